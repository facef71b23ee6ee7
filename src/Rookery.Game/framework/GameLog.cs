using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>
/// The game's error log until it goes through the engine's: each line to standard error, and kept in
/// memory so tests can read what was reported. A new world starts with an empty list.
/// </summary>
internal static class GameLog
{
    private static readonly List<string> s_errors = new();

    static GameLog() => World.RegisterStaticReset(Clear);

    public static IReadOnlyList<string> Errors => s_errors;

    public static void Error(string message)
    {
        s_errors.Add(message);
        Console.Error.WriteLine(message);
    }

    private static void Clear() => s_errors.Clear();
}
