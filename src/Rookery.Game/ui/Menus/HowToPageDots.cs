using Rookery.Assets;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Menus;

/// <summary>One dot per how-to page; the dot of the page being centred shows in the accent colour.</summary>
public sealed class HowToPageDots : Component
{
    public static readonly Color Current = Palette.Orange;
    public static readonly Color Other = Palette.IceBlue;

    public UiCenterOnChild? m_CenterOnChild;
    public List<UiSprite> Dots = new();

    protected override void LateUpdate()
    {
        var centred = m_CenterOnChild?.CenteredObject;
        int page = centred?.SiblingIndex ?? 0;
        for (int i = 0; i < Dots.Count; i++) Dots[i].Color = i == page ? Current : Other;
    }
}
