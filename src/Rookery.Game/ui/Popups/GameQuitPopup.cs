using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Popups;

/// <summary>Asks whether to quit: OK ends the application, cancel and a tap around the window close the popup.</summary>
public sealed class GameQuitPopup : PopupBase
{
    public UiButton? m_OkButton;
    public UiButton? m_CancelButton;
    public UiButton? m_AllAreaButton;

    protected override void Start()
    {
        m_OkButton!.OnClickList.Add(Quit);
        m_CancelButton!.OnClickList.Add(Close);
        m_AllAreaButton!.OnClickList.Add(Close);
    }

    /// <summary>Ends the application; the popup stays as it is. The back key calls this on a second press.</summary>
    public void Quit() => World.RequestQuit();
}
