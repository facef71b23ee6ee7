#if DEBUG
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Debug;

/// <summary>
/// A panel that shows the last error logged, across scene changes, as two lines: the message and,
/// for an exception, its stack trace. Warnings and ordinary lines are ignored. Lines may arrive on the screenshot worker, so the text reaches the label in the next frame.
/// </summary>
public sealed class DebugConsole : Component
{
    private readonly Lock m_Lock = new();
    private string? _pending;

    public UiLabel? m_LogConsole { get; set; }

    /// <summary>The error on show.</summary>
    public string text { get; private set; } = string.Empty;

    protected override void Start()
    {
        if (SceneObject.Parent == null) SceneObject.DontDestroyOnLoad();
        m_LogConsole ??= SceneObject.GetComponentInChildren<UiLabel>(includeInactive: true);
        World.LogBuffer.LineAdded += OnLogRecieve;
    }

    protected override void OnDestroy() => World.LogBuffer.LineAdded -= OnLogRecieve;

    public void OnLogRecieve(LogLine line)
    {
        if (line.Level != LogLevel.Error) return;
        string shown = line.StackTrace.Length == 0 ? line.Text : line.Text + "\n" + line.StackTrace;
        lock (m_Lock) _pending = shown;
    }

    protected override void Update()
    {
        string? pending;
        lock (m_Lock)
        {
            pending = _pending;
            _pending = null;
        }
        if (pending == null) return;
        text = pending;
        if (m_LogConsole != null) m_LogConsole.Text = text;
    }
}
#endif
