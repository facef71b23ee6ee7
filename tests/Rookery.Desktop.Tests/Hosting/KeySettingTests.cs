using Rookery.Engine.Storage;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>The built game started with a key setting that cannot be a key: it stops before any window or file.</summary>
[Collection(GameProcesses.Name)]
public sealed class KeySettingTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("not-a-key-at-all")]
    [InlineData("c2hvcnQ=")]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdeZ")]
    public void A_malformed_key_setting_exits_2_with_one_line_naming_the_setting_never_its_value(string value)
    {
        using var game = GameProcess.Start(["--data-dir", _dir.Path],
            environment: new Dictionary<string, string?> { [PreferencesKey.SettingName] = value });

        Assert.Equal(2, game.WaitForExit());
        var line = Assert.Single(game.ErrLines);
        Assert.Contains(PreferencesKey.SettingName, line);
        Assert.DoesNotContain(value, line);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_dir.Path));
    }
}
