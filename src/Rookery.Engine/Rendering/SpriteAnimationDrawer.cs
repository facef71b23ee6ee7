using Rookery.Engine.Animation;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Rendering;

/// <summary>
/// The draw-order bridge between the UI and sprite animations: a widget whose slot in the UI order
/// draws every sprite-animation player below it. Inside the slot the players sort by their world z
/// as seen by a camera looking along +z (a larger z is further away and draws first, so pictures at
/// z = −1000 × row depth put lower rows in front), ties keeping the order the players joined in; each
/// player's parts then draw in their own z order. A player's colour and final alpha tint its parts;
/// its mask materials keep to the clip rectangle of the nearest clipping panel above the player, and
/// so do all its parts while the player stands above the drawer's clip line, when it has one.
/// </summary>
public sealed class SpriteAnimationDrawer : SlotDrawer<SpriteAnimationPlayer>
{
    /// <summary>The players this drawer draws, in the order they joined.</summary>
    public IReadOnlyList<SpriteAnimationPlayer> Players => Members;

    /// <summary>
    /// When set, a player standing above this world height keeps all its parts to the nearest
    /// clipping panel, whatever its material: what comes in from above is cut, what stands below is not.
    /// </summary>
    public float? ClipsPlayersAbove { get; set; }

    protected override bool HasSomethingToDraw(SpriteAnimationPlayer player) => player.IsVisible && player.Set != null;

    // Further away (larger world z) draws first.
    protected override float SortKey(SpriteAnimationPlayer player) => -player.Transform.LocalToWorld.M43;

    protected override float FinalAlphaOf(SpriteAnimationPlayer player) => player.FinalAlpha;

    protected override void Paint(UiDrawContext ctx, SpriteAnimationPlayer player, float alpha)
    {
        bool hasClip = ClipRects.TryFind(World, player.SceneObject, out var clip);
        var world = player.Transform.LocalToWorld;
        bool clipAll = ClipsPlayersAbove is { } line && world.M42 > line;
        SpritePartPainter.Paint(ctx, player, world, player.Color with { A = alpha }, hasClip, clip, clipAll);
    }
}
