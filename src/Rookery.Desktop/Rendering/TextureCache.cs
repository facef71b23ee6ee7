using Raylib_cs;
using EngineTexture = Rookery.Engine.Rendering.Texture;

namespace Rookery.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures, keyed by texture id. A changed <see cref="EngineTexture.Version"/>
/// uploads the pixels again; textures the game has let go of are unloaded on a periodic sweep.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 600;

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly UploadSettling _settling = new();
    private int _framesSinceSweep;

    /// <summary>Told once the textures that let their pixels go after upload have been quiet for a while.</summary>
    public Action? PixelsSettled { get; set; }

    public int Count => _entries.Count;

    /// <summary>The GL id to draw <paramref name="texture"/> with, or 0 when it cannot be drawn (empty, failed upload).</summary>
    public uint Prepare(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu.Id;
            entry = Reupload(entry, texture);
        }
        else
        {
            entry = new Entry(Upload(texture), texture.Version, new WeakReference<EngineTexture>(texture));
        }
        // GL holds the pixels now; an atlas that can read them again from its cache lets its copy go.
        if (entry.Gpu.Id != 0 && texture.CanReleasePixels)
        {
            texture.ReleasePixels();
            _settling.Released((long)texture.Width * texture.Height * 4);
        }
        _entries[texture.Id] = entry;
        return entry.Gpu.Id;
    }

    /// <summary>Called once a frame; now and then frees the GPU copies of textures that no longer exist.</summary>
    public void EndFrame()
    {
        if (_settling.EndFrame()) PixelsSettled?.Invoke();
        if (++_framesSinceSweep < SweepEveryFrames) return;
        _framesSinceSweep = 0;
        List<int>? dead = null;
        foreach (var (id, entry) in _entries)
            if (!entry.Owner.TryGetTarget(out _)) (dead ??= new()).Add(id);
        if (dead == null) return;
        foreach (int id in dead)
        {
            Unload(_entries[id].Gpu);
            _entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry.Gpu);
        _entries.Clear();
    }

    private static Entry Reupload(Entry entry, EngineTexture texture)
    {
        var gpu = entry.Gpu;
        if (gpu.Id != 0 && gpu.Width == texture.Width && gpu.Height == texture.Height)
        {
            Raylib.UpdateTexture(gpu, texture.Pixels);
        }
        else
        {
            Unload(gpu);
            gpu = Upload(texture);
        }
        return entry with { Gpu = gpu, Version = texture.Version };
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        if (texture.Width <= 0 || texture.Height <= 0) return default;
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (gpu.Id == 0)
        {
            Console.Error.WriteLine($"Rookery: could not upload texture '{texture.Name}' ({texture.Width}x{texture.Height}); its quads are skipped.");
            return default;
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        // Atlas edges must not bleed in from the opposite side.
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private static void Unload(Texture2D gpu)
    {
        if (gpu.Id != 0) Raylib.UnloadTexture(gpu);
    }

    private readonly record struct Entry(Texture2D Gpu, int Version, WeakReference<EngineTexture> Owner);
}
