/*
 * Starts the built game with an existing directory as its script, then as its screenshot file, and
 * checks the exit code and message. A bad script counts as a bad argument; a bad screenshot path
 * is a failure.
 */
using Rookery.Desktop.Hosting;
using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>The built game given a directory where a file belongs: the message says it is a directory, not that access is denied.</summary>
[Collection(GameProcesses.Name)]
public sealed class DirectoryForAFileTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _dir = new();

    public DirectoryForAFileTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// A plain Fact: the script is refused before any window opens, so no display is needed.
    /// </summary>
    [Fact]
    public void A_directory_as_the_script_exits_2_saying_it_is_a_directory()
    {
        string folder = Directory.CreateDirectory(Path.Combine(_dir.Path, "script")).FullName;

        using var game = GameProcess.Start(["--script", folder, "--data-dir", _dir.Path], _output);

        Assert.Equal(DesktopHost.ExitBadArguments, game.WaitForExit());
        Assert.Equal([$"Rookery: cannot read the script '{folder}': it is a directory, not a file."], game.ErrLines);
    }

    [WindowFact]
    public void A_directory_as_the_screenshot_fails_saying_it_is_a_directory()
    {
        string folder = Directory.CreateDirectory(Path.Combine(_dir.Path, "shot.png")).FullName;

        // Two frames of the test pattern are enough to reach the screenshot.
        using var game = GameProcess.Start(["--test-pattern", "--frames", "2", "--screenshot", folder, "--data-dir", _dir.Path], _output);

        Assert.Equal(DesktopHost.ExitFailure, game.WaitForExit());
        // Only this line is required, as a run with a window may write others.
        Assert.Contains($"Rookery: could not write the screenshot '{folder}': it is a directory, not a file.", game.ErrLines);
        // The failed write must leave nothing inside the directory.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }
}
