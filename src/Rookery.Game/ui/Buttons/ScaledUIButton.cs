using System.Numerics;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Audio;

namespace Rookery.Game.Ui.Buttons;

/// <summary>
/// A button that shrinks to <see cref="m_ScaledSize"/> while held and plays <see cref="m_ButtonSE"/>
/// on every release, whether or not the release counts as a click. It tints nothing: its looks come
/// from its sprites and its size.
/// </summary>
public class ScaledUIButton : UiButton
{
    public Vector3 m_ScaledSize = new(0.75f, 0.75f, 1f);
    public string m_ButtonSE = SoundNames.Tap;
    public bool m_PlaySE = true;

    public string buttonSE
    {
        get => m_ButtonSE;
        set => m_ButtonSE = value;
    }

    public bool playSE => m_PlaySE && !string.IsNullOrEmpty(m_ButtonSE);

    protected override void OnInit()
    {
        base.OnInit();
        TweenTarget = null;
        // The release sound is this button's only sound; the toolkit's click sound would double it.
        PlayClickSound = false;
    }

    public override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        if (!IsEnabled) return;
        if (pressed)
        {
            ScaleTo(m_ScaledSize);
            return;
        }
        if (playSE) AudioManager.Instance.PlaySe(m_ButtonSE);
        ScaleTo(Vector3.One);
    }

    private void ScaleTo(Vector3 scale) =>
        UiTweener.Begin<TweenScale>(SceneObject, Duration, t =>
        {
            t.From = t.Value;
            t.To = scale;
            // Feedback under the finger follows real time, like the toolkit's own state changes.
            t.IgnoreTimeScale = true;
        });
}
