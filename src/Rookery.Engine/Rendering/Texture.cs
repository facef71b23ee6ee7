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
    private byte[]? _pixels;
    private Func<byte[]?>? _reread;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The pixels; read again from where they came from when they were let go after upload.</summary>
    public byte[] Pixels
    {
        get
        {
            if (_pixels != null) return _pixels;
            var again = _reread!();
            if (again == null || again.Length != Width * Height * 4)
                throw new InvalidOperationException($"Texture '{Name}' could not read its pixels again.");
            return _pixels = again;
        }
        private set => _pixels = value;
    }

    public int Version { get; private set; }

    /// <summary>True when the pixels can be let go once the host holds its own copy.</summary>
    public bool CanReleasePixels => _reread != null && _pixels != null;

    /// <summary>Says where the same pixels can be read again (an atlas's cache file), so they need not stay in memory.</summary>
    public void SetPixelSource(Func<byte[]?> reread) => _reread = reread;

    /// <summary>Lets the CPU copy go (the host has uploaded it); <see cref="Pixels"/> reads it again on demand.</summary>
    public void ReleasePixels()
    {
        if (_reread != null) _pixels = null;
    }

    /// <summary>Replaces the pixels (possibly with a new size) and asks the host to upload again.</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{Name}' needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        // New pixels have no source to read them again from.
        _reread = null;
        Version++;
    }

    public void MarkChanged() => Version++;
}
