using Rookery.Content.Art;
using Rookery.Desktop.Platform;
using Rookery.Desktop.Rendering;

namespace Rookery.Desktop.Hosting;

/// <summary>
/// Once a scene's atlases are up: atlases made but never drawn let their pixels go too, and one full
/// collection returns the pixel buffers let go of. Steady frames allocate nothing, so without it the
/// runtime would never collect them and they would stay resident. The C heap is trimmed after, for
/// what the native libraries freed while the scene loaded.
/// </summary>
internal static class PixelReclaim
{
    public static void Attach(IPixelSettling renderer, ArtLibrary art) =>
        renderer.PixelsSettled = () =>
        {
            art.ReleaseUndrawnPixels();
            // Compacting (the large-object heap too) and decommitting: the freed pixels leave the process.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        };
}
