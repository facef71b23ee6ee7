using System.Globalization;
using Rookery.Engine.Scene;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Farm.Visuals;

/// <summary>A rock's countdown: the collects left before it crumbles.</summary>
public sealed class RoughTurnLabel : Component, IDepthChangeListener
{
    public const int BaseDepth = 8;

    public UICustomFontLabel? m_RoughTurnLabel { get; set; }

    /// <summary>Shown while above 0; the text follows any count of 0 or more (−1, a broken rock, leaves it).</summary>
    public void UpdateTurn(int turn)
    {
        if (m_RoughTurnLabel == null) return;
        m_RoughTurnLabel.SceneObject.SetActive(turn > 0);
        if (turn >= 0) m_RoughTurnLabel.text = turn.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateEnable(bool enable) => m_RoughTurnLabel?.SceneObject.SetActive(enable);

    public void OnDepthChange(int depth)
    {
        if (m_RoughTurnLabel != null) m_RoughTurnLabel.depth = depth + BaseDepth;
    }
}
