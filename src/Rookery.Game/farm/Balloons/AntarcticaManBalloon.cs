using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Audio;

namespace Rookery.Game.Farm.Balloons;

/// <summary>
/// The guide beside the board and its four speech balloons: how-to (first game), exclamation (few
/// moves left), a message with a text, and a pictograph at the end of a game. The main game decides
/// when each speaks; this keeps one shown flag per balloon. The how-to and exclamation flags stay set
/// until their hide has finished, so a show during the closing is ignored; the message and stalemate
/// flags clear as soon as the hide starts.
/// </summary>
public sealed class AntarcticaManBalloon : Component
{
    public UiButton? m_HowToButton;
    public BalloonController? m_HowToBalloon;
    public UiButton? m_ExcramationButton;
    public BalloonController? m_ExcramationBalloon;
    public UiLabel? m_MessageText;
    public UiButton? m_CommonButton;
    public BalloonController? m_CommonMessageBalloon;
    public bool m_StalemateMessageUseLabel;
    public UiLabel? m_StalemateMessageLabel;
    public UiSprite? m_StalemateMessageSprite;
    public BalloonController? m_StalemateBalloon;
    public List<string> m_PictographKeys = new();
    public List<string> m_PictographSpriteNames = new();

    // Set in the scene but read by nothing.
    public float m_ToggleDuration = 0.2f;
    public float m_LoopDuration = 1f;
    public UiButton? m_StalemateButton;

    /// <summary>Draws the pictograph; 0 ≤ value &lt; 1. Tests give a fixed sequence.</summary>
    public Func<float> m_Random = Random.Shared.NextSingle;

    public bool showedHowTo { get; private set; }
    public bool showedExcramation { get; private set; }
    public bool showedCommonMessage { get; private set; }
    public bool showedStalemate { get; private set; }

    /// <summary>How many times the stalemate balloon came up.</summary>
    public int stalemateShowCount { get; private set; }

    // At wake-up, not before the first frame: the main game may already have shown a balloon by then
    // (the how-to of a continued first game is shown as the screen is entered).
    protected override void Awake()
    {
        showedHowTo = false;
        showedExcramation = false;
        showedCommonMessage = false;
        m_HowToBalloon?.Reset();
        m_ExcramationBalloon?.Reset();
        m_CommonMessageBalloon?.Reset();
        m_StalemateBalloon?.Reset();
    }

    // ---- how-to ------------------------------------------------------------------------------------

    public void ShowHowToBalloon(Action func)
    {
        if (showedHowTo) return;
        showedHowTo = true;
        SetTap(m_HowToButton, func);
        ResetAndShow(m_HowToBalloon);
    }

    public void CloseHowToBalloon()
    {
        if (!showedHowTo) return;
        HideThen(m_HowToBalloon, () => showedHowTo = false);
    }

    // ---- exclamation -------------------------------------------------------------------------------

    public void ShowExcramationBalloon(Action func)
    {
        if (showedHowTo) CloseHowToBalloon();
        if (showedExcramation) return;
        showedExcramation = true;
        SetTap(m_ExcramationButton, func);
        ResetAndShow(m_ExcramationBalloon);
    }

    public void CloseExcramationBalloon()
    {
        if (!showedExcramation) return;
        HideThen(m_ExcramationBalloon, () => showedExcramation = false);
    }

    // ---- message -----------------------------------------------------------------------------------

    /// <summary>Shows a text; a balloon already up only changes its text and tap.</summary>
    public void ShowCommonMessageBalloon(string message, Action? callback)
    {
        if (showedHowTo) CloseHowToBalloon();
        if (showedExcramation) CloseExcramationBalloon();
        SetCommenMessageText(message);
        SetCommonMessageTouchFunc(callback);
        if (showedCommonMessage) return;
        showedCommonMessage = true;
        ResetAndShow(m_CommonMessageBalloon);
    }

    public void SetCommenMessageText(string text)
    {
        if (m_MessageText != null) m_MessageText.Text = text;
    }

    /// <summary>Without a callback a tap on the message does nothing.</summary>
    public void SetCommonMessageTouchFunc(Action? callback)
    {
        if (m_CommonButton == null) return;
        m_CommonButton.OnClickList.Clear();
        if (callback != null) SetTap(m_CommonButton, callback);
    }

    public void CloseCommonMessageBalloon()
    {
        if (!showedCommonMessage) return;
        showedCommonMessage = false;
        m_CommonMessageBalloon?.Hide();
    }

    // ---- stalemate ---------------------------------------------------------------------------------

    public void ShowStalemateMessageBalloon() => ShowStalemateMessageBalloon(GetPictograph());

    public void ShowStalemateMessageBalloon(string text)
    {
        CloseHowToBalloon();
        CloseExcramationBalloon();
        CloseCommonMessageBalloon();
        SetStalemateMessageText(text);
        if (showedStalemate) return;
        showedStalemate = true;
        stalemateShowCount++;
        ResetAndShow(m_StalemateBalloon);
    }

    /// <summary>A localised text on the label, or the name of a pictograph sprite shown at its own size.</summary>
    public void SetStalemateMessageText(string text)
    {
        if (m_StalemateMessageUseLabel)
        {
            if (m_StalemateMessageLabel != null)
            {
                m_StalemateMessageLabel.Text = text;
                m_StalemateMessageLabel.SceneObject.SetActive(true);
            }
            m_StalemateMessageSprite?.SceneObject.SetActive(false);
            return;
        }
        if (m_StalemateMessageSprite != null)
        {
            m_StalemateMessageSprite.SpriteName = text;
            m_StalemateMessageSprite.MakePixelPerfect();
            m_StalemateMessageSprite.SceneObject.SetActive(true);
        }
        m_StalemateMessageLabel?.SceneObject.SetActive(false);
    }

    /// <summary>One of the candidates, drawn evenly; the empty text when there are none (or the atlas lacks the sprite).</summary>
    public string GetPictograph()
    {
        if (m_StalemateMessageUseLabel)
        {
            if (m_PictographKeys.Count == 0) return string.Empty;
            return World.Localization.Get(m_PictographKeys[PictographIndex(m_Random(), m_PictographKeys.Count)]);
        }
        if (m_PictographSpriteNames.Count == 0) return string.Empty;
        string name = m_PictographSpriteNames[PictographIndex(m_Random(), m_PictographSpriteNames.Count)];
        return m_StalemateMessageSprite?.Atlas?.Contains(name) == true ? name : string.Empty;
    }

    /// <summary>
    /// The candidate for a draw <paramref name="unit"/> in [0, 1): r = unit × 100 × count, index the
    /// integer part of r / 100, never past the last.
    /// </summary>
    public static int PictographIndex(float unit, int count)
    {
        if (count <= 0) throw new ArgumentOutOfRangeException(nameof(count), "There is no pictograph to choose from.");
        float r = unit * 100f * count;
        return Math.Clamp((int)(r / 100f), 0, count - 1);
    }

    public void CloseStalemateMessageBalloon()
    {
        if (!showedStalemate) return;
        showedStalemate = false;
        m_StalemateBalloon?.Hide();
    }

    public void CloseAll()
    {
        CloseHowToBalloon();
        CloseExcramationBalloon();
        CloseCommonMessageBalloon();
        CloseStalemateMessageBalloon();
    }

    // ---- debug -------------------------------------------------------------------------------------

    public void DebugShowHowTo() => ShowHowToBalloon(CloseHowToBalloon);

    public void DebugShowExcramation() => ShowExcramationBalloon(CloseExcramationBalloon);

    public void DebugShowMessage() => ShowCommonMessageBalloon("Debug Message", CloseCommonMessageBalloon);

    // ---- helpers -----------------------------------------------------------------------------------

    private void SetTap(UiButton? button, Action func) =>
        button?.OnClickList.Set(() =>
        {
            AudioManager.Instance.PlaySe(SoundNames.Tap);
            func();
        });

    private static void ResetAndShow(BalloonController? balloon)
    {
        if (balloon == null) return;
        balloon.Reset();
        balloon.Show();
    }

    private static void HideThen(BalloonController? balloon, Action cleared)
    {
        // Without a balloon there is no hide to wait for.
        if (balloon == null)
        {
            cleared();
            return;
        }
        balloon.HideFinishCallback = cleared;
        balloon.Hide();
    }
}
