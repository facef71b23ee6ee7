using System.Numerics;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Tests.Farm;
using Rookery.Game.Tests.Scenes;

namespace Rookery.Game.Tests.Actors;

/// <summary>Harvested penguins among the farm screen's controls, in the whole game headless.</summary>
public sealed class HarvestedPenguinsOnTheFarmTests
{
    private static HarvestPenguinManager Roster => HarvestPenguinManager.ExistingInstance!;

    /// <summary>A walker shown through the roster, once it has landed and taken up wandering.</summary>
    private static WalkPenguin LandedWalker(GameWorld game)
    {
        HarvestPenguinManager.Show(SeedType.Emperor, 3);
        var walker = (WalkPenguin)Roster.shownPenguins[^1];
        game.StepUntil(() => walker.state != WalkPenguin.MoveState.Appear);
        return walker;
    }

    private static bool Covers(WalkPenguin walker, Vector2 point) => walker.SceneObject.GetComponent<UiHitArea>()!.Contains(point);

    [Fact]
    public void A_walker_in_front_of_the_menu_penguin_leaves_it_the_tap_and_jumps_when_tapped_anywhere_else()
    {
        using var game = new GameWorld().Returning().AtMain();
        var walker = LandedWalker(game);

        // Standing right in front of the sign-board penguin.
        var menuPoint = MainSceneWorld.MenuPenguin;
        walker.Transform.Position = new Vector3(menuPoint.X, menuPoint.Y - 40f, walker.Transform.Position.Z);
        Assert.True(Covers(walker, menuPoint));
        game.TapMenuPenguin();
        game.Step(20);
        Assert.Single(game.Open<PlayInfoPopup>());
        Assert.NotEqual(WalkPenguin.MoveState.Appear, walker.state);
        game.Tap(game.PopupPart<PlayInfoPopup>("CloseButton"));
        game.UntilPopupsGone();

        // Out on the snow with nothing else under it, the walker takes the tap and jumps.
        game.StepUntil(() => walker.state != WalkPenguin.MoveState.Appear && walker.Transform.Position.X < 150f, maxFrames: 64 * 60);
        var feet = walker.Transform.Position;
        game.Tap(new Vector2(feet.X, feet.Y + 30f));
        Assert.Equal(WalkPenguin.MoveState.Appear, walker.state);
        Assert.Empty(game.Open<PlayInfoPopup>());
    }

    [Fact]
    public void A_flier_harvested_from_the_bottom_row_crosses_the_screen_at_that_rows_height()
    {
        using var game = new GameWorld().Returning().AtMain();
        var tile = game.FarmGame().m_PenguinFarm!.board.fields[2];
        tile.FieldRestore(BoardFixture.ParseTile("A11", new FieldIndex(2, 0)), tile.OnClickCallBack, tile.m_Scale);
        var cell = MainSceneWorld.Cell(2, 0);
        game.Tap(cell);

        var flier = Assert.IsType<FlyPenguin>(Assert.Single(Roster.shownPenguins, p => p.HarvestPenguinMoveType == HarvestPenguinMoveType.Fly));
        var visible = game.World.Ui.VisibleSize / 2f;
        var seen = new List<Vector3>();
        while (flier.state != FlyPenguin.MoveState.Stop)
        {
            game.Step();
            seen.Add(flier.Transform.Position);
        }
        // The whole first crossing runs level with the harvested row, well inside the window.
        Assert.All(seen, p => Assert.InRange(p.Y, cell.Y - 1f, cell.Y + 1f));
        Assert.InRange(cell.Y, -visible.Y + 300f, visible.Y - 300f);
        Assert.True(Math.Abs(seen[^1].X) > visible.X, $"The first flight ends at x {seen[^1].X}, inside the window.");
    }
}
