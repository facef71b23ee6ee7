namespace Rookery.Game.Ui.Popups;

/// <summary>What every popup answers to: opening and closing.</summary>
public interface IPopupEventHandler
{
    void Show();

    void Close();
}
