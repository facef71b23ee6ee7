/*
 * Measures the guide's balloons against the farm screen's controls in a headless run of the whole
 * game. Both sides are turned into upright rectangles in world space: Controls collects the ones
 * to keep free, and Sweep joins the places a bubble takes while it bobs. AssertClearOfControls
 * then fails on any overlap and names the control. The tests also tap the shuffle OK and the menu
 * sign while a message is up, to show that the taps get through.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Balloons;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Tests.Scenes;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Farm.Balloons;

/// <summary>The guide's balloons against the farm screen's controls, in the whole game headless.</summary>
public sealed class GuideBalloonPlacementTests
{
    /// <summary>
    /// Transforms all four corners and takes the smallest and largest values, so a scaled or turned
    /// object still gets an upright box that encloses it.
    /// </summary>
    private static RectF WorldRect(Transform t, RectF local)
    {
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var (x, y) in new[] { (local.X, local.Y), (local.XMax, local.Y), (local.X, local.YMax), (local.XMax, local.YMax) })
        {
            var p = t.TransformPoint(new Vector3(x, y, 0f));
            (xMin, yMin, xMax, yMax) = (MathF.Min(xMin, p.X), MathF.Min(yMin, p.Y), MathF.Max(xMax, p.X), MathF.Max(yMax, p.Y));
        }
        return new RectF(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    /// <summary>
    /// A hit area of size zero stands for its widget's own rectangle. Otherwise the box reaches
    /// half the size to each side of the centre: 40 wide around 0 runs from -20 to 20.
    /// </summary>
    private static RectF WorldRect(UiHitArea h) => WorldRect(h.Transform,
        h.Size == Vector2.Zero ? h.SceneObject.GetComponent<UiWidget>()!.LocalRect : new RectF(h.Center.X - h.Size.X / 2, h.Center.Y - h.Size.Y / 2, h.Size.X, h.Size.Y));

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch at an edge do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Vector2 Centre(RectF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>Everything on the farm screen the player may have to press while a balloon is up: buttons, items, the menu, the board.</summary>
    private static List<(string Name, RectF Rect)> Controls(GameWorld game)
    {
        var main = game.FarmGame();
        var found = new List<(string, RectF)>();
        void Add(string name, SceneObject o)
        {
            // Inactive hit areas are included, so a control that is hidden at the moment must be
            // kept free too.
            foreach (var h in o.GetComponentsInChildren<UiHitArea>(includeInactive: true)) found.Add((name + "/" + h.SceneObject.Name, WorldRect(h)));
        }
        Add("break", main.m_BreakButton!.SceneObject);
        Add("shuffle", main.m_ShuffleButton!.SceneObject);
        Add("shuffle OK", main.m_ShuffleOkButton!.SceneObject);
        var plate = main.m_ShuffleOkButton.m_Back!;
        // The plate behind the OK is added on its own, because the picture may reach beyond the
        // hit area and must not be covered either.
        found.Add(("shuffle OK plate", WorldRect(plate.Transform, plate.GetComponent<UiWidget>()!.LocalRect)));
        Add("menu", main.m_MenuButton!.SceneObject);
        Add("home", game.World.Find("HomeButton")!);
        Add("settings", game.World.Find("SettingButton")!);
        var board = MainScene.BoardBackingSize;
        found.Add(("board", new RectF(MainScene.BoardCentre.X - board.X / 2, MainScene.BoardCentre.Y - board.Y / 2, board.X, board.Y)));
        return found;
    }

    /// <summary>Steps through a whole bob of the balloon and gives every place its bubble took, as one rectangle.</summary>
    private static RectF Sweep(GameWorld game, BalloonController balloon)
    {
        var bubble = balloon.SceneObject.Find("Bubble")!;
        var sprite = bubble.GetComponent<UiSprite>()!;
        // Starts as null so that the first place is taken as it is. Starting from an empty
        // rectangle would stretch the result to the origin.
        RectF? all = null;
        for (int i = 0; i < 100; i++)
        {
            game.Step();
            var r = WorldRect(bubble.Transform, sprite.LocalRect);
            all = all is { } a ? new RectF(MathF.Min(a.X, r.X), MathF.Min(a.Y, r.Y), MathF.Max(a.XMax, r.XMax) - MathF.Min(a.X, r.X), MathF.Max(a.YMax, r.YMax) - MathF.Min(a.Y, r.Y)) : r;
        }
        // Guards against an empty success: a balloon that went away during the hundred steps would
        // not show where it lies while up.
        Assert.True(balloon.SceneObject.ActiveInHierarchy);
        return all!.Value;
    }

    private static void AssertClearOfControls(GameWorld game, string balloon, RectF swept)
    {
        foreach (var (name, rect) in Controls(game))
            Assert.False(Overlap(swept, rect), $"The {balloon} balloon ({swept}) lies over {name} ({rect}).");
    }

    [Fact]
    public void The_shuffle_question_leaves_its_OK_whole_and_the_OK_takes_the_tap_at_its_centre()
    {
        using var game = new GameWorld().Returning().AtMain();
        var main = game.FarmGame();
        var guide = main.m_AntracticaManBaloon!;
        game.Tap(new Vector2(MainScene.ShuffleButtonAt.X, MainScene.ShuffleButtonAt.Y));
        Assert.Equal(Shuffle, main.state);
        Assert.True(guide.showedCommonMessage);

        // The sweep has to come before the tap on OK, since that tap moves the game on from the
        // shuffle question.
        AssertClearOfControls(game, "shuffle question", Sweep(game, guide.m_CommonMessageBalloon!));
        var ok = main.m_ShuffleOkButton!.button!.SceneObject.GetComponent<UiHitArea>()!;
        // Aims at the middle of the measured hit area. The state changes only if the tap reaches
        // the button and is not caught by the balloon.
        game.Tap(Centre(WorldRect(ok)));
        Assert.Equal(ShuffleMoveWawit, main.state);
    }

    [Fact]
    public void No_balloon_lies_over_a_control_and_the_menu_sign_opens_the_menu_while_a_message_is_up()
    {
        using var game = new GameWorld().Returning().AtMain();
        var guide = game.FarmGame().m_AntracticaManBaloon!;

        guide.ShowHowToBalloon(() => { });
        AssertClearOfControls(game, "how-to", Sweep(game, guide.m_HowToBalloon!));
        guide.ShowExcramationBalloon(() => { });
        AssertClearOfControls(game, "exclamation", Sweep(game, guide.m_ExcramationBalloon!));
        guide.ShowStalemateMessageBalloon();
        AssertClearOfControls(game, "stalemate", Sweep(game, guide.m_StalemateBalloon!));
        guide.CloseAll();
        // Gives the closed balloons time to finish hiding, so the message is measured with none of
        // them left.
        game.Step(30);

        guide.ShowCommonMessageBalloon("Harvest a penguin or use an item.", null);
        AssertClearOfControls(game, "message", Sweep(game, guide.m_CommonMessageBalloon!));
        // The sign's place is given relative to the menu button, so the two are added to get the
        // point to tap.
        game.Tap(MainScene.MenuButtonAt + MainScene.MenuSignAt);
        game.Step(20);
        Assert.Single(game.Open<PlayInfoPopup>());
    }
}
