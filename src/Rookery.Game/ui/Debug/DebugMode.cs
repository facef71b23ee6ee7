#if DEBUG
namespace Rookery.Game.Ui.Debug;

/// <summary>Whether a Debug build shows its developer aids: off unless ROOKERY_DEBUG_TOOLS is "1".</summary>
public static class DebugMode
{
    public const string EnvironmentVariable = "ROOKERY_DEBUG_TOOLS";

    public static bool IsOn(Func<string, string?> environment) => environment(EnvironmentVariable) == "1";
}
#endif
