/*
 * Builds the scene that the display tests share: a world with its stepper, a root with a panel,
 * and one of each board widget made by FarmDisplaysBuilder. The constructor sets the screen size
 * and the root first, then the fonts, because the counter and item builders take a font as an
 * argument. Tests then change the widgets through the properties and call Step when an effect
 * needs frames to pass.
 */
using System.Globalization;
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm.Displays;

namespace Rookery.Game.Tests.Farm.Displays;

/// <summary>The board's widgets as the builders make them, under one panel on a 1080 × 1920 window.</summary>
internal sealed class DisplaysWorld
{
    public const double Dt = TestWorld.Dt;

    /// <summary>
    /// Without art the widgets still carry text and state, which is enough for tests that look at
    /// no picture.
    /// </summary>
    public DisplaysWorld(Rookery.Engine.Rendering.IArtLibrary? art = null)
    {
        World = new World(new WorldServices { Art = art });
        Test = new TestWorld(World);
        World.SetScreenSize(1080, 1920);
        Root = new SceneObject(World, "MainUi");
        Root.AddComponent<UiPanel>();
        var fonts = FarmDisplaysBuilder.CreateFonts(World, Root);
        Score = FarmDisplaysBuilder.CreateScoreDisplay(World, Root, new Vector3(0f, 850f, 0f), fonts.score, 10);
        Days = FarmDisplaysBuilder.CreateDaysDisplay(World, Root, new Vector3(-350f, 850f, 0f), fonts.day, 10);
        // Break and Shuffle are given the same item font, while score and day each have their own.
        Break = FarmDisplaysBuilder.CreateBreakButton(World, Root, new Vector3(-300f, -420f, 0f), fonts.item, 10);
        Shuffle = FarmDisplaysBuilder.CreateShuffleButton(World, Root, new Vector3(300f, -420f, 0f), fonts.item, 10);
        ShuffleOk = FarmDisplaysBuilder.CreateShuffleOkButton(World, Root, new Vector3(0f, -420f, 0f), 30);
        Blocker = FarmDisplaysBuilder.CreateFieldTouchBlocker(World, Root, new Vector3(0f, 224f, 0f), new Vector2(1016f, 1000f), 50);
    }

    public World World { get; }
    public TestWorld Test { get; }
    public SceneObject Root { get; }
    public ScoreDisplay Score { get; }
    public DaysDisplay Days { get; }
    public BreakButton Break { get; }
    public ShuffleButton Shuffle { get; }
    public ShuffleOkButton ShuffleOk { get; }
    public FieldTouchBlocker Blocker { get; }

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Runs <paramref name="action"/> with a current culture that writes numbers "1.234.567,5".</summary>
    public static void UnderGermanCulture(Action action)
    {
        // The culture is put back in the finally block, so an assertion that throws inside the
        // action does not leave German formatting behind for whatever runs next.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            action();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
