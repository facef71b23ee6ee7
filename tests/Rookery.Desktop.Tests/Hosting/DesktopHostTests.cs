/*
 * Calls DesktopHost.Run inside the test process with string writers as its output, so exit codes
 * and messages can be checked without starting the game. Refused command lines return 2 and
 * explain themselves on stderr, while --help returns 0 and writes to stdout.
 */
using Rookery.Desktop.Hosting;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>Command lines the host turns away before it opens any window.</summary>
public sealed class DesktopHostTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("rookery-host-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// One known option with a value it does not accept, and one option the host does not know;
    /// both must also print the usage.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--width", "100" }, "--width must be")]
    [InlineData(new[] { "--fullscreen" }, "Unknown option '--fullscreen'")]
    public void Bad_options_exit_with_code_2_and_say_why(string[] args, string message)
    {
        var (code, _, err) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains(message, err);
        Assert.Contains("Usage:", err);
    }

    [Fact]
    public void A_missing_script_exits_with_code_2()
    {
        // The folder exists but the file was never created, so reading it is what fails.
        var (code, _, err) = Run(["--script", Path.Combine(_dir, "none.txt")]);

        Assert.Equal(2, code);
        Assert.Contains("cannot read the script", err);
    }

    [Fact]
    public void A_bad_script_exits_with_code_2_naming_the_line()
    {
        string script = Path.Combine(_dir, "bad.txt");
        // The first line is valid and the second is not, so the message shows that lines are
        // counted from 1 and that a good line before the error does not hide it.
        File.WriteAllText(script, "1 move 10 10\n2 wiggle\n");

        var (code, _, err) = Run(["--script", script]);

        Assert.Equal(2, code);
        Assert.Contains("Script line 2: unknown command 'wiggle'", err);
    }

    [Fact]
    public void Help_prints_the_usage()
    {
        var (code, output, _) = Run(["--help"]);

        Assert.Equal(0, code);
        Assert.Contains("--screenshot FILE.png", output);
    }

    private static (int Code, string Out, string Err) Run(string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        int code = DesktopHost.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
