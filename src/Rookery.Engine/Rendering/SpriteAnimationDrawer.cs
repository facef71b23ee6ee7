using Rookery.Engine.Animation;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Rendering;

/// <summary>
/// The draw-order bridge between the UI and sprite animations: a widget whose slot in the UI order
/// draws every sprite-animation player below it. Inside the slot the players sort by their world z
/// as seen by a camera looking along +z (a larger z is further away and draws first, so pictures at
/// z = −1000 × row depth put lower rows in front), ties keeping the order the players joined in; each
/// player's parts then draw in their own z order. A player's colour and final alpha tint its parts;
/// its mask materials keep to the clip rectangle of the nearest clipping panel above the player.
/// </summary>
public sealed class SpriteAnimationDrawer : UiWidget
{
    private struct Entry
    {
        public SpriteAnimationPlayer Player;
        public float Z;
        public int Joined;
    }

    private static readonly Comparison<Entry> s_order = static (a, b) =>
    {
        int c = b.Z.CompareTo(a.Z);
        return c != 0 ? c : a.Joined.CompareTo(b.Joined);
    };

    private readonly List<SpriteAnimationPlayer> _players = new();
    private Entry[] _order = new Entry[16];

    /// <summary>The players this drawer draws, in the order they joined.</summary>
    public IReadOnlyList<SpriteAnimationPlayer> Players => _players;

    internal void Add(SpriteAnimationPlayer player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    internal void Remove(SpriteAnimationPlayer player) => _players.Remove(player);

    protected internal override void Fill(UiDrawContext ctx)
    {
        if (_order.Length < _players.Count) _order = new Entry[Math.Max(_players.Count, _order.Length * 2)];
        int count = 0;
        for (int i = 0; i < _players.Count; i++)
        {
            var p = _players[i];
            if (!p.IsActiveAndEnabled || !p.IsVisible || p.Set == null) continue;
            _order[count++] = new Entry { Player = p, Z = p.Transform.LocalToWorld.M43, Joined = i };
        }
        var span = _order.AsSpan(0, count);
        span.Sort(s_order);

        var world = World;
        for (int i = 0; i < count; i++)
        {
            var p = span[i].Player;
            float alpha = p.FinalAlpha;
            if (alpha <= 0.001f) continue;
            bool hasClip = ClipRects.TryFind(world, p.SceneObject, out var clip);
            SpritePartPainter.Paint(ctx, p, p.Transform.LocalToWorld, p.Color with { A = alpha }, hasClip, clip);
            span[i].Player = null!;
        }
    }
}
