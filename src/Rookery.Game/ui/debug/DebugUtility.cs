#if DEBUG
using System.Text;

namespace Rookery.Game.Ui.Debug;

/// <summary>A text collector for quick tracing while developing.</summary>
public static class DebugUtility
{
    private static StringBuilder m_LogStack = new();

    public static string text => m_LogStack.ToString();

    public static void Clear() => m_LogStack = new StringBuilder();

    public static void Stack(object? message) => m_LogStack.AppendLine(message?.ToString());

    public static void Log() { }
}
#endif
