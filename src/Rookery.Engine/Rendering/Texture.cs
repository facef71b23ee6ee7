namespace Rookery.Engine.Rendering;

/// <summary>
/// A CPU-side RGBA image (straight alpha, rows top to bottom). The host uploads it on first use and
/// again whenever <see cref="Version"/> changes (a glyph atlas that grew, say).
/// </summary>
public sealed class Texture
{
    private static int s_nextId;

    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Id = Interlocked.Increment(ref s_nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Pixels { get; private set; }
    public int Version { get; private set; }

    /// <summary>Replaces the pixels (possibly with a new size) and asks the host to upload again.</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{Name}' needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        Version++;
    }

    public void MarkChanged() => Version++;
}
