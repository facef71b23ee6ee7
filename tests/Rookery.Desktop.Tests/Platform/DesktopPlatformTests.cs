/*
 * Covers the desktop's folders, language choice, browser launch, quit flag and network state
 * without touching the real system. Environment lookup, process starter and network check are all
 * passed in, so a test decides what they answer. OpenUrl returns a BrowserLaunch at once and its
 * state may change later on another thread; tests of a started launch therefore read the outcome
 * through Settle. FakeStarter keeps the start info it was given, which lets tests inspect the
 * exact command, arguments and environment.
 */
using System.Diagnostics;
using System.Globalization;
using Rookery.Desktop.Platform;
using Rookery.Engine.App;

namespace Rookery.Desktop.Tests.Platform;

public class DesktopPlatformTests
{
    /// <summary>
    /// Names other than these two answer null, as an unset variable would, so the pictures folder
    /// falls back to the one under the home folder.
    /// </summary>
    private static Func<string, string?> Env(string? dataHome, string? cacheHome) =>
        name => name switch { "XDG_DATA_HOME" => dataHome, "XDG_CACHE_HOME" => cacheHome, _ => null };

    /// <summary>
    /// Each variable is judged by itself: an empty or relative value falls back to the home
    /// default, while an absolute one beside it is still used, as in the last row.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/p/.local/share/rookery", "/home/p/.cache/rookery")]
    [InlineData("/xdg/data", "/xdg/cache", "/xdg/data/rookery", "/xdg/cache/rookery")]
    [InlineData("", "", "/home/p/.local/share/rookery", "/home/p/.cache/rookery")]
    [InlineData("relative/data", "/xdg/cache", "/home/p/.local/share/rookery", "/xdg/cache/rookery")]
    public void Paths_follow_xdg(string? dataHome, string? cacheHome, string data, string cache) =>
        Assert.Equal(new DesktopPaths(data, cache, "/home/p/Pictures/Rookery"), DesktopPaths.Resolve(null, Env(dataHome, cacheHome), "/home/p"));

    [Fact]
    public void Data_dir_overrides_every_xdg_folder_the_pictures_too()
    {
        // The first assertion shows that the pictures variable is honoured without a data folder.
        // Without it, the second could pass merely because the variable was never read.
        Func<string, string?> env = name => name == "XDG_PICTURES_DIR" ? "/xdg/pictures" : Env("/xdg/data", "/xdg/cache")(name);
        Assert.Equal("/xdg/pictures/Rookery", DesktopPaths.Resolve(null, env, "/home/p").PicturesPath);

        var paths = DesktopPaths.Resolve("/tmp/run1", env, "/home/p");

        Assert.Equal(new DesktopPaths("/tmp/run1/data", "/tmp/run1/cache", "/tmp/run1/pictures"), paths);
    }

    /// <summary>
    /// The region does not matter, and a culture that is neither Japanese nor English gets English,
    /// as does the invariant culture named by the empty string.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ja", "Japanese")]
    [InlineData("en-US", "English")]
    [InlineData("fr-FR", "English")]
    [InlineData("", "English")]
    public void System_language_is_Japanese_only_for_Japanese_cultures(string culture, string language) =>
        Assert.Equal(language, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void Open_url_hands_an_https_address_to_xdg_open_as_one_argument_without_a_shell()
    {
        var starter = new FakeStarter(exited: true, exitCode: 0);
        var platform = NewPlatform(starter);

        var launch = platform.OpenUrl("https://example.org/a b?q=1;rm -rf ~");

        var start = Assert.Single(starter.Started);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // Spaces are escaped as %20, but the semicolon stays as it is. That is harmless only
        // because the address travels as one ArgumentList entry and no shell splits it.
        Assert.Equal(["https://example.org/a%20b?q=1;rm%20-rf%20~"], start.ArgumentList);
        Assert.Equal(BrowserLaunchState.Opened, Settle(launch));
    }

    /// <summary>
    /// An opener still running when the wait ends counts as opened, because some openers stay alive
    /// with the browser. A non-zero exit code or an exception from the starter counts as failed; in
    /// the last row the exit code of 0 is never reached.
    /// </summary>
    public static TheoryData<bool, int, bool, BrowserLaunchState> Launches => new()
    {
        // exited within the patience, exit code, the starter throws → outcome
        { true, 0, false, BrowserLaunchState.Opened },
        { false, 0, false, BrowserLaunchState.Opened },
        { true, 3, false, BrowserLaunchState.Failed },
        { true, 4, false, BrowserLaunchState.Failed },
        { true, 0, true, BrowserLaunchState.Failed },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Open_url_is_opened_only_when_the_browser_really_started(bool exited, int exitCode, bool notInstalled, BrowserLaunchState outcome)
    {
        var starter = new FakeStarter(exited, exitCode, notInstalled);

        var launch = NewPlatform(starter).OpenUrl("https://example.org/");

        Assert.Equal(outcome, Settle(launch));
        // A failure must carry a reason that can be shown to the player.
        if (outcome == BrowserLaunchState.Failed) Assert.False(string.IsNullOrEmpty(launch.Reason));
    }

    [Fact]
    public void Open_url_starts_the_browser_without_any_of_the_games_own_variables()
    {
        // The variable belongs to the whole test process, so it is set before the launch and
        // removed in the finally block even when an assertion fails.
        const string secret = "ROOKERY_LEAK_CHECK";
        Environment.SetEnvironmentVariable(secret, "s3cret");
        try
        {
            var starter = new FakeStarter(exited: true, exitCode: 0);
            NewPlatform(starter).OpenUrl("https://example.org/");

            // ProcessStartInfo fills Environment from the current process when it is first read. A
            // launcher that never touched it would thus still be caught here, as long as the
            // variable is set at this point.
            var environment = Assert.Single(starter.Started).Environment;
            Assert.DoesNotContain(environment.Keys, k => k.StartsWith("ROOKERY_", StringComparison.OrdinalIgnoreCase));
            // Keeps a launcher from passing the test by clearing the whole environment.
            Assert.Contains(environment.Keys, k => k == "PATH");
        }
        finally
        {
            Environment.SetEnvironmentVariable(secret, null);
        }
    }

    /// <summary>
    /// Besides other schemes, the rows hold text that xdg-open would read as an option, an address
    /// without a scheme, and https without a host.
    /// </summary>
    [Theory]
    [InlineData("http://example.org/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("")]
    [InlineData("https://")]
    public void Open_url_opens_nothing_but_https(string url)
    {
        var starter = new FakeStarter(exited: true, exitCode: 0);

        var launch = NewPlatform(starter).OpenUrl(url);

        Assert.Empty(starter.Started);
        // The state is read without Settle: a refused address must be Failed as soon as OpenUrl
        // returns.
        Assert.Equal(BrowserLaunchState.Failed, launch.State);
    }

    [Fact]
    public void Quit_raises_the_flag_the_loop_reads()
    {
        var platform = NewPlatform(new FakeStarter(true, 0));
        Assert.False(platform.QuitRequested);

        platform.Quit();

        Assert.True(platform.QuitRequested);
    }

    [Theory]
    [InlineData(true, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(false, NetworkReachability.NotReachable)]
    public void Reachability_follows_the_network(bool up, NetworkReachability expected)
    {
        var platform = new DesktopPlatform(new DesktopPaths("/d", "/c", "/p"), "English", "1.0.0", new FakeStarter(true, 0), () => up);

        Assert.Equal(expected, platform.InternetReachability);
    }

    private static DesktopPlatform NewPlatform(IProcessStarter starter) =>
        new(new DesktopPaths("/d", "/c", "/p"), "English", "1.0.0", starter, () => true);

    /// <summary>The outcome once the launcher has watched the opener (it does so off the main thread).</summary>
    internal static BrowserLaunchState Settle(BrowserLaunch launch)
    {
        // The limit keeps a launch that never settles from hanging the run; it comes back as
        // Pending and fails the caller's comparison.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (launch.State == BrowserLaunchState.Pending && DateTime.UtcNow < deadline) Thread.Sleep(1);
        return launch.State;
    }

    /// <summary>Records what would have been started; runs nothing.</summary>
    internal sealed class FakeStarter(bool exited, int exitCode, bool notInstalled = false) : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = new();

        public IStartedProcess Start(ProcessStartInfo start)
        {
            // Thrown before the start is recorded, in the form .NET uses when an executable is not
            // found.
            if (notInstalled) throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
            Started.Add(start);
            return new Process(exited, exitCode);
        }

        private sealed class Process(bool exited, int exitCode) : IStartedProcess
        {
            public int ExitCode => exitCode;
            /// <summary>
            /// Answers at once and ignores the timeout, so a launch that "outlasts" the wait costs
            /// the test no time.
            /// </summary>
            public bool WaitForExit(TimeSpan timeout) => exited;
            public void Dispose() { }
        }
    }
}
