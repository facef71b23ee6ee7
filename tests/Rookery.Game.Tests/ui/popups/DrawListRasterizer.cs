using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using SkiaSharp;

namespace Rookery.Game.Tests.Ui.Popups;

/// <summary>Paints a world's draw list with Skia, as the window would show it: for looking at screens in tests.</summary>
internal static class DrawListRasterizer
{
    public static void WritePng(World world, string path)
    {
        int w = world.ScreenWidth, h = world.ScreenHeight;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        var clear = world.ClearColor;
        canvas.Clear(new SKColor(Byte(clear.R), Byte(clear.G), Byte(clear.B)));
        var images = new Dictionary<Texture, SKImage>();
        try
        {
            foreach (ref readonly var q in world.DrawList.Quads)
            {
                if (!images.TryGetValue(q.Texture, out var image)) images[q.Texture] = image = ToImage(q.Texture);
                canvas.Save();
                if (q.HasClip) canvas.ClipRect(new SKRect(q.Clip.X, q.Clip.Y, q.Clip.XMax, q.Clip.YMax));
                using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
                using var paint = new SKPaint { Shader = shader, IsAntialias = true };
                float tw = q.Texture.Width, th = q.Texture.Height;
                SKPoint[] pos = [P(q.P0), P(q.P1), P(q.P2), P(q.P0), P(q.P2), P(q.P3)];
                SKPoint[] uv = [T(q.Uv0), T(q.Uv1), T(q.Uv2), T(q.Uv0), T(q.Uv2), T(q.Uv3)];
                var c = new SKColor(Byte(q.Color.R), Byte(q.Color.G), Byte(q.Color.B), Byte(q.Color.A));
                SKColor[] colors = [c, c, c, c, c, c];
                using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, pos, uv, colors);
                canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
                canvas.Restore();

                SKPoint T(System.Numerics.Vector2 v) => new(v.X * tw, v.Y * th);
            }
        }
        finally
        {
            foreach (var image in images.Values) image.Dispose();
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static SKPoint P(System.Numerics.Vector2 v) => new(v.X, v.Y);

    private static byte Byte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0, 255);

    private static SKImage ToImage(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        texture.Pixels.CopyTo(bitmap.GetPixelSpan());
        return SKImage.FromBitmap(bitmap);
    }
}
