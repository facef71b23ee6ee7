using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Popups;

/// <summary>Stands in for a feature that is not there yet: a notice and a close button.</summary>
public sealed class UnimplementedPopup : PopupBase
{
    public UiButton? m_CloseButton;

    protected override void Start() => m_CloseButton!.OnClickList.Add(Close);
}
