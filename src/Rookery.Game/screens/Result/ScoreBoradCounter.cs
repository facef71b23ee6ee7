using Rookery.Engine.Scene;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Screens.Result;

/// <summary>A rolling <see cref="Counter"/> shown through a label, refreshed every frame.</summary>
public sealed class ScoreBoradCounter : Component
{
    public LabelWapper? m_Label;
    public Counter? m_Counter;

    private Counter counter => m_Counter ?? throw new InvalidOperationException($"{Name}: {nameof(ScoreBoradCounter)} has no {nameof(m_Counter)}.");

    public void StartCount(float countSpeed, int value, Action? callback)
    {
        counter.StartCount(countSpeed, value, callback);
        UpdateView();
    }

    public void StopCount() => counter.StopCount();

    /// <summary>Stops and empties the number.</summary>
    public void ResetCount()
    {
        counter.StopCount();
        counter.ResetCount();
        UpdateView();
    }

    /// <summary>Shows the whole number at once.</summary>
    public void Skip()
    {
        counter.ForceFinish();
        UpdateView();
    }

    public void UpdateView()
    {
        if (m_Label != null) m_Label.text = counter.value;
    }

    // Late, so the label shows the digit the counter rolled this very frame.
    protected override void LateUpdate() => UpdateView();
}
