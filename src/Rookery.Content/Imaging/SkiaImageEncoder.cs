/*
 * Turns a screen read of three bytes a pixel into JPEG or PNG bytes. Both public methods go
 * through Encode, which checks the picture, flips its rows while widening pixels to four bytes,
 * copies them into a Skia bitmap and returns the encoded result. Nothing is kept between calls.
 */
using Rookery.Engine.Rendering;
using Rookery.Engine.Services;
using SkiaSharp;

namespace Rookery.Content.Imaging;

/// <summary>JPEG and PNG through Skia. The screen read comes bottom row first; files want the top row first.</summary>
public sealed class SkiaImageEncoder : IImageEncoder
{
    /// <summary>
    /// Quality outside 1 to 100 is pulled to the nearer end, so 0 encodes as 1.
    /// </summary>
    public byte[] EncodeJpeg(ScreenImage image, int quality) => Encode(image, SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    /// <summary>
    /// PNG is lossless, so the 100 costs no picture detail.
    /// </summary>
    public byte[] EncodePng(ScreenImage image) => Encode(image, SKEncodedImageFormat.Png, 100);

    private static byte[] Encode(ScreenImage image, SKEncodedImageFormat format, int quality)
    {
        if (image.Width <= 0 || image.Height <= 0) throw new ArgumentException("An empty picture cannot be encoded.", nameof(image));
        // A longer buffer is accepted, and its spare bytes are ignored.
        if (image.Rgb.Length < image.Width * image.Height * 3)
            throw new ArgumentException($"A {image.Width}×{image.Height} picture needs {image.Width * image.Height * 3} bytes.", nameof(image));

        using var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var pixels = new byte[image.Width * image.Height * 4];
        for (int y = 0; y < image.Height; y++)
        {
            // With a height of 3, output row 0 reads source row 2 and output row 2 reads source
            // row 0.
            int from = (image.Height - 1 - y) * image.Width * 3;
            int to = y * image.Width * 4;
            for (int x = 0; x < image.Width; x++)
            {
                pixels[to + x * 4] = image.Rgb[from + x * 3];
                pixels[to + x * 4 + 1] = image.Rgb[from + x * 3 + 1];
                pixels[to + x * 4 + 2] = image.Rgb[from + x * 3 + 2];
                pixels[to + x * 4 + 3] = 255;
            }
        }
        // One block copy is enough because this bitmap's rows are Width * 4 bytes, with no padding
        // between them.
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var data = bitmap.Encode(format, quality) ?? throw new InvalidOperationException($"Skia could not encode the picture as {format}.");
        return data.ToArray();
    }
}
