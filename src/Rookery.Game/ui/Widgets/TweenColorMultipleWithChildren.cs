using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Norvale;

/// <summary>
/// Tints every widget of its object and its descendants: each widget's colour is its own start colour
/// times the tweened colour in red, green and blue; its alpha is left as it is.
/// </summary>
public sealed class TweenColorMultipleWithChildren : UiTweener
{
    public Color from = Color.White;
    public Color to = Color.White;

    private Color _color = Color.White;
    private List<UiWidget>? mWidgets;
    private Dictionary<UiWidget, Color>? startColor;

    public Color color
    {
        get => _color;
        set
        {
            if (value == _color) return;
            _color = value;
            if (startColor == null) UpdateStartColor();
            foreach (var w in mWidgets!)
            {
                var s = startColor![w];
                w.Color = new Color(s.R * value.R, s.G * value.G, s.B * value.B, w.Color.A);
            }
        }
    }

    public static TweenColorMultipleWithChildren Begin(SceneObject go, float duration, Color color) =>
        Begin<TweenColorMultipleWithChildren>(go, duration, t =>
        {
            t.from = t.color;
            t.to = color;
        });

    /// <summary>Takes the widgets and their colours as they are now as the start colours.</summary>
    public void UpdateStartColor()
    {
        mWidgets = SceneObject.GetComponentsInChildren<UiWidget>(includeInactive: true);
        startColor = new Dictionary<UiWidget, Color>(mWidgets.Count);
        foreach (var w in mWidgets) startColor[w] = w.Color;
    }

    protected override void Awake()
    {
        if (startColor == null) UpdateStartColor();
    }

    protected override void OnUpdate(float factor, bool isFinished) => color = TweenLerp.Lerp(from, to, factor);

    public override void SetStartToCurrentValue() => from = color;

    public override void SetEndToCurrentValue() => to = color;

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        mWidgets = null;
        startColor = null;
    }
}
