using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Widgets;

/// <summary>
/// Lets a horizontal and a vertical scroll view share one drag area: the first drag of a press picks the
/// one that moves (horizontal only when the drag is more across than up or down) and the other stays
/// still until the release. Add it to the drag area before the two forwarders, so it chooses first.
/// </summary>
public sealed class DoubleScrollController : Component
{
    public UiScrollView? scroll_view_horizontal;
    public UiScrollView? scroll_view_portrait;
    public bool is_dir_set;

    protected override void Start() => Reset();

    public void OnPress(bool pressed)
    {
        if (!pressed) Reset();
    }

    public void OnDrag(Vector2 delta)
    {
        if (is_dir_set) return;
        SetEnabled(scroll_view_horizontal, false);
        SetEnabled(scroll_view_portrait, false);
        if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) SetEnabled(scroll_view_horizontal, true);
        else SetEnabled(scroll_view_portrait, true);
        is_dir_set = true;
    }

    private void Reset()
    {
        SetEnabled(scroll_view_horizontal, true);
        SetEnabled(scroll_view_portrait, true);
        is_dir_set = false;
    }

    private static void SetEnabled(UiScrollView? view, bool enabled)
    {
        if (view != null) view.Enabled = enabled;
    }
}
