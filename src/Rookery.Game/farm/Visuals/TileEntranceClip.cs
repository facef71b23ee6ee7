using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// Keeps tiles that fall in from above the board out of the sky: while any tile still stands above
/// the top row (by more than a level-up hop), the tiles' panel clips at the inner edge of the board's rim, and
/// the pictures drawn above the top row's are cut there too. Tiles standing on the board are never
/// cut, so a tall penguin of the top row keeps its head, and a top-row tile's hop keeps its top.
/// </summary>
public sealed class TileEntranceClip : Component
{
    /// <summary>The panel the tiles draw in; its clip rectangle ends at the board's top edge.</summary>
    public UiPanel? Panel { get; set; }

    /// <summary>The parent of the tile objects.</summary>
    public SceneObject? Tiles { get; set; }

    /// <summary>The drawer of the tiles' pictures.</summary>
    public SpriteAnimationDrawer? _pictures { get; set; }

    /// <summary>A tile whose corner stands above this world height is still falling in.</summary>
    public float EnteringAbove { get; set; }

    /// <summary>How far above its tile's corner a picture stands.</summary>
    public float PictureRise { get; set; }

    public bool isClipping => Panel is { Clipping: true };

    protected override void Start() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (Panel == null || Tiles == null) return;
        bool entering = false;
        var tiles = Tiles.Children;
        for (int i = 0; i < tiles.Count && !entering; i++)
            entering = tiles[i].ActiveSelf && tiles[i].Transform.Position.Y > EnteringAbove;
        Panel.Clipping = entering;
        if (_pictures != null) _pictures.ClipsPlayersAbove = entering ? EnteringAbove + PictureRise : null;
    }
}
