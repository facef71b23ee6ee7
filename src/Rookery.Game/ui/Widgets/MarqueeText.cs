using System.Collections;
using System.Numerics;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Norvale;

/// <summary>
/// Scrolls a long label through its frame: after <see cref="startDelay"/> it slides in to x 0 along
/// <see cref="startAnimationCurve"/>, scrolls out to the left past its own width, then loops from where it
/// began, about ten seconds slower. An empty text never moves. Needs a label on the same object.
/// </summary>
public sealed class MarqueeText : Component
{
    /// <summary>How far past its own width the label scrolls off.</summary>
    public const float EXTRA_MOVE_WIDTH = 200f;

    /// <summary>Seconds of scrolling per unit of the label's width.</summary>
    public const float DURATION_NORMAL = 0.018f;

    /// <summary>How much longer each loop takes than the first pass, in seconds.</summary>
    public const float LoopExtraSeconds = 10f;

    public float startDelay;
    public float firstDuration;
    public AnimationCurve startAnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public UiLabel? label;
    public float startPositionX;
    public float secondDuration;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        label = GetComponent<UiLabel>();
        if (label == null || string.IsNullOrEmpty(label.Text)) yield break;
        label.UpdateLayout();
        startPositionX = Transform.LocalPosition.X;
        secondDuration = label.Width * DURATION_NORMAL;
        yield return Wait.Seconds(startDelay);
        MoveTo(0f, firstDuration, startAnimationCurve, ScrollOut);
    }

    private void ScrollOut() => MoveTo(OffLeft(), secondDuration, Straight(), Loop);

    private void Loop()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(startPositionX, p.Y, 0f);
        var tween = MoveTo(OffLeft(), secondDuration + LoopExtraSeconds, Straight(), null);
        tween.Style = TweenStyle.Loop;
    }

    private float OffLeft() => -label!.Width - EXTRA_MOVE_WIDTH;

    private static AnimationCurve Straight() => new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));

    // A tween of the local position from where the label stands; the next step is set before it starts,
    // because a zero duration finishes inside the start.
    private TweenPosition MoveTo(float x, float duration, AnimationCurve curve, Action? then) =>
        UiTweener.Begin<TweenPosition>(SceneObject, duration, t =>
        {
            var p = t.Transform.LocalPosition;
            t.Worldspace = false;
            t.Method = TweenMethod.Linear;
            t.Curve = curve;
            t.From = p;
            t.To = new Vector3(x, p.Y, 0f);
            t.OnFinished.Set(then);
        });
}
