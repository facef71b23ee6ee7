/*
 * Runs a sprite's painter on a premultiplied bitmap, copies the pixels out, then has PixelOps
 * rework that copy in place before returning it.
 */
using SkiaSharp;

namespace Rookery.Content.Art;

/// <summary>Runs a sprite's paint function on a canvas of its size and returns straight-alpha RGBA.</summary>
public static class SpritePainter
{
    public static byte[] Paint(SpriteDefinition sprite)
    {
        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            try
            {
                sprite.Paint(canvas);
            }
            catch (Exception e)
            {
                // Names the sprite in the message and keeps the painter's own exception as the
                // inner one.
                throw new InvalidOperationException($"Painting sprite '{sprite.Name}' failed: {e.Message}", e);
            }
            canvas.Flush();
        }
        // Copied because the span points into bitmap memory, which is released on return.
        byte[] pixels = bitmap.GetPixelSpan().ToArray();
        PixelOps.Unpremultiply(pixels);
        PixelOps.BleedIntoTransparent(pixels, sprite.Width, sprite.Height);
        return pixels;
    }
}
