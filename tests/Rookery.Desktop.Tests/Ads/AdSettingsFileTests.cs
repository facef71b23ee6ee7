/*
 * Checks how ad settings are read from a JSON file, first by calling the loader and then by
 * running the built game. The loader tests write the file into a temporary folder, supply the
 * environment from a dictionary and read warnings from a World's log buffer. The game tests
 * prepare the data folder before the start and look for the warnings on stderr. Across both, a
 * number out of range costs only its own setting, while a file that cannot be read as settings
 * gives the defaults.
 */
using Rookery.Desktop.Ads;
using Rookery.Desktop.Tests.Hosting;
using Rookery.Engine.Scene;
using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Ads;

public sealed class AdSettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own folder and an empty
    /// environment.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rookery-ads-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, string> _env = new();

    public AdSettingsFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The lookup runs during the load, so variables put in _env beforehand are seen; one that is
    /// not there reads as null, and the machine's real environment plays no part.
    /// </summary>
    private AdSettings Load() => AdSettingsFile.Load(_dir, name => _env.GetValueOrDefault(name));

    private void Write(string json) => File.WriteAllText(AdSettingsFile.PathIn(_dir), json);

    [Fact]
    public void Without_a_file_every_setting_has_its_default()
    {
        var s = Load();

        Assert.True(s.Network.AutoConnect);
        Assert.False(s.Network.DebugMode);
        Assert.Equal(string.Empty, s.Network.Android_SDKKey);
        Assert.Equal(string.Empty, s.Network.Android_Mediation_AppToken);
        Assert.Equal(1.0, s.Desktop.FillRate);
        Assert.False(s.Desktop.AlwaysReady || s.Desktop.AlwaysFail);
        Assert.Equal(5f, s.Desktop.CountdownSeconds);
        Assert.Equal(0.5f, s.Desktop.AnswerSeconds);
        Assert.Equal(["rewarded_video"], s.Desktop.RewardedPlacements);
        Assert.True(s.Mediation.Android_VideoAds.enable);
    }

    [Fact]
    public void The_file_sets_what_it_names_and_numbers_out_of_range_are_brought_inside()
    {
        Write("""
            {
              "network": { "AutoConnect": false, "DebugMode": true, "Android_SDKKey": "from-file" },
              "mediation": { "Android_VideoAds": { "gameIdKey": "g-1" } },
              "desktop": { "FillRate": 3.5, "CountdownSeconds": 0, "AnswerSeconds": 99, "RewardedPlacements": ["a", "", "b"] }
            }
            """);

        var s = Load();

        Assert.False(s.Network.AutoConnect);
        Assert.True(s.Network.DebugMode);
        Assert.Equal("from-file", s.Network.Android_SDKKey);
        Assert.Equal("g-1", s.Mediation.Android_VideoAds.gameIdKey);
        // The file names Android_VideoAds but not its enable flag, so the flag must keep its
        // default when only part of an object is given.
        Assert.True(s.Mediation.Android_VideoAds.enable);
        // 3.5 comes down to 1.0, a countdown of 0 goes up to its minimum, 99 comes down to its
        // maximum, and the empty placement name is dropped from the list.
        Assert.Equal(1.0, s.Desktop.FillRate);
        Assert.Equal(DesktopAdSettings.MinCountdownSeconds, s.Desktop.CountdownSeconds);
        Assert.Equal(DesktopAdSettings.MaxAnswerSeconds, s.Desktop.AnswerSeconds);
        Assert.Equal(["a", "b"], s.Desktop.RewardedPlacements);
    }

    /// <summary>
    /// A finite number goes to the nearest end of its range, so -5 becomes 0. NaN and the
    /// infinities have no useful nearest end and give the default instead: -Infinity yields the
    /// default countdown, not the minimum. 1e400 is too large for a double and counts as infinite.
    /// </summary>
    [Theory]
    [InlineData("FillRate", "-5", 0.0)]
    [InlineData("FillRate", "NaN", DesktopAdSettings.DefaultFillRate)]
    [InlineData("FillRate", "1e400", DesktopAdSettings.DefaultFillRate)]
    [InlineData("FillRate", "3.5", 1.0)]
    [InlineData("CountdownSeconds", "0", DesktopAdSettings.MinCountdownSeconds)]
    [InlineData("CountdownSeconds", "-Infinity", DesktopAdSettings.DefaultCountdownSeconds)]
    [InlineData("AnswerSeconds", "99", DesktopAdSettings.MaxAnswerSeconds)]
    [InlineData("AnswerSeconds", "1e400", DesktopAdSettings.DefaultAnswerSeconds)]
    public void A_number_out_of_range_is_brought_inside_with_one_warning_naming_its_key(string key, string json, double used)
    {
        // Load is given no world, so its warnings reach this buffer through shared state; the
        // world has to exist before the load.
        var world = new World();
        // The value goes in without quotes, so NaN and -Infinity stand as bare words that strict
        // JSON does not allow; the loader has to accept them to reach the range check.
        Write($$"""{ "desktop": { "{{key}}": {{json}}, "AlwaysReady": true } }""");

        var s = Load();

        double value = key switch
        {
            "FillRate" => s.Desktop.FillRate,
            "CountdownSeconds" => s.Desktop.CountdownSeconds,
            _ => s.Desktop.AnswerSeconds,
        };
        // Two of the settings are floats widened to double, hence the comparison to six decimals.
        Assert.Equal(used, value, 6);
        Assert.True(s.Desktop.AlwaysReady); // the rest of the file still counts
        var warning = Assert.Single(world.LogBuffer.Snapshot());
        Assert.Equal(Rookery.Engine.App.LogLevel.Warning, warning.Level);
        Assert.StartsWith($"{AdSettingsFile.FileName}: desktop.{key} is ", warning.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Numbers_inside_their_ranges_are_taken_without_a_word()
    {
        var world = new World();
        // Zero is a valid FillRate and a valid AnswerSeconds, unlike a CountdownSeconds of 0,
        // which is raised to its minimum with a warning.
        Write("""{ "desktop": { "FillRate": 0, "CountdownSeconds": 60, "AnswerSeconds": 0 } }""");

        var s = Load();

        Assert.Equal((0.0, 60f, 0f), (s.Desktop.FillRate, s.Desktop.CountdownSeconds, s.Desktop.AnswerSeconds));
        Assert.Empty(world.LogBuffer.Snapshot());
    }

    [Fact]
    public void A_directory_in_the_files_place_gives_the_defaults_and_a_warning_that_says_so()
    {
        var world = new World();
        // Something exists at the path, but it cannot be opened as a file; the loader must tell
        // this apart from a missing file, which simply means defaults.
        Directory.CreateDirectory(AdSettingsFile.PathIn(_dir));

        var s = Load();

        Assert.Equal(1.0, s.Desktop.FillRate);
        Assert.True(s.Network.AutoConnect);
        var warning = Assert.Single(world.LogBuffer.Snapshot());
        Assert.Contains($"{AdSettingsFile.PathIn(_dir)} is a directory", warning.Text, StringComparison.Ordinal);
        // The loader must not delete or replace what it found there.
        Assert.True(Directory.Exists(AdSettingsFile.PathIn(_dir)));
    }

    [Fact]
    public void Keys_and_tokens_from_the_environment_win_over_the_file()
    {
        Write("""{ "network": { "Android_SDKKey": "from-file", "iOS_Mediation_AppToken": "file-token" } }""");
        // Each variable's value contains its own name, so a variable wired to the wrong setting
        // shows up in the assertions below.
        foreach (var (variable, _) in AdSettingsFile.SecretVariables) _env[variable] = "env:" + variable;

        var s = Load();

        // This key and the iOS app token are also in the file, so they prove precedence; the other
        // four prove that a variable alone is enough.
        Assert.Equal("env:ROOKERY_ADS_ANDROID_SDK_KEY", s.Network.Android_SDKKey);
        Assert.Equal("env:ROOKERY_ADS_IOS_SDK_KEY", s.Network.iOS_SDKKey);
        Assert.Equal("env:ROOKERY_ADS_ANDROID_MEDIATION_APP_ID", s.Network.Android_Mediation_AppId);
        Assert.Equal("env:ROOKERY_ADS_ANDROID_MEDIATION_APP_TOKEN", s.Network.Android_Mediation_AppToken);
        Assert.Equal("env:ROOKERY_ADS_IOS_MEDIATION_APP_ID", s.Network.iOS_Mediation_AppId);
        Assert.Equal("env:ROOKERY_ADS_IOS_MEDIATION_APP_TOKEN", s.Network.iOS_Mediation_AppToken);
    }

    /// <summary>
    /// Three ways to fail: JSON cut off in the middle, text where a number belongs, and an array
    /// where the top-level object belongs. Each contains the same marker text.
    /// </summary>
    [Theory]
    [InlineData("""{ "network": { "Android_SDKKey": "sk-live-123" """)]
    [InlineData("""{ "desktop": { "FillRate": "sk-live-123" } }""")]
    [InlineData("[1, 2, \"sk-live-123\"]")]
    public void An_unreadable_file_gives_the_defaults_and_a_warning_that_does_not_repeat_it(string broken)
    {
        var world = new World();
        Write(broken);

        var s = Load();

        Assert.Equal(string.Empty, s.Network.Android_SDKKey);
        Assert.Equal(1.0, s.Desktop.FillRate);
        var warning = Assert.Single(world.LogBuffer.Snapshot());
        Assert.Contains(AdSettingsFile.FileName, warning.Text, StringComparison.Ordinal);
        // Settings can hold keys and tokens, so the warning names the file but must not quote its
        // content, as a parser's own message might.
        Assert.DoesNotContain("sk-live", warning.Text, StringComparison.Ordinal);
        Assert.True(File.Exists(AdSettingsFile.PathIn(_dir))); // left for the player to mend
    }
}

/// <summary>
/// The built game started on a data folder whose ad settings are bad: it says which key it mended, or
/// that a directory stands where the file goes, and plays on. Needs a display (run under xvfb-run).
/// </summary>
[Collection(GameProcesses.Name)]
public sealed class AdSettingsInTheGameTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly string _dir = Directory.CreateTempSubdirectory("rookery-adsettings-").FullName;

    public AdSettingsInTheGameTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void Numbers_out_of_range_are_each_named_once_on_the_way_in()
    {
        // The game keeps its settings in "data" under the folder given as --data-dir, so the file
        // has to be placed one level down.
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(AdSettingsFile.PathIn(data), """{ "desktop": { "FillRate": -5, "CountdownSeconds": NaN, "AnswerSeconds": 1e400 } }""");

        string err = RunGame();

        string[] warnings = err.Split('\n').Where(l => l.StartsWith($"[warn] {AdSettingsFile.FileName}: ", StringComparison.Ordinal)).ToArray();
        // Three lines in all, with one match for each key below, rule out both a repeated warning
        // and one for another key.
        Assert.Equal(3, warnings.Length);
        // The comma closes the number, so -5 cannot match a longer value such as -50.
        Assert.Single(warnings, l => l.Contains("desktop.FillRate is -5,", StringComparison.Ordinal));
        Assert.Single(warnings, l => l.Contains("desktop.CountdownSeconds is NaN,", StringComparison.Ordinal));
        Assert.Single(warnings, l => l.Contains("desktop.AnswerSeconds is Infinity,", StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_directory_in_the_files_place_is_named_as_one()
    {
        string settings = AdSettingsFile.PathIn(Path.Combine(_dir, "data"));
        // This creates the "data" folder as well, since missing parents are made along the way.
        Directory.CreateDirectory(settings);

        string err = RunGame();

        Assert.Contains($"[warn] The ad settings path {settings} is a directory, not a file; the defaults are used.", err, StringComparison.Ordinal);
        Assert.True(Directory.Exists(settings));
    }

    /// <summary>A short run on the test's data folder; its stderr, once it has ended with code 0.</summary>
    private string RunGame()
    {
        // The frame limit makes the game end by itself, so waiting for its exit needs no signal.
        using var game = GameProcess.Start(["--frames", "30", "--data-dir", _dir], _output);
        int code = game.WaitForExit();
        string err = game.Err;
        Assert.True(code == 0, $"exit code {code}; stderr:\n{err}");
        Assert.DoesNotContain("Unhandled exception", err, StringComparison.Ordinal);
        return err;
    }
}
