using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Screens.Book;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Farm.Menu;

/// <summary>
/// The in-game menu: close, give up (after a confirmation), how to play and the picture book, over the
/// player's record. Made for each tap of the sign-board penguin and destroyed when it has closed.
/// </summary>
public sealed class PlayInfoPopup : PopupBase
{
    public const string GiveupConfirmKey = "mes_giveup_confirm";

    public UiButton? m_Button;
    public UiButton? m_GiveupButton;
    public UiButton? m_HowToPlayButton;
    public UiButton? m_PictureBookButton;

    /// <summary>Points at the how-to-play button while the first game's hint is on.</summary>
    public SceneObject? m_ArrowSprite;

    public static string Mes_GiveupConfirm => World.Current?.Localization.Get(GiveupConfirmKey) ?? GiveupConfirmKey;

    protected override void Start()
    {
        m_Button?.OnClickList.Add(Close);
        m_GiveupButton?.OnClickList.Add(Giveup);
        m_HowToPlayButton?.OnClickList.Add(ShowHowToPlay);
        m_PictureBookButton?.OnClickList.Add(OpenPictureBook);
    }

    public void ShowHowToPlay() => PopupUtil.CreatePopup<HowToPlayPopup>().Show();

    /// <summary>The picture book without the egg bar: the eggs of a game in progress cannot change.</summary>
    public void OpenPictureBook()
    {
        var book = PopupUtil.CreatePopup<PictureBookPopup>();
        book.canSelect = false;
        book.Show();
    }

    /// <summary>
    /// Asks first. On confirmation the question closes silently, then the menu closes, and only when the
    /// menu has finished closing is the game given up. Closing the question otherwise gives nothing up.
    /// </summary>
    public void Giveup()
    {
        var confirm = PopupUtil.CreatePopup<OneButtonMessagePopup>();
        confirm.closeSE = false;
        confirm.message = Mes_GiveupConfirm;
        confirm.onClick = () => confirm.onCloseFinished.Add(() =>
        {
            if (MainSceneManager.ExistingInstance?.mainGame is { } game) onCloseFinished.Add(game.GiveUp);
            Close();
        });
        confirm.Show();
    }

    /// <summary>The first game's hint: the arrow at the how-to-play button, gone when the menu closes.</summary>
    public void BlightHowToPlay()
    {
        if (m_ArrowSprite == null) return;
        m_ArrowSprite.SetActive(true);
        var arrow = m_ArrowSprite;
        onCloseFinished.Add(() => arrow.SetActive(false));
    }
}
