using System.Diagnostics;
using Rookery.Engine.Storage;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>The built game started with a key setting that cannot be a key: it stops before any window or file.</summary>
public sealed class KeySettingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("rookery-key-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("not-a-key-at-all")]
    [InlineData("c2hvcnQ=")]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdeZ")]
    public async Task A_malformed_key_setting_exits_2_with_one_line_naming_the_setting_never_its_value(string value)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rookery.Desktop.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_dir);
        start.Environment[PreferencesKey.SettingName] = value;

        using var game = Process.Start(start)!;
        var err = game.StandardError.ReadToEndAsync();
        await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(2, game.ExitCode);
        var line = Assert.Single((await err).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(PreferencesKey.SettingName, line);
        Assert.DoesNotContain(value, line);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_dir));
    }
}
