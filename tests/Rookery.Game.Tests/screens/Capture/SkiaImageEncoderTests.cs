/*
 * Checks the PNG and JPEG encoder by decoding its output again with SkiaSharp, and checks that it
 * refuses pictures that are empty or have too few bytes for their size.
 */
using Rookery.Content.Imaging;
using Rookery.Engine.Rendering;
using SkiaSharp;
using Xunit;

namespace Rookery.Game.Tests.Screens.Capture;

public sealed class SkiaImageEncoderTests
{
    // A 2×2 picture as the screen reads it: bottom row red, top row blue.
    private static readonly ScreenImage Picture = new(2, 2, [255, 0, 0, 255, 0, 0, 0, 0, 255, 0, 0, 255]);

    [Fact]
    public void Png_keeps_the_picture_upright_and_exact()
    {
        var bytes = new SkiaImageEncoder().EncodePng(Picture);
        using var bitmap = SKBitmap.Decode(bytes);
        // SKBitmap counts y from the top, so blue here proves that the bottom-first rows were
        // flipped.
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(0, 0));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(1, 1));
    }

    [Fact]
    public void Jpeg_is_a_jpeg_of_the_same_size()
    {
        var bytes = new SkiaImageEncoder().EncodeJpeg(Picture, 75);
        // FF D8 is the marker that opens a JPEG. Colours are not compared, because JPEG is lossy.
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, bytes[..2]);
        using var bitmap = SKBitmap.Decode(bytes);
        Assert.Equal((2, 2), (bitmap.Width, bitmap.Height));
    }

    [Fact]
    public void An_empty_or_short_picture_is_refused()
    {
        var encoder = new SkiaImageEncoder();
        Assert.Throws<ArgumentException>(() => encoder.EncodeJpeg(new ScreenImage(0, 0, []), 75));
        // A 2×2 RGB picture needs 12 bytes; this one has 3.
        Assert.Throws<ArgumentException>(() => encoder.EncodePng(new ScreenImage(2, 2, new byte[3])));
    }
}
