using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using SkiaSharp;

namespace Rookery.Testing;

/// <summary>
/// Paints a frame's draw list with Skia the way the host draws it (each quad a textured parallelogram,
/// tinted by its colour, clipped when it has a clip), so a headless world can be looked at as a PNG.
/// </summary>
public sealed class DrawListRasterizer : IDisposable
{
    private readonly Dictionary<int, (int Version, SKImage Image)> _images = new();

    /// <summary>Writes a world's last frame as a PNG.</summary>
    public static void WritePng(World world, string path)
    {
        using var rasterizer = new DrawListRasterizer();
        rasterizer.WritePng(world.DrawList, world.ScreenWidth, world.ScreenHeight, world.ClearColor, path);
    }

    public void WritePng(DrawList list, int width, int height, Engine.Color clear, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Paint(surface.Canvas, list, clear);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>The frame's pixels (RGBA, premultiplied, rows top-down), to compare one painting with another.</summary>
    public byte[] PaintPixels(DrawList list, int width, int height, Engine.Color clear)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap)) Paint(canvas, list, clear);
        return bitmap.Bytes;
    }

    public void Paint(SKCanvas canvas, DrawList list, Engine.Color clear)
    {
        canvas.Clear(ToSk(clear));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        foreach (ref readonly var q in list.Quads)
        {
            var image = ImageOf(q.Texture);
            canvas.Save();
            if (q.HasClip) canvas.ClipRect(new SKRect(q.Clip.X, q.Clip.Y, q.Clip.XMax, q.Clip.YMax));
            // The unit square onto the quad: (0,0) top-left, (1,0) top-right, (0,1) bottom-left.
            var m = new SKMatrix(q.P1.X - q.P0.X, q.P3.X - q.P0.X, q.P0.X, q.P1.Y - q.P0.Y, q.P3.Y - q.P0.Y, q.P0.Y, 0, 0, 1);
            canvas.Concat(in m);
            float tw = q.Texture.Width, th = q.Texture.Height;
            var src = SKRect.Create(q.Uv0.X * tw, q.Uv0.Y * th, (q.Uv2.X - q.Uv0.X) * tw, (q.Uv2.Y - q.Uv0.Y) * th);
            // The GL draws without multisampling: a pixel is inside a quad or not.
            using var paint = new SKPaint { IsAntialias = false };
            paint.ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                q.Color.R, 0, 0, 0, 0,
                0, q.Color.G, 0, 0, 0,
                0, 0, q.Color.B, 0, 0,
                0, 0, 0, q.Color.A, 0,
            ]);
            if (src.Width < 0 || src.Height < 0)
            {
                // A mirrored UV range: flip the unit square instead.
                canvas.Translate(src.Width < 0 ? 1 : 0, src.Height < 0 ? 1 : 0);
                canvas.Scale(src.Width < 0 ? -1 : 1, src.Height < 0 ? -1 : 1);
                src = SKRect.Create(Math.Min(src.Left, src.Right), Math.Min(src.Top, src.Bottom), Math.Abs(src.Width), Math.Abs(src.Height));
            }
            canvas.DrawImage(image, src, new SKRect(0, 0, 1, 1), sampling, paint);
            canvas.Restore();
        }
    }

    private SKImage ImageOf(Texture texture)
    {
        if (_images.TryGetValue(texture.Id, out var cached) && cached.Version == texture.Version) return cached.Image;
        cached.Image?.Dispose();
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var image = SKImage.FromPixelCopy(info, texture.Pixels);
        _images[texture.Id] = (texture.Version, image);
        return image;
    }

    private static SKColor ToSk(Engine.Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));

    public void Dispose()
    {
        foreach (var (_, image) in _images.Values) image.Dispose();
        _images.Clear();
    }
}
