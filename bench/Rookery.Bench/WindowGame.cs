using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Rookery.Desktop.Hosting;
using Rookery.Desktop.Platform;
using Rookery.Desktop.Rendering;
using Rookery.Engine.Audio;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Engine.Timing;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.SceneBuilders;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Bench;

/// <summary>
/// The game side of the window bench: the desktop host's own composition in a window, walked from the
/// title into the saved game, settled, then timed over uncapped frames (step, draw, present).
/// </summary>
internal static class WindowGame
{
    private const int SettleFrames = 300;

    public static int Run(string dataDir, int frames, string? replayPath)
    {
        var platform = new DesktopPlatform(DesktopPaths.ForThisUser(dataDir), "English", "bench");
        var parts = GameComposition.StartBuilding(platform);
        using var renderer = new RaylibRenderer();
        using var window = RaylibWindow.Open(540, 960, renderer);
        if (window == null) return 1;
        Raylib.SetTargetFPS(0);
        var input = new ScriptedInput();
        var driver = GameComposition.CreateGame(new HostServices(new SystemClock(), input, renderer, new SilentAudioDevice(), platform), parts);
        var world = driver.World;
        try
        {
            void Frame()
            {
                driver.SetScreenSize(window.Width, window.Height);
                driver.Step();
                window.Present();
            }
            void Until(Func<bool> condition, string what)
            {
                for (int i = 0; i < 20000 && !condition(); i++) Frame();
                if (!condition()) throw new InvalidOperationException($"The game never reached {what}.");
            }
            void Tap(Vector2 ui)
            {
                input.MoveTo(world.Ui.UiToScreen(new Vector3(ui, 0)));
                input.Press();
                Frame();
                input.Release();
                Frame();
            }

            Until(() => world.GetScene((int)SceneIndex.Title) != null && !UiFader.isFading, "the title");
            var blocker = TitleSceneManager.ExistingInstance!.startTouchBlocker;
            for (int i = 0; i < 30; i++) Frame();
            if (blocker is { ActiveSelf: true }) Tap(Vector2.Zero);
            Until(() => blocker is not { ActiveSelf: true }, "the end of the title's opening");
            Tap(TitleScene.StartButtonAt);
            Until(() => world.GetScene((int)SceneIndex.Main) != null && !UiFader.isFading
                && MainSceneManager.ExistingInstance?.mainGame?.state == PenguinFarmMain.MainState.InputWait, "the farm waiting for a move");
            for (int i = 0; i < SettleFrames; i++) Frame();

            if (replayPath != null)
            {
                var frame = QuadReplay.Write(world.DrawList, replayPath);
                Console.WriteLine($"replayed frame: {frame.Quads} quads in {frame.Textures} textures, {renderer.Batches} batches");
            }
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) Frame();
            Console.WriteLine(WindowFrameBench.FrameTimeLine + (clock.Elapsed.TotalMilliseconds / frames).ToString("0.000", CultureInfo.InvariantCulture));
            return 0;
        }
        finally
        {
            driver.Quit();
            renderer.Dispose();
        }
    }
}
