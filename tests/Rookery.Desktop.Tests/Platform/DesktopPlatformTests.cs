using System.Diagnostics;
using System.Globalization;
using Rookery.Desktop.Platform;
using Rookery.Engine.App;

namespace Rookery.Desktop.Tests.Platform;

public class DesktopPlatformTests
{
    private static Func<string, string?> Env(string? dataHome, string? cacheHome) =>
        name => name switch { "XDG_DATA_HOME" => dataHome, "XDG_CACHE_HOME" => cacheHome, _ => null };

    [Theory]
    [InlineData(null, null, "/home/p/.local/share/rookery", "/home/p/.cache/rookery")]
    [InlineData("/xdg/data", "/xdg/cache", "/xdg/data/rookery", "/xdg/cache/rookery")]
    [InlineData("", "", "/home/p/.local/share/rookery", "/home/p/.cache/rookery")]
    [InlineData("relative/data", "/xdg/cache", "/home/p/.local/share/rookery", "/xdg/cache/rookery")]
    public void Paths_FollowXdg(string? dataHome, string? cacheHome, string data, string cache) =>
        Assert.Equal(new DesktopPaths(data, cache), DesktopPaths.Resolve(null, Env(dataHome, cacheHome), "/home/p"));

    [Fact]
    public void DataDir_OverridesBothXdgFolders()
    {
        var paths = DesktopPaths.Resolve("/tmp/run1", Env("/xdg/data", "/xdg/cache"), "/home/p");

        Assert.Equal(new DesktopPaths("/tmp/run1/data", "/tmp/run1/cache"), paths);
    }

    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ja", "Japanese")]
    [InlineData("en-US", "English")]
    [InlineData("fr-FR", "English")]
    [InlineData("", "English")]
    public void SystemLanguage_IsJapaneseOnlyForJapaneseCultures(string culture, string language) =>
        Assert.Equal(language, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void OpenUrl_HandsAnHttpsAddressToXdgOpen_AsOneArgument_WithoutAShell()
    {
        var launched = new List<ProcessStartInfo>();
        var platform = NewPlatform(launched.Add);

        platform.OpenUrl("https://example.org/a b?q=1;rm -rf ~");

        var start = Assert.Single(launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal(["https://example.org/a%20b?q=1;rm%20-rf%20~"], start.ArgumentList);
    }

    [Theory]
    [InlineData("http://example.org/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("")]
    [InlineData("https://")]
    public void OpenUrl_OpensNothingButHttps(string url)
    {
        var launched = new List<ProcessStartInfo>();

        NewPlatform(launched.Add).OpenUrl(url);

        Assert.Empty(launched);
    }

    [Fact]
    public void Quit_RaisesTheFlagTheLoopReads()
    {
        var platform = NewPlatform(_ => { });
        Assert.False(platform.QuitRequested);

        platform.Quit();

        Assert.True(platform.QuitRequested);
    }

    [Theory]
    [InlineData(true, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(false, NetworkReachability.NotReachable)]
    public void Reachability_FollowsTheNetwork(bool up, NetworkReachability expected)
    {
        var platform = new DesktopPlatform(new DesktopPaths("/d", "/c"), "English", "1.0.0", _ => { }, () => up);

        Assert.Equal(expected, platform.InternetReachability);
    }

    private static DesktopPlatform NewPlatform(Action<ProcessStartInfo> launch) =>
        new(new DesktopPaths("/d", "/c"), "English", "1.0.0", launch, () => true);
}
