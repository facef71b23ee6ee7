using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>
/// The game's error log until it goes through the engine's: each line to standard error, and kept in
/// memory so tests can read what was reported. Each world keeps its own list.
/// </summary>
internal static class GameLog
{
    private static readonly WorldLocal<List<string>> s_errors = new(() => new());

    public static IReadOnlyList<string> Errors => s_errors.Value;

    public static void Error(string message)
    {
        s_errors.Value.Add(message);
        Console.Error.WriteLine(message);
    }
}
