using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm.Standins;

namespace Rookery.Game.SceneBuilders;

/// <summary>
/// STAND-IN glue: the guide balloons are still a stand-in that only remembers what it was told, so
/// after each frame this shows it as one line under the board. It goes when the real balloons arrive.
/// </summary>
public sealed class StandinMainHud : Component
{
    public const string HowToKey = "main_hint_how_to";
    public const string StalemateKey = "main_hint_stalemate";

    public AntarcticaManBalloon? m_Balloons;
    public UiLabel? m_Message;

    protected override void LateUpdate()
    {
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
