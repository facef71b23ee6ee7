using System.Collections;
using System.Globalization;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// The plays left: it first shows the count before this game, then, a moment into the closing stage,
/// the old number leaves and the new one (one lower) comes in.
/// </summary>
public sealed class ResultPlayCount : Component
{
    public UiLabel? m_PrevLabel;
    public UiLabel? m_NewLabel;
    public List<UiTweener> m_PrevTweens = new();
    public List<UiTweener> m_NewTweens = new();
    public float m_WaitDuration = 1f;

    private RoutineHandle? m_Routine;

    /// <summary>True while the change runs.</summary>
    public bool isPlaying => m_Routine is { IsDone: false };

    /// <summary>Shows <paramref name="count"/>, ready to change to the number one lower.</summary>
    public void Init(int count)
    {
        foreach (var tween in m_PrevTweens) ResultScoreBoard.Rewind(tween);
        foreach (var tween in m_NewTweens) ResultScoreBoard.Rewind(tween);
        if (m_PrevLabel != null) m_PrevLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        if (m_NewLabel != null) m_NewLabel.Text = (count - 1).ToString(CultureInfo.InvariantCulture);
        m_Routine?.Stop();
        m_Routine = null;
    }

    /// <summary>Starts the change; <paramref name="callback"/> (if any) runs when it has ended.</summary>
    public void Play(Action? callback)
    {
        m_Routine?.Stop();
        m_Routine = null;
        if (!IsActiveAndEnabled)
        {
            callback?.Invoke();
            return;
        }
        m_Routine = StartRoutine(Change(callback));
    }

    private IEnumerator Change(Action? callback)
    {
        if (m_WaitDuration > 0f) yield return Wait.Seconds(m_WaitDuration);
        foreach (var tween in m_PrevTweens) tween.PlayForward();
        foreach (var tween in m_NewTweens) tween.PlayForward();
        while (AnyRunning(m_PrevTweens) || AnyRunning(m_NewTweens)) yield return null;
        callback?.Invoke();
        m_Routine = null;
    }

    private static bool AnyRunning(List<UiTweener> tweens)
    {
        foreach (var tween in tweens)
            if (tween.Enabled) return true;
        return false;
    }
}
