using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Farm.Displays;

/// <summary>
/// A tinted cover over the board that catches every tap. The hit area sits on <see cref="m_Content"/>,
/// not on the tint, so a cover tinted fully transparent still blocks.
/// </summary>
public sealed class FieldTouchBlocker : Component
{
    public SceneObject? m_Content { get; set; }

    public UiSprite? m_BlockerSprite { get; set; }

    public bool isBlocking => m_Content is { ActiveSelf: true };

    public void Block() => Block(Color.Black, 0.5f);

    public void Block(Color color, float alpha)
    {
        if (m_BlockerSprite != null) m_BlockerSprite.Color = color with { A = alpha };
        m_Content?.SetActive(true);
    }

    /// <summary>Lifts the cover, so taps reach the tiles.</summary>
    public void Drilling() => m_Content?.SetActive(false);
}
