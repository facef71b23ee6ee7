using Rookery.Desktop.Ads;
using Rookery.Engine.Scene;

namespace Rookery.Desktop.Tests.Ads;

public sealed class AdSettingsFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rookery-ads-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, string> _env = new();

    public AdSettingsFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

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
        Assert.True(s.Mediation.Android_VideoAds.enable);
        Assert.Equal(1.0, s.Desktop.FillRate);
        Assert.Equal(DesktopAdSettings.MinCountdownSeconds, s.Desktop.CountdownSeconds);
        Assert.Equal(DesktopAdSettings.MaxAnswerSeconds, s.Desktop.AnswerSeconds);
        Assert.Equal(["a", "b"], s.Desktop.RewardedPlacements);
    }

    [Fact]
    public void Keys_and_tokens_from_the_environment_win_over_the_file()
    {
        Write("""{ "network": { "Android_SDKKey": "from-file", "iOS_Mediation_AppToken": "file-token" } }""");
        foreach (var (variable, _) in AdSettingsFile.SecretVariables) _env[variable] = "env:" + variable;

        var s = Load();

        Assert.Equal("env:ROOKERY_ADS_ANDROID_SDK_KEY", s.Network.Android_SDKKey);
        Assert.Equal("env:ROOKERY_ADS_IOS_SDK_KEY", s.Network.iOS_SDKKey);
        Assert.Equal("env:ROOKERY_ADS_ANDROID_MEDIATION_APP_ID", s.Network.Android_Mediation_AppId);
        Assert.Equal("env:ROOKERY_ADS_ANDROID_MEDIATION_APP_TOKEN", s.Network.Android_Mediation_AppToken);
        Assert.Equal("env:ROOKERY_ADS_IOS_MEDIATION_APP_ID", s.Network.iOS_Mediation_AppId);
        Assert.Equal("env:ROOKERY_ADS_IOS_MEDIATION_APP_TOKEN", s.Network.iOS_Mediation_AppToken);
    }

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
        Assert.DoesNotContain("sk-live", warning.Text, StringComparison.Ordinal);
        Assert.True(File.Exists(AdSettingsFile.PathIn(_dir))); // left for the player to mend
    }
}
