using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Tests.Farm.Displays;

public sealed class FieldTouchBlockerTests
{
    private readonly DisplaysWorld m_World = new();
    private readonly UiHitArea m_Tile;

    public FieldTouchBlockerTests()
    {
        var tile = new SceneObject(m_World.World, "Tile", m_World.Root);
        tile.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        tile.AddComponent<UiSprite>().Size = new Vector2(200f, 200f);
        m_Tile = tile.AddComponent<UiHitArea>();
    }

    private UiHitArea? HitAtTile() => m_World.World.Ui.HitTest(new Vector2(0f, 200f), [m_Tile, m_World.Blocker.m_Content!.GetComponent<UiHitArea>()!]);

    [Fact]
    public void An_invisible_cover_still_catches_taps()
    {
        Assert.Same(m_Tile, HitAtTile());

        m_World.Blocker.Block(Color.White, 0f);
        Assert.True(m_World.Blocker.isBlocking);
        Assert.Equal(0f, m_World.Blocker.m_BlockerSprite!.Alpha);
        Assert.NotSame(m_Tile, HitAtTile());

        m_World.Blocker.Drilling();
        Assert.Same(m_Tile, HitAtTile());
    }

    [Fact]
    public void The_default_cover_is_half_black()
    {
        m_World.Blocker.Block();
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), m_World.Blocker.m_BlockerSprite!.Color);
        Assert.NotSame(m_Tile, HitAtTile());
    }
}
