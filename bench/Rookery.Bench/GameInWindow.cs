using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Rookery.Desktop.Hosting;
using Rookery.Desktop.Platform;
using Rookery.Desktop.Rendering;
using Rookery.Engine.Audio;
using Rookery.Engine.Input;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Timing;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Screens.Title;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Bench;

/// <summary>
/// The desktop host's own composition in a window, driven frame by frame with scripted taps: what the
/// window and memory benches run on the game's side.
/// </summary>
internal sealed class GameInWindow : IDisposable
{
    private readonly RaylibRenderer _renderer = new();
    private readonly RaylibWindow _window;
    private readonly ScriptedInput _input = new();
    private readonly WorldFrameDriver _driver;
    private readonly TimedRenderer? _timed;

    /// <param name="framesPerSecond">0 runs uncapped.</param>
    /// <param name="timeDrawing">Counts the drawing apart from the rest of the step.</param>
    public GameInWindow(string dataDir, int framesPerSecond, bool timeDrawing = false)
    {
        // As the desktop host does first.
        NativeHeap.LimitArenas();
        var platform = new DesktopPlatform(DesktopPaths.ForThisUser(dataDir), "English", "bench");
        var parts = GameComposition.StartBuilding(platform);
        _window = RaylibWindow.Open(540, 960, _renderer) ?? throw new InvalidOperationException("No window could be opened.");
        _renderer.FramesPerSecond = framesPerSecond;
        _timed = timeDrawing ? new TimedRenderer(_renderer) : null;
        _driver = GameComposition.CreateGame(new HostServices(new SystemClock(), _input, (IRenderer?)_timed ?? _renderer, new SilentAudioDevice(), platform), parts);
    }

    public World World => _driver.World;

    /// <summary>Told after each frame is presented.</summary>
    public Action? FramePresented { get; set; }
    public RaylibRenderer Renderer => _renderer;

    /// <summary>Time spent in each part of the frames since the last reset.</summary>
    public TimeSpan Stepping { get; private set; }
    public TimeSpan Drawing => _timed?.Drawing ?? TimeSpan.Zero;
    public TimeSpan Presenting { get; private set; }

    public void ResetPartTimes()
    {
        Stepping = Presenting = TimeSpan.Zero;
        _timed?.Reset();
    }

    public void Frame()
    {
        _driver.SetScreenSize(_window.Width, _window.Height);
        long start = Stopwatch.GetTimestamp();
        _driver.Step();
        long stepped = Stopwatch.GetTimestamp();
        _window.Present();
        Stepping += Stopwatch.GetElapsedTime(start, stepped);
        Presenting += Stopwatch.GetElapsedTime(stepped);
        FramePresented?.Invoke();
    }

    public void Until(Func<bool> condition, string what)
    {
        for (int i = 0; i < 20000 && !condition(); i++) Frame();
        if (!condition()) throw new InvalidOperationException($"The game never reached {what}.");
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>A press and a release at a UI point, a frame each.</summary>
    public void Tap(Vector2 ui)
    {
        _input.MoveTo(World.Ui.UiToScreen(new Vector3(ui, 0)));
        _input.Press();
        Frame();
        _input.Release();
        Frame();
    }

    /// <summary>From the boot through the title's start into a game, until it waits for a move.</summary>
    public void IntoTheFarm()
    {
        Until(() => World.GetScene((int)SceneIndex.Title) != null && !UiFader.isFading, "the title");
        var blocker = TitleSceneManager.ExistingInstance!.startTouchBlocker;
        Frames(30);
        if (blocker is { ActiveSelf: true }) Tap(Vector2.Zero);
        Until(() => blocker is not { ActiveSelf: true }, "the end of the title's opening");
        Tap(TitleScene.StartButtonAt);
        Until(() => World.GetScene((int)SceneIndex.Main) != null && !UiFader.isFading
            && MainSceneManager.ExistingInstance?.mainGame?.state == PenguinFarmMain.MainState.InputWait, "the farm waiting for a move");
    }

    /// <summary>The centre of board cell (x, y), in UI units.</summary>
    public static Vector2 Cell(int x, int y) => new(
        PenguinFarm.FieldBaseX + PenguinFarm.FieldSize * x + PenguinField.CellCentreOffset,
        PenguinFarm.FieldBaseY + PenguinFarm.FieldSize * y + PenguinField.CellCentreOffset);

    public void Dispose()
    {
        _driver.Quit();
        _renderer.Dispose();
        _window.Dispose();
    }
}
