#if DEBUG
using System.Text;
using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Debug;

/// <summary>A text collector for quick tracing while developing; each world collects its own.</summary>
public static class DebugUtility
{
    private static readonly WorldLocal<StringBuilder> s_logStack = new(() => new StringBuilder());

    private static StringBuilder m_LogStack
    {
        get => s_logStack.Value;
        set => s_logStack.Value = value;
    }

    public static string text => m_LogStack.ToString();

    public static void Clear() => m_LogStack = new StringBuilder();

    public static void Stack(object? message) => m_LogStack.AppendLine(message?.ToString());

    public static void Log() { }
}
#endif
