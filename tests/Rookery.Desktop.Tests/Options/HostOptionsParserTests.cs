/*
 * Pins down how command-line arguments become host options. Parse never needs a try block here: it
 * returns a result whose Options the good cases read, and whose IsValid and Error the bad ones
 * read. The good cases cover defaults, both ways of writing a value and the height derived from
 * the width. The bad ones check that the message names the argument at fault.
 */
using Rookery.Desktop.Options;

namespace Rookery.Desktop.Tests.Options;

public class HostOptionsParserTests
{
    [Fact]
    public void No_arguments_give_the_interactive_defaults()
    {
        var o = HostOptionsParser.Parse([]).Options!;

        // No height option is passed in these tests; 960 comes from the default width, 540 × 16 /
        // 9.
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.Null(o.Language);
        Assert.Null(o.DataDir);
        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.ScriptPath);
        Assert.False(o.TestPattern);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The upper-case .PNG must pass, so the extension check ignores case, while the language
        // code does not: "JA" is refused below.
        var o = HostOptionsParser.Parse(
            ["--lang", "ja", "--data-dir", "/tmp/r", "--width", "720", "--frames", "120",
             "--screenshot", "out/shot.PNG", "--script", "run.txt", "--test-pattern"]).Options!;

        Assert.Equal("Japanese", o.Language);
        Assert.Equal("/tmp/r", o.DataDir);
        Assert.Equal((720, 1280), (o.Width, o.Height));
        Assert.Equal(120, o.Frames);
        Assert.Equal("out/shot.PNG", o.ScreenshotPath);
        Assert.Equal("run.txt", o.ScriptPath);
        Assert.True(o.TestPattern);
    }

    [Theory]
    [InlineData(new[] { "--lang", "en" }, "English")]
    [InlineData(new[] { "--lang=ja" }, "Japanese")]
    public void Language_takes_both_forms(string[] args, string expected) =>
        Assert.Equal(expected, HostOptionsParser.Parse(args).Options!.Language);

    /// <summary>
    /// The height is rounded to the nearest whole number, not up: 4000 × 16 / 9 is 7111.11 and
    /// gives 7111, while 240 gives 427.
    /// </summary>
    [Theory]
    [InlineData(240, 427)]   // 426.67 rounds up
    [InlineData(500, 889)]   // 888.89
    [InlineData(541, 962)]   // 961.78
    [InlineData(4000, 7111)]
    public void Height_IsWidthAtSixteenNinthsRounded(int width, int height)
    {
        var o = HostOptionsParser.Parse(["--width", width.ToString(System.Globalization.CultureInfo.InvariantCulture)]).Options!;
        Assert.Equal(height, o.Height);
    }

    /// <summary>
    /// Messages are matched as substrings, so the shorter rows check only the beginning. "54O" ends
    /// in a letter, and 99999999999 does not fit an int yet must give the same range message, not
    /// an overflow exception. A missing value is noticed even when another option follows: --frames
    /// is not taken as the data folder.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--speed", "2" }, "Unknown option '--speed'")]
    [InlineData(new[] { "game.sav" }, "Unexpected argument 'game.sav'")]
    [InlineData(new[] { "--lang", "de" }, "--lang must be 'ja' or 'en'")]
    [InlineData(new[] { "--lang", "JA" }, "--lang must be 'ja' or 'en'")]
    [InlineData(new[] { "--lang" }, "--lang needs a value")]
    [InlineData(new[] { "--data-dir", "--frames", "3" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--width", "239" }, "--width must be a whole number from 240 to 4000")]
    [InlineData(new[] { "--width", "4001" }, "--width must be")]
    [InlineData(new[] { "--width", "54O" }, "--width must be")]
    [InlineData(new[] { "--width", "-540" }, "--width must be")]
    [InlineData(new[] { "--width", "99999999999" }, "--width must be")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be a whole number of at least 1")]
    [InlineData(new[] { "--frames", "1.5" }, "--frames must be")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot needs a file name ending in .png")]
    [InlineData(new[] { "--screenshot", ".png" }, "--screenshot needs a file name ending in .png")]
    [InlineData(new[] { "--frames", "5", "--frames", "6" }, "Option --frames is given more than once")]
    [InlineData(new[] { "--test-pattern=yes" }, "Option --test-pattern takes no value")]
    public void Bad_arguments_are_refused_with_a_message_that_names_them(string[] args, string message)
    {
        var result = HostOptionsParser.Parse(args);

        Assert.False(result.IsValid);
        Assert.Contains(message, result.Error);
    }
}
