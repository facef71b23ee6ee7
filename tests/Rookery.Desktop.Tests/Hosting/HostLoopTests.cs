/*
 * Runs the host loop against a fake window and a fake driver, so that frame order, pausing and
 * quitting can be checked without a display. Both fakes append to one shared list, which shows how
 * the loop interleaves sizing, stepping, presenting, pausing and quitting. The window's minimised
 * and close answers depend on how many presents it has had, and the driver's quit and frame rate
 * answers on how many steps it has taken. A test therefore scripts a run by count, calls Run until
 * the loop ends by itself, then reads the list and the counters.
 */
using Rookery.Desktop.Hosting;
using Rookery.Desktop.Input;
using Rookery.Engine.Input;

namespace Rookery.Desktop.Tests.Hosting;

public class HostLoopTests
{
    /// <summary>A window whose state at each present is given by a function of the present count.</summary>
    private sealed class FakeWindow(List<string> log) : IHostWindow
    {
        /// <summary>
        /// This count is the fake's clock: Minimized and Close are asked with it afresh at each
        /// read. It moves only in Present, so a loop that stopped presenting while minimised would
        /// never reach the count at which Close turns true, and the test would hang.
        /// </summary>
        public int Presents { get; private set; }
        public Func<int, bool> Minimized { get; init; } = _ => false;
        public Func<int, bool> Close { get; init; } = _ => false;
        public int Width { get; set; } = 540;
        public int Height { get; set; } = 960;

        public List<int> FrameRates { get; } = new();

        public bool CloseRequested => Close(Presents);

        /// <summary>
        /// Kept apart from the shared log, so rate changes do not disturb the tests that compare
        /// the exact sequence of steps and presents.
        /// </summary>
        public void SetTargetFrameRate(int framesPerSecond) => FrameRates.Add(framesPerSecond);
        public bool IsMinimized => Minimized(Presents);

        public void Present()
        {
            Presents++;
            log.Add("present");
        }
    }

    private sealed class FakeDriver(List<string> log, IInputSource? input = null) : IFrameDriver
    {
        public int Steps { get; private set; }
        public int QuitAfterSteps { get; init; } = int.MaxValue;
        public List<PointerState> PointerAtStep { get; } = new();

        public Func<int, int> FrameRate { get; init; } = _ => 60;

        public int TargetFrameRate => FrameRate(Steps);

        public bool QuitRequested => Steps >= QuitAfterSteps;

        public void SetScreenSize(int width, int height) => log.Add($"size {width}x{height}");

        public void Step()
        {
            // Counted before the pointer is read, so entry 0 of PointerAtStep belongs to step 1.
            // Reading inside the step records what a game would see during that frame, not what
            // the input holds after the run.
            Steps++;
            log.Add("step");
            if (input != null) PointerAtStep.Add(input.ReadPointer());
        }

        public void SetApplicationPaused(bool paused) => log.Add($"pause {paused}");

        public void Quit() => log.Add("quit");
    }

    /// <summary>
    /// The size is expected before each step, not just at the start, so a step works with the
    /// window's current size. The closing pair comes once, after the last present.
    /// </summary>
    [Fact]
    public void Frame_limit_steps_exactly_that_many_then_pauses_once_and_quits()
    {
        var log = new List<string>();
        var loop = new HostLoop(new FakeWindow(log), new FakeDriver(log), () => false, frameLimit: 2);

        loop.Run();

        Assert.Equal(["size 540x960", "step", "present", "size 540x960", "step", "present", "pause True", "quit"], log);
        Assert.Equal(2, loop.FramesStepped);
    }

    /// <summary>
    /// The loop sees counts 0 and 1 (stepped), 2 to 4 (presented only), 5 (stepped) and then 6,
    /// where it closes. The last pause belongs to the shutdown, and the callback hears it as well
    /// as the driver.
    /// </summary>
    [Fact]
    public void Minimising_pauses_and_stops_stepping_restoring_resumes()
    {
        var log = new List<string>();
        // Minimised for presents 2..4, closed at present 6.
        var window = new FakeWindow(log) { Minimized = n => n is >= 2 and <= 4, Close = n => n >= 6 };
        var driver = new FakeDriver(log);
        var pauses = new List<bool>();

        new HostLoop(window, driver, () => false, pauseChanged: pauses.Add).Run();

        Assert.Equal(3, driver.Steps);   // frames 0, 1 and 5 stepped; 2..4 only presented
        Assert.Equal(6, window.Presents);
        Assert.Equal(["pause True", "pause False", "pause True", "quit"], log.Where(l => l.StartsWith("pause", StringComparison.Ordinal) || l == "quit"));
        Assert.Equal([true, false, true], pauses);
    }

    [Fact]
    public void Closing_while_minimised_does_not_pause_twice()
    {
        var log = new List<string>();
        var window = new FakeWindow(log) { Minimized = n => n >= 1, Close = n => n >= 3 };

        // One step brings the count to 1, two minimised presents bring it to 3, and the close then
        // finds the loop already paused.
        new HostLoop(window, new FakeDriver(log), () => false).Run();

        Assert.Equal(["pause True", "quit"], log.Where(l => l.StartsWith("pause", StringComparison.Ordinal) || l == "quit"));
    }

    /// <summary>
    /// The request can come from the driver or from the delegate given to the loop. Either way it
    /// turns true during step 3, and that frame is still presented before the pause and the quit.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_game_quitting_ends_the_loop_at_the_end_of_that_frame(bool throughWorld, bool throughPlatform)
    {
        var log = new List<string>();
        var driver = new FakeDriver(log) { QuitAfterSteps = throughWorld ? 3 : int.MaxValue };

        new HostLoop(new FakeWindow(log), driver, () => throughPlatform && driver.Steps >= 3).Run();

        Assert.Equal(3, driver.Steps);
        Assert.Equal(["step", "present", "pause True", "quit"], log.TakeLast(4));
    }

    [Fact]
    public void Script_events_are_in_place_before_their_frame_steps()
    {
        var log = new List<string>();
        var input = new ScriptedInput();
        // The click on frame 3 presses there and releases on frame 4. Frame 2 has no event and
        // repeats the position from frame 1, since the pointer stays where it was last put.
        var script = new ScriptPlayer(InputScript.Parse("1 move 5 6\n3 click 50 60"), input);
        var driver = new FakeDriver(log, input);

        new HostLoop(new FakeWindow(log), driver, () => false, script, frameLimit: 4).Run();

        Assert.Equal(
        [
            new PointerState(new(5, 6), PointerButtons.None),
            new PointerState(new(5, 6), PointerButtons.None),
            new PointerState(new(50, 60), PointerButtons.Left),
            new PointerState(new(50, 60), PointerButtons.None),
        ], driver.PointerAtStep);
    }

    [Fact]
    public void An_empty_window_is_presented_but_not_stepped()
    {
        var log = new List<string>();
        var window = new FakeWindow(log) { Width = 0, Close = n => n >= 2 };
        var driver = new FakeDriver(log);

        new HostLoop(window, driver, () => false).Run();

        Assert.Equal(0, driver.Steps);
        Assert.Equal(2, window.Presents);
    }

    /// <summary>
    /// Steps 0 to 2 ask for 60, 3 and 4 for 30, and from 5 on for 0. The window hears 60 and 30
    /// once each, and the 0 is not passed on.
    /// </summary>
    [Fact]
    public void The_games_frame_rate_is_applied_when_it_changes()
    {
        var log = new List<string>();
        var window = new FakeWindow(log);
        var driver = new FakeDriver(log) { FrameRate = steps => steps < 3 ? 60 : steps < 5 ? 30 : 0 };

        new HostLoop(window, driver, () => false, frameLimit: 7).Run();

        Assert.Equal([60, 30], window.FrameRates);
    }
}
