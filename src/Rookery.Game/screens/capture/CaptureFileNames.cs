using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Capture;

/// <summary>
/// Picture names: "capture" and the local time to the second. Two pictures taken in the same second
/// would share that name and the later would replace the earlier, so a taken name (on disk in either
/// folder, or handed out earlier in this run) gets "-1", "-2"... after the time.
/// </summary>
public static class CaptureFileNames
{
    public const string TimeFormat = "yyyy-MM-dd-HH-mm-ss";

    private static readonly HashSet<string> s_handedOut = new(StringComparer.Ordinal);

    static CaptureFileNames() => World.RegisterStaticReset(() =>
    {
        lock (s_handedOut) s_handedOut.Clear();
    });

    public static string Stamp(string fileName, DateTime localTime) =>
        fileName + localTime.ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A name free in every folder given, reserved for this run.</summary>
    public static string Reserve(string stem, string extension, params string[] folders)
    {
        lock (s_handedOut)
        {
            for (int n = 0; ; n++)
            {
                string name = (n == 0 ? stem : $"{stem}-{n}") + extension;
                if (s_handedOut.Contains(name) || folders.Any(f => File.Exists(Path.Combine(f, name)))) continue;
                s_handedOut.Add(name);
                return name;
            }
        }
    }
}
