using Rookery.Desktop.Hosting;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>
/// The built game started where no window can open: it says so in one line and ends with its failure
/// code, with nothing saved. Needs no display, and takes away the one it may be given.
/// </summary>
[Collection(GameProcesses.Name)]
public sealed class NoDisplayTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(null)]
    // A display no server answers on: the variable alone does not make a display.
    [InlineData(":64001")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_its_failure_code_saving_nothing(string? display)
    {
        using var game = GameProcess.Start(["--frames", "600", "--data-dir", _dir.Path],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(DesktopHost.ExitFailure, game.WaitForExit());
        Assert.Equal([DesktopHost.NoWindowLine], game.ErrLines);
        Assert.Empty(Directory.EnumerateFiles(_dir.Path, "*", SearchOption.AllDirectories));
    }
}
