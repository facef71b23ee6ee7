/*
 * Sets one alpha across a whole subtree, step by step. Each tween step interpolates between the
 * two ends and assigns the result to the alpha property, whose setter writes it to the gathered
 * widgets and panels. The lists are gathered once and then reused, so objects added below later
 * are not faded until a clone clears them.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Ui.Widgets;

/// <summary>Fades every widget and panel of its object and its descendants to one alpha.</summary>
public sealed class TweenAlphaWithChildren : UiTweener
{
    public float from = 1f;
    public float to = 1f;

    private float _alpha = 1f;
    private List<UiWidget>? mWidgets;
    private List<UiPanel>? mPanels;

    /// <summary>Setting a new value gives it to every widget and panel; the same value again changes nothing.</summary>
    public float alpha
    {
        get => _alpha;
        set
        {
            // Compared with the last value set here, which starts at 1, not with the widgets' own
            // alphas.
            if (value == _alpha) return;
            Gather();
            foreach (var w in mWidgets!) w.Alpha = value;
            foreach (var p in mPanels!) p.Alpha = value;
            _alpha = value;
        }
    }

    public static TweenAlphaWithChildren Begin(SceneObject go, float duration, float alpha) =>
        Begin<TweenAlphaWithChildren>(go, duration, t =>
        {
            t.from = t.alpha;
            t.to = alpha;
        });

    protected override void Awake() => Gather();

    protected override void OnUpdate(float factor, bool isFinished) => alpha = TweenLerp.Lerp(from, to, factor);

    public override void SetStartToCurrentValue() => from = alpha;

    public override void SetEndToCurrentValue() => to = alpha;

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // With both lists null, the next Gather searches this object's own subtree.
        mWidgets = null;
        mPanels = null;
    }

    private void Gather()
    {
        mWidgets ??= SceneObject.GetComponentsInChildren<UiWidget>(includeInactive: true);
        mPanels ??= SceneObject.GetComponentsInChildren<UiPanel>(includeInactive: true);
    }
}
