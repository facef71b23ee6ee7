/*
 * Paints a whole subtree in one colour as the tween runs. Every step goes through the color
 * property, which skips an unchanged value and otherwise overwrites each widget in a list searched
 * for once and then reused.
 */
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Norvale;

/// <summary>Gives every widget of its object and its descendants one colour.</summary>
public sealed class TweenColorWithChildren : UiTweener
{
    public Color from = Color.White;
    public Color to = Color.White;

    private Color _color = Color.White;
    private List<UiWidget>? mWidgets;

    public Color color
    {
        get => _color;
        set
        {
            if (value == _color) return;
            _color = value;
            // Searches here too, because the colour can be set before Awake or after a clone
            // cleared the list.
            mWidgets ??= SceneObject.GetComponentsInChildren<UiWidget>(includeInactive: true);
            // The whole colour is replaced, alpha included, so differences between the widgets are
            // lost.
            foreach (var w in mWidgets) w.Color = value;
        }
    }

    public static TweenColorWithChildren Begin(SceneObject go, float duration, Color color) =>
        Begin<TweenColorWithChildren>(go, duration, t =>
        {
            t.from = t.color;
            t.to = color;
        });

    protected override void Awake() => mWidgets ??= SceneObject.GetComponentsInChildren<UiWidget>(includeInactive: true);

    protected override void OnUpdate(float factor, bool isFinished) => color = TweenLerp.Lerp(from, to, factor);

    public override void SetStartToCurrentValue() => from = color;

    public override void SetEndToCurrentValue() => to = color;

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        mWidgets = null;
    }
}
