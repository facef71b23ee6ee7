using System.Runtime.InteropServices;

namespace Rookery.Desktop.Rendering;

/// <summary>
/// glFlush from the system's GL library: it hands the queued drawing to the GL now, so a software GL
/// starts rasterising on its own threads while the game goes on. Where no GL library can be found
/// by name it does nothing, and the frame is rasterised when it is shown instead.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Run()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (string name in names)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}
