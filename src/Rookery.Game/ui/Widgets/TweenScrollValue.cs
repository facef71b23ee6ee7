/*
 * Drives a scroll bar's value over time. Steps and captured ends all pass through the value
 * property, which looks the bar up on first use and remembers the outcome.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Ui.Widgets;

/// <summary>Moves the scroll bar on its object from one value to another.</summary>
public sealed class TweenScrollValue : UiTweener
{
    public float from = 1f;
    public float to = 1f;

    private bool mCached;
    private UiScrollBar? scrollBar;

    /// <summary>The scroll bar's value; −1 (and writes ignored) when the object has none.</summary>
    public float value
    {
        get
        {
            Cache();
            return scrollBar?.Value ?? -1f;
        }
        set
        {
            Cache();
            if (scrollBar != null) scrollBar.Value = value;
        }
    }

    /// <summary>
    /// Another name for the scroll bar's value; no opacity is involved.
    /// </summary>
    public float alpha
    {
        get => value;
        set => this.value = value;
    }

    public static TweenScrollValue Begin(SceneObject go, float from, float to, float duration) =>
        Begin<TweenScrollValue>(go, duration, t =>
        {
            t.from = from;
            t.to = to;
        });

    public static TweenScrollValue Begin(SceneObject go, float to, float duration) =>
        Begin<TweenScrollValue>(go, duration, t =>
        {
            // Starts from where the bar stands now, or from -1 when there is no bar.
            t.from = t.value;
            t.to = to;
        });

    protected override void OnUpdate(float factor, bool isFinished) => value = TweenLerp.Lerp(from, to, factor);

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // Reset together with the bar: if the flag stayed true, Cache would return early and the
        // null bar would never be looked up.
        mCached = false;
        scrollBar = null;
    }

    private void Cache()
    {
        if (mCached) return;
        // Set before the search, so a missing bar is remembered too and not searched for on each
        // step.
        mCached = true;
        scrollBar = GetComponent<UiScrollBar>();
    }
}
