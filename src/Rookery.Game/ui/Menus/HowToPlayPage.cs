using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Menus;

/// <summary>One page of the how-to: a picture and its text.</summary>
public readonly record struct HowToPlayPage(string m_SpriteName, string m_Description);

/// <summary>Shows one how-to page on its sprite and label.</summary>
public sealed class HowToPlayPageComponent : Component
{
    public UiSprite? m_Sprite;
    public UiLabel? m_DescriptionLabel;

    public void PageDataUpdate(HowToPlayPage pageData)
    {
        if (m_Sprite != null) m_Sprite.SpriteName = pageData.m_SpriteName;
        if (m_DescriptionLabel != null) m_DescriptionLabel.Text = pageData.m_Description;
    }
}
