using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm.Standins;

namespace Rookery.Game.SceneBuilders;

/// <summary>
/// STAND-IN glue: the main game's neighbours that are still stand-ins only remember what they were
/// told, so after each frame this shows it — the item buttons' arrows, cancel marks and "+" badge, the
/// shuffle's OK button, the board cover's tint, and one line for the guide balloons. It goes when the
/// real displays and balloons take their place.
/// </summary>
public sealed class StandinMainHud : Component
{
    /// <summary>A cover at alpha 0 would let taps through; the input skips only widgets below 0.001.</summary>
    public const float LeastCoverAlpha = 0.01f;

    public const string HowToKey = "main_hint_how_to";
    public const string StalemateKey = "main_hint_stalemate";

    public BreakButton? m_Break;
    public ShuffleButton? m_Shuffle;
    public SceneObject? m_BreakArrow;
    public SceneObject? m_BreakCancel;
    public SceneObject? m_ShuffleArrow;
    public SceneObject? m_ShuffleCancel;
    public SceneObject? m_ShufflePlus;
    public ShuffleOkButton? m_OkButton;
    public SceneObject? m_OkVisual;
    public FieldTouchBlocker? m_Cover;
    public UiSprite? m_CoverSprite;
    public AntarcticaManBalloon? m_Balloons;
    public UiLabel? m_Message;

    protected override void LateUpdate()
    {
        if (m_Break != null)
        {
            m_BreakArrow?.SetActive(m_Break.isArrowShown);
            m_BreakCancel?.SetActive(m_Break.isCancelShown);
        }
        if (m_Shuffle != null)
        {
            m_ShuffleArrow?.SetActive(m_Shuffle.isArrowShown);
            m_ShuffleCancel?.SetActive(m_Shuffle.isCancelShown);
            m_ShufflePlus?.SetActive(m_Shuffle.isPlusShown);
        }
        if (m_OkButton != null) m_OkVisual?.SetActive(m_OkButton.isShown);
        if (m_Cover != null && m_CoverSprite != null && m_Cover.isBlocking)
        {
            var c = m_Cover.color;
            m_CoverSprite.Color = new Color(c.R, c.G, c.B, Math.Max(LeastCoverAlpha, m_Cover.alpha));
        }
        if (m_Message != null) m_Message.Text = MessageText();
    }

    private string MessageText()
    {
        var b = m_Balloons;
        if (b == null) return "";
        if (b.showedStalemate) return World.Localization.Get(StalemateKey);
        if (b.showedCommonMessage) return b.commonMessage;
        if (b.showedHowTo) return World.Localization.Get(HowToKey);
        return "";
    }
}
