namespace Rookery.Assets.Atlases;

/// <summary>The atlas and sprite names the title draws with (besides its backdrop and the shared plates).</summary>
public static class TitleSceneArt
{
    public const string Atlas = "Title";

    public const string LogoJapanese = "logo_ja";
    public const string LogoEnglish = "logo_en";
    public const int LogoJapaneseWidth = 980;
    public const int LogoEnglishWidth = 900;
    public const int LogoHeight = 330;

    public const string CloudLarge = "cloud_a";
    public const string CloudMedium = "cloud_b";
    public const string CloudSmall = "cloud_c";
    public const int CloudLargeWidth = 400, CloudLargeHeight = 180;
    public const int CloudMediumWidth = 320, CloudMediumHeight = 150;
    public const int CloudSmallWidth = 250, CloudSmallHeight = 120;
    public const string Snowflake = "snowflake";
    public const string StartButton = "button_start";
    public const string StartButtonPressed = "button_start_pressed";
    public const string RoundButton = "button_round";
    public const string RoundButtonPressed = "button_round_pressed";
    public const string IconBook = "icon_book";
    public const string IconRanking = "icon_ranking";
    public const string IconShare = "icon_share";
    public const string IconSettings = "icon_settings";
    public const string IconHome = "icon_home";
    public const string SkipPlate = "skip_plate";

    /// <summary>Every sprite the title asks for, so a test can check that the art has them all.</summary>
    public static readonly string[] All =
    [
        LogoJapanese, LogoEnglish, CloudLarge, CloudMedium, CloudSmall, Snowflake, StartButton, StartButtonPressed,
        RoundButton, RoundButtonPressed, IconBook, IconRanking, IconShare, IconSettings, IconHome, SkipPlate,
    ];
}
