/*
 * Animates a sprite's fill by writing an interpolated amount through fillAmount on each step. The
 * sprite is looked up on first use, so no Awake step is needed.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Ui.Widgets;

/// <summary>Changes the fill of the first sprite in its object and its descendants.</summary>
public sealed class UiTweenFillAmount : UiTweener
{
    public float from = 1f;
    public float to = 1f;

    private UiSprite? mWidget;

    /// <summary>The sprite's fill; 0 (and writes ignored) without a sprite.</summary>
    public float fillAmount
    {
        get => Sprite?.FillAmount ?? 0f;
        set
        {
            if (Sprite is { } s) s.FillAmount = value;
        }
    }

    /// <summary>
    /// Only a found sprite is kept; while there is none, each access searches again, so a sprite
    /// added later is picked up.
    /// </summary>
    private UiSprite? Sprite => mWidget ??= SceneObject.GetComponentInChildren<UiSprite>(includeInactive: true);

    public static UiTweenFillAmount Begin(SceneObject go, float duration, float fillAmount) =>
        Begin<UiTweenFillAmount>(go, duration, t =>
        {
            // Begins at the fill shown now, or at 0 without a sprite.
            t.from = t.fillAmount;
            t.to = fillAmount;
        });

    protected override void OnUpdate(float factor, bool isFinished) => fillAmount = TweenLerp.Lerp(from, to, factor);

    public override void SetStartToCurrentValue() => from = fillAmount;

    public override void SetEndToCurrentValue() => to = fillAmount;

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // Makes the next access search this object's own subtree.
        mWidget = null;
    }
}
