using System.Collections;
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// Carries a copy of the score to the best-score line when a record is set: the copy rises and
/// swells, flies over to the best score, calls back there, then swells once more and fades away.
/// The updater sits beside the score's digits (same parent), and the copy flies as its child.
/// </summary>
public sealed class ResultHighScoreUpdater : Component
{
    /// <summary>One leg of a move or a scale: its curve, its length and where it ends.</summary>
    public readonly record struct AnimationDataVector3(AnimationCurve? curve, float duration, Vector3 to);

    /// <summary>One leg of a fade.</summary>
    public readonly record struct AnimationDataFloat(AnimationCurve? curve, float duration, float to);

    public float m_1stFadeFrom;
    public AnimationDataVector3 m_1stPosition;
    public AnimationDataVector3 m_1stScale;
    public AnimationDataFloat m_1stFade;
    public AnimationDataVector3 m_2ndPosition;
    public AnimationDataVector3 m_2ndScale;
    public AnimationDataFloat m_2ndFade;
    public AnimationDataVector3 m_3rdScale;
    public AnimationDataFloat m_3rdFade;
    public TweenPosition? m_TweenPosition;
    public TweenScale? m_TweenScale;
    public TweenAlpha? m_TweenAlpha;
    public UiWidget? m_Widget;
    public Action? m_Callback;

    /// <summary>Flies <paramref name="child"/> (a copy of the score) and runs <paramref name="callback"/> when it has reached the best score.</summary>
    public void Draw(SceneObject child, Action? callback)
    {
        m_Callback = callback;
        foreach (var component in child.Components)
            if (component is not UICustomFontLabel) component.Enabled = false;

        Transform.LocalPosition = child.Transform.LocalPosition;
        Transform.LocalScale = child.Transform.LocalScale;
        child.SetParent(SceneObject, worldPositionStays: false);
        StartRoutine(Fly(child));
    }

    /// <summary>The flight goes on to its end, but without calling back.</summary>
    public void Skip() => m_Callback = null;

    private IEnumerator Fly(SceneObject child)
    {
        if (m_Widget != null) m_Widget.Alpha = m_1stFadeFrom;
        yield return null;

        Move(Transform.LocalPosition, m_1stPosition);
        Scale(Transform.LocalScale, m_1stScale);
        Fade(m_1stFadeFrom, m_1stFade);
        while (Running(m_TweenPosition) || Running(m_TweenScale) || Running(m_TweenAlpha)) yield return null;

        Move(m_1stPosition.to, m_2ndPosition);
        Scale(m_1stScale.to, m_2ndScale);
        Fade(m_1stFade.to, m_2ndFade);
        while (Running(m_TweenPosition) || Running(m_TweenScale) || Running(m_TweenAlpha)) yield return null;

        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke();

        Scale(m_2ndScale.to, m_3rdScale);
        Fade(m_2ndFade.to, m_3rdFade);
        while (Running(m_TweenScale) || Running(m_TweenAlpha)) yield return null;
        child.Destroy();
    }

    private void Move(Vector3 from, AnimationDataVector3 leg)
    {
        if (m_TweenPosition is not { } tween) return;
        tween.From = from;
        tween.To = leg.to;
        Run(tween, leg.curve, leg.duration);
    }

    private void Scale(Vector3 from, AnimationDataVector3 leg)
    {
        if (m_TweenScale is not { } tween) return;
        tween.From = from;
        tween.To = leg.to;
        Run(tween, leg.curve, leg.duration);
    }

    private void Fade(float from, AnimationDataFloat leg)
    {
        if (m_TweenAlpha is not { } tween) return;
        tween.From = from;
        tween.To = leg.to;
        Run(tween, leg.curve, leg.duration);
    }

    private static void Run(UiTweener tween, AnimationCurve? curve, float duration)
    {
        tween.Curve = curve;
        tween.Duration = duration;
        tween.Delay = 0f;
        tween.Enabled = false;
        tween.TweenFactor = 0f;
        tween.PlayForward();
    }

    private static bool Running(UiTweener? tween) => tween is { Enabled: true };
}
