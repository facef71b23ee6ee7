using System.Collections;
using System.Numerics;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// The "Finish!" banner: it slides in from its start, stays a moment and slides back out along the
/// same curve; the action given to <see cref="Play"/> runs when it has left. Once it has arrived it
/// may be skipped, which puts it back at its start without that action.
/// </summary>
public sealed class FinishAnimation : Component
{
    public Vector3 m_StartPosition;
    public Vector3 m_EndPosition;
    public float m_Duration;
    public AnimationCurve? m_TweenCurve;
    public float m_StayTime;

    private TweenPosition? _positionAnimation;

    public Action? onFinishedAnimation { get; private set; }

    /// <summary>True from the banner's arrival until the next <see cref="Play"/>.</summary>
    public bool IsSkipPossible { get; private set; }

    /// <summary>The banner's position tween, added to its own object on first use.</summary>
    public TweenPosition positionAnimation
    {
        get
        {
            if (_positionAnimation != null) return _positionAnimation;
            _positionAnimation = GetComponent<TweenPosition>();
            if (_positionAnimation == null)
            {
                _positionAnimation = AddComponent<TweenPosition>();
                _positionAnimation.IgnoreTimeScale = false;
                _positionAnimation.Enabled = false;
            }
            return _positionAnimation;
        }
    }

    public void Play(Action? callback)
    {
        IsSkipPossible = false;
        Transform.LocalPosition = m_StartPosition;
        onFinishedAnimation = callback;
        var tween = positionAnimation;
        tween.OnFinished.Clear();
        tween.Enabled = false;
        tween.From = m_StartPosition;
        tween.To = m_EndPosition;
        tween.Duration = m_Duration;
        tween.Curve = m_TweenCurve;
        tween.Delay = 0f;
        tween.TweenFactor = 0f;
        tween.OnFinished.Add(MovedIn);
        tween.PlayForward();
    }

    /// <summary>Back to the start at once; the finish action does not run.</summary>
    public void Skip()
    {
        StopAllRoutines();
        positionAnimation.Enabled = false;
        Transform.LocalPosition = m_StartPosition;
    }

    private void MovedIn()
    {
        if (IsActiveAndEnabled) StartRoutine(StayThenLeave());
    }

    private IEnumerator StayThenLeave()
    {
        IsSkipPossible = true;
        yield return Wait.Seconds(m_StayTime);
        var tween = positionAnimation;
        tween.OnFinished.Clear();
        if (onFinishedAnimation is { } finished) tween.OnFinished.Add(finished);
        tween.PlayReverse();
    }
}
