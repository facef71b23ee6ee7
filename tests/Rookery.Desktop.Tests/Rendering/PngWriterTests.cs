/*
 * Checks both outcomes of PngWriter.TryWrite: a file on disk, or false with a usable error text.
 */
using Rookery.Desktop.Rendering;
using Rookery.Engine.Rendering;

namespace Rookery.Desktop.Tests.Rendering;

public sealed class PngWriterTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("rookery-png-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Three bytes per pixel, so a 2 × 2 image needs 12.
    /// </summary>
    private static ScreenImage Frame => new(2, 2, new byte[2 * 2 * 3]);

    [Fact]
    public void A_screenshot_that_cannot_be_written_gives_the_systems_reason()
    {
        // The path names a folder: no encoder can write there, and the system says why.
        Assert.False(PngWriter.TryWrite(Frame, _dir, out string? error));
        Assert.Contains(_dir, error);
        // The general message would hide the cause, so it must not replace the system's own.
        Assert.NotEqual("the image could not be encoded or written", error);
    }

    [Fact]
    public void A_screenshot_is_written_as_a_png()
    {
        // The folder "sub" does not exist yet; the writer has to create it.
        string path = Path.Combine(_dir, "sub", "shot.png");
        Assert.True(PngWriter.TryWrite(Frame, path, out string? error), error);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(path)[..4]);
    }
}
