using System.Runtime.InteropServices;

namespace Rookery.Desktop.Platform;

/// <summary>
/// The C heap the native libraries (image decoding, glyph rasterising, the GL driver, the JIT)
/// allocate from. glibc gives each thread that allocates an arena of its own and keeps what is freed
/// in it; with the game's few busy workers that only spreads a little live data over many arenas.
/// Elsewhere, or on a C library without these calls, both do nothing.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaMaxOption = -8;
    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>Every thread allocates from one arena; called before the workers start.</summary>
    public static void LimitArenas() => Call(() => mallopt(ArenaMaxOption, 1));

    /// <summary>Hands the free pages of the heap back to the system.</summary>
    public static void Trim() => Call(() => malloc_trim(0));

    private static void Call(Func<int> call)
    {
        if (s_unavailable) return;
        try
        {
            _ = call();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            s_unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
