/*
 * Joins the host loop to a real World through WorldFrameDriver and leaves only the window fake. A
 * probe component in the world records each life-cycle call it gets, and the tests compare that
 * record once Run has returned. One run is ended by the window, the other by the world's own quit
 * request.
 */
using Rookery.Desktop.Hosting;
using Rookery.Engine.Scene;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>The host loop's end of life against the real world: what the game's components hear, in order.</summary>
public class WorldFrameDriverTests
{
    private sealed class LifeProbe : Component
    {
        public List<string> Log { get; } = new();

        protected override void Update() => Log.Add("update");
        protected override void OnApplicationPause(bool paused) => Log.Add($"pause {paused}");
        protected override void OnApplicationQuit() => Log.Add("quit");
        protected override void OnDestroy() => Log.Add("destroy");
    }

    private sealed class Window(Func<int, bool> minimized, Func<int, bool> close) : IHostWindow
    {
        private int _presents;
        public bool CloseRequested => close(_presents);
        public bool IsMinimized => minimized(_presents);
        public int Width => 540;
        public int Height => 960;
        public void SetTargetFrameRate(int framesPerSecond) { }
        public void Present() => _presents++;
    }

    [Fact]
    public void Closing_the_window_pauses_once_then_quits_then_destroys_everything()
    {
        var world = new World();
        var probe = new SceneObject(world, "probe").AddComponent<LifeProbe>();
        // Minimised on the second present, closed on the third.
        var window = new Window(n => n >= 1, n => n >= 2);

        new HostLoop(window, new WorldFrameDriver(world), () => false).Run();

        Assert.Equal(["update", "pause True", "quit", "destroy"], probe.Log);
        // A close that came from the window must also be visible in the world as a quit request.
        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void The_games_own_quit_request_ends_the_loop()
    {
        var world = new World();
        var probe = new SceneObject(world, "probe").AddComponent<LifeProbe>();
        // The close past 100 presents is a backstop: if the quit request were ignored, the loop
        // would still end and the extra updates would fail the comparison.
        var window = new Window(_ => false, n => n > 100);

        // Queued before the loop starts, so it runs at the end of the first frame, after that
        // frame's one update.
        world.RunAtEndOfFrame(world.RequestQuit);
        new HostLoop(window, new WorldFrameDriver(world), () => false).Run();

        Assert.Equal(["update", "pause True", "quit", "destroy"], probe.Log);
    }
}
