/*
 * Checks that the field's touch cover takes taps away from what lies beneath it. The constructor
 * puts a tile with a hit area under the cover, and HitAtTile asks the UI which of the two gets a
 * tap at the tile's place. The tests block, ask, and in one case lift the block and ask again.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Tests.Farm.Displays;

public sealed class FieldTouchBlockerTests
{
    private readonly DisplaysWorld _world = new();
    private readonly UiHitArea _tile;

    public FieldTouchBlockerTests()
    {
        var tile = new SceneObject(_world.World, "Tile", _world.Root);
        tile.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        tile.AddComponent<UiSprite>().Size = new Vector2(200f, 200f);
        _tile = tile.AddComponent<UiHitArea>();
    }

    /// <summary>
    /// The point is the tile's own position, so the answer depends only on whether the cover is in
    /// the way.
    /// </summary>
    private UiHitArea? HitAtTile() => _world.World.Ui.HitTest(new Vector2(0f, 200f), [_tile, _world.Blocker.m_Content!.GetComponent<UiHitArea>()!]);

    [Fact]
    public void An_invisible_cover_still_catches_taps()
    {
        Assert.Same(_tile, HitAtTile());

        _world.Blocker.Block(Color.White, 0f);
        Assert.True(_world.Blocker.isBlocking);
        Assert.Equal(0f, _world.Blocker.m_BlockerSprite!.Alpha);
        Assert.NotSame(_tile, HitAtTile());

        // Drilling ends the block, and the tile receives taps again.
        _world.Blocker.Drilling();
        Assert.Same(_tile, HitAtTile());
    }

    [Fact]
    public void The_default_cover_is_half_black()
    {
        _world.Blocker.Block();
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), _world.Blocker.m_BlockerSprite!.Color);
        Assert.NotSame(_tile, HitAtTile());
    }
}
