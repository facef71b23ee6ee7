using Raylib_cs;
using Rookery.Engine.Rendering;

namespace Rookery.Desktop.Rendering;

/// <summary>Writes a screen read (RGB, bottom row first) as an upright PNG file.</summary>
public static class PngWriter
{
    /// <summary>Returns false, with the reason, when the file could not be written.</summary>
    public static unsafe bool TryWrite(ScreenImage screen, string path, out string? error)
    {
        error = null;
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            error = "no frame was drawn";
            return false;
        }
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // The encoder says only yes or no; opening the file first gives the system's reason.
            using (new FileStream(path, FileMode.Create, FileAccess.Write)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }

        byte[] upright = FlipRows(screen.Rgb, screen.Width * 3, screen.Height);
        bool ok;
        fixed (byte* data = upright)
        {
            var image = new Image
            {
                Data = data,
                Width = screen.Width,
                Height = screen.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8,
            };
            ok = Raylib.ExportImage(image, path);
        }
        if (!ok) error = "the image could not be encoded or written";
        return ok;
    }

    internal static byte[] FlipRows(byte[] pixels, int stride, int rows)
    {
        var flipped = new byte[pixels.Length];
        for (int y = 0; y < rows; y++)
            Array.Copy(pixels, (rows - 1 - y) * stride, flipped, y * stride, stride);
        return flipped;
    }
}
