using System.Runtime.InteropServices;

namespace Rookery.Desktop.Hosting;

/// <summary>
/// Whether the X display the window would open on is there. Raylib's window setup does not stop when
/// its platform layer fails to start (no DISPLAY, or one naming a server that is gone): it goes on into
/// GL calls and the process dies. So the host asks libX11 itself, the library that layer loads, before
/// it opens anything: one connection, closed at once.
/// </summary>
public static unsafe class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>True when a connection to the display named by DISPLAY opens; on other systems, always.</summary>
    public static bool CanOpen()
    {
        if (!OperatingSystem.IsLinux()) return true;
        // Without libX11 the window's platform layer cannot start either. It stays loaded: the window
        // loads it again next.
        if (!NativeLibrary.TryLoad(Library, out nint library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out nint close))
            return false;
        // A null name is DISPLAY's value, as the window's own connection will use.
        nint display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0) return false;
        _ = ((delegate* unmanaged<nint, int>)close)(display);
        return true;
    }
}
