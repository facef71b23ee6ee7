/*
 * Names the keys the popup templates assign to their titles, messages and button captions; a
 * changed value needs the same change in popups.json, or the label's key finds no text.
 */
namespace Rookery.Game.Ui.Popups;

/// <summary>Text keys of the popups' own words (in popups.json).</summary>
public static class PopupTexts
{
    public const string TitleNotice = "popup_title_notice";
    public const string TitleConfirm = "popup_title_confirm";
    public const string QuitConfirm = "mes_quit_confirm";
    public const string Unimplemented = "mes_unimplemented";
    public const string ButtonOk = "button_ok";
    public const string ButtonCancel = "button_cancel";
    public const string ButtonYes = "button_yes";
    public const string ButtonNo = "button_no";
    public const string ButtonClose = "button_close";
}
