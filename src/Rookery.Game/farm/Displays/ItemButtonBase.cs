using System.Globalization;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Framework;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Farm.Displays;

/// <summary>An item button with its uses counter, hint arrow and cancel mark.</summary>
public class ItemButtonBase : Component
{
    private int m_UsableTimes;
    private RoutineHandle? _pendingOnClick;

    public UICustomFontLabel? m_UsableTimesLabel { get; set; }
    public UiButton? m_UIButton { get; set; }

    /// <summary>The hint arrow; a position tween on it bobs it from the start each time it shows.</summary>
    public SceneObject? m_ArrowSprite { get; set; }

    /// <summary>Shown while the item's target is being chosen.</summary>
    public SceneObject? m_CancelSprite { get; set; }

    /// <summary>Uses left, never negative.</summary>
    public int usableTimes
    {
        get => m_UsableTimes;
        set
        {
            if (value < 0 || value == m_UsableTimes) return;
            m_UsableTimes = value;
            DirtyDisplay();
        }
    }

    public bool usable => m_UsableTimes > 0;

    /// <summary>Ignored for 0 or when the uses would go below 0.</summary>
    public void AddUsableTimes(int times)
    {
        if (times == 0) return;
        long sum = (long)m_UsableTimes + times;
        if (sum < 0) return;
        m_UsableTimes = (int)Math.Min(sum, int.MaxValue);
        DirtyDisplay();
    }

    /// <summary>Ignored for 0 or when the uses would go below 0.</summary>
    public void SubUsableTimes(int times)
    {
        if (times == 0) return;
        long difference = (long)m_UsableTimes - times;
        if (difference < 0) return;
        m_UsableTimes = (int)Math.Min(difference, int.MaxValue);
        DirtyDisplay();
    }

    /// <summary>Ignored when negative or unchanged.</summary>
    public void SetUsableTimes(int times)
    {
        if (times < 0 || times == m_UsableTimes) return;
        m_UsableTimes = times;
        DirtyDisplay();
    }

    public void DirtyDisplay()
    {
        if (m_UsableTimesLabel != null) m_UsableTimesLabel.text = m_UsableTimes.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Swaps the button's handler: the old ones go at once, the new one arrives at the end of this frame,
    /// so the tap that caused the swap never reaches it. A later swap in the same frame wins.
    /// </summary>
    public void SetOnClick(Action callback)
    {
        if (m_UIButton == null) return;
        var clicks = m_UIButton.OnClickList;
        clicks.Clear();
        _pendingOnClick?.Stop();
        _pendingOnClick = StandAloneRoutine.StartRoutineWaitForEndOfFrame(() =>
        {
            _pendingOnClick = null;
            clicks.Add(callback);
        });
    }

    public void ShowArrow(bool enable)
    {
        if (m_ArrowSprite == null) return;
        if (Enabled && m_ArrowSprite.GetComponent<TweenPosition>() is { } bob)
        {
            bob.ResetToBeginning();
            bob.PlayForward();
        }
        m_ArrowSprite.SetActive(enable);
    }

    public void ShowCancel(bool enable) => m_CancelSprite?.SetActive(enable);
}
