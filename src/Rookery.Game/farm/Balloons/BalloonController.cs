using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Farm.Balloons;

/// <summary>
/// One speech balloon: a group of tweens that pops it in, one that keeps it bobbing while it stays up
/// and one that takes it away. The template chains them: the end of the show calls
/// <see cref="StartLoop"/> and the end of the hide calls <see cref="HideFinish"/>, which alone
/// deactivates the balloon.
/// </summary>
public sealed class BalloonController : Component
{
    public List<UiTweener>? m_ShowTweens;
    public List<UiTweener>? m_LoopTweens;
    public List<UiTweener>? m_HideTweeen;

    /// <summary>Runs once when the hide has finished, then is cleared.</summary>
    public Action? HideFinishCallback { get; set; }

    /// <summary>Every tween back at its start and stopped: show, then loop, then hide.</summary>
    public void Reset()
    {
        ResetList(m_ShowTweens);
        ResetList(m_LoopTweens);
        ResetList(m_HideTweeen);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        Play(m_ShowTweens);
    }

    public void Hide() => Play(m_HideTweeen);

    public void StartLoop() => Play(m_LoopTweens);

    public void HideFinish()
    {
        var callback = HideFinishCallback;
        HideFinishCallback = null;
        callback?.Invoke();
        SceneObject.SetActive(false);
    }

    public static void Play(List<UiTweener>? tweens)
    {
        if (tweens == null) return;
        foreach (var tween in tweens) tween.PlayForward();
    }

    private static void ResetList(List<UiTweener>? tweens)
    {
        if (tweens == null) return;
        foreach (var tween in tweens)
        {
            tween.TweenFactor = 0f;
            tween.Enabled = false;
        }
    }
}
