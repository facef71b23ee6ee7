#if DEBUG
using System.Globalization;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Debug;

/// <summary>
/// A label at the bottom of the screen showing the last lines of the log, redrawn in the frame after a
/// line arrives (lines may come from the screenshot worker).
/// </summary>
public sealed class LogView : Component
{
    private volatile bool _dirty = true;

    public UiLabel? m_Label { get; set; }

    /// <summary>How many of the newest lines are shown.</summary>
    public int LineCount { get; set; } = 1;

    protected override void Start()
    {
        m_Label ??= SceneObject.GetComponentInChildren<UiLabel>(includeInactive: true);
        World.LogBuffer.LineAdded += MarkDirty;
    }

    protected override void OnDestroy() => World.LogBuffer.LineAdded -= MarkDirty;

    private void MarkDirty(Engine.App.LogLine _) => _dirty = true;

    protected override void Update()
    {
        if (!_dirty || m_Label == null) return;
        _dirty = false;
        m_Label.Text = LastLines(World.LogBuffer.Snapshot().Select(l => l.Text).ToArray(), LineCount);
    }

    /// <summary>The newest <paramref name="count"/> lines, oldest first, one per line.</summary>
    public static string LastLines(IReadOnlyList<string> lines, int count) =>
        string.Join("\n", lines.Skip(Math.Max(0, lines.Count - Math.Max(0, count))));

    /// <summary>Bytes as mebibytes with <paramref name="digit"/> decimals.</summary>
    public static string GetMB(uint B, int digit) =>
        (B / 1024f / 1024f).ToString("F" + digit.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
#endif
