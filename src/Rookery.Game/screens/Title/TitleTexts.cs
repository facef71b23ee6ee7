namespace Rookery.Game.Screens.Title;

/// <summary>The text keys the title asks for (title.json, and the share text of the wait popup's file).</summary>
public static class TitleTexts
{
    public const string Subtitle = "title_subtitle";
    public const string ButtonStart = "title_button_start";
    public const string ButtonRanking = "title_button_ranking";
    public const string ButtonBook = "title_button_book";
    public const string ButtonSettings = "title_button_settings";
    public const string ButtonShare = "title_button_share";
    public const string ButtonHome = "title_button_home";
    public const string TapToSkip = "title_tap_to_skip";
    public const string InternetNotReachable = "internet_not_reachable";
    public const string ProgressNotSaved = "mes_progress_not_saved";
    public const string ShareMessage = "mes_retry_twitter";
}
