using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Farm;
using Rookery.Game.Framework;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// The "Lv" banner of a newly grown penguin, with a "new" badge on a first discovery: it slides and
/// fades in, stays a while, and leaves; then it goes back to its pool.
/// </summary>
public sealed class PenguinBornEffect : Component
{
    public const string LvFormat = "Lv{0}";

    public TweenPosition[] m_NewTweens { get; set; } = [];
    public UICustomFontLabel? m_LvLabel { get; set; }
    public TweenPosition? m_PositionTween { get; set; }
    public TweenAlpha? m_AlphaTween { get; set; }
    public Vector3 m_StartPos { get; set; }
    public Vector3 m_FadeInPos { get; set; }
    public Vector3 m_FadeOutPos { get; set; }
    public float m_StartAlpha { get; set; }
    public float m_FadeInAlpha { get; set; } = 1f;
    public float m_FadeOutAlpha { get; set; }

    /// <summary>Seconds the banner stays.</summary>
    public float m_WaitTime { get; set; } = 1f;

    /// <summary>Shows "Lv" and the penguin rank of tile level <paramref name="level"/>.</summary>
    public void Show(int level, bool isNew)
    {
        SceneObject.SetActive(true);
        foreach (var tween in m_NewTweens)
        {
            tween.ResetToBeginning();
            tween.SceneObject.SetActive(false);
        }
        if (m_LvLabel != null) m_LvLabel.text = LvFormat.FormatParams(level - PenguinField.BorderLevel);
        FadeIn();
        if (!isNew) return;
        foreach (var tween in m_NewTweens)
        {
            tween.SceneObject.SetActive(true);
            tween.PlayForward();
        }
    }

    private void FadeIn()
    {
        if (m_PositionTween == null || m_AlphaTween == null)
        {
            End();
            return;
        }
        Begin(m_PositionTween, m_StartPos, m_FadeInPos, 0f);
        Begin(m_AlphaTween, m_StartAlpha, m_FadeInAlpha, 0f);
        m_PositionTween.OnFinished.AddOneShot(FadeOut);
    }

    private void FadeOut()
    {
        Begin(m_PositionTween!, m_FadeInPos, m_FadeOutPos, m_WaitTime);
        Begin(m_AlphaTween!, m_FadeInAlpha, m_FadeOutAlpha, m_WaitTime);
        m_AlphaTween!.OnFinished.AddOneShot(End);
    }

    private static void Begin<T>(UiTweener<T> tween, T from, T to, float delay)
    {
        tween.From = from;
        tween.To = to;
        tween.Delay = delay;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    // Deactivated where it stands, a copy would never be free again; it goes back to the pool.
    private void End() => MainEffectManager.Release(this);
}
