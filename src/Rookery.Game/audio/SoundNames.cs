namespace Rookery.Game.Audio;

/// <summary>
/// Every clip the game can ask for, by the name of its file under "Music/". The effect list is closed:
/// a name outside it is an error at the caller.
/// </summary>
public static class SoundNames
{
    public const string Tap = "NSE-S321-0805";
    public const string AdPenguinTap = "NSE-S321-0334";
    public const string PenguinTap = "NSE-S232-21";
    public const string TitleFall = "NSE-S321-0614";
    public const string LevelUp = "NSE-S321-0438";
    public const string LevelUpPenguin = "NSE-S282-62";
    public const string LevelUpPenguinHigh = "NSE-S282-63";
    public const string AddExp = "S071-0219";
    public const string Collect = "S071-0220";
    public const string CollectNothing = "S321-0609";
    public const string Harvest = "S231-85";
    public const string FallBounce = "S071-0225";
    public const string BreakTile = "S391-102";

    // Sounds that scenes pick for themselves: the capture shutter, the menu's whistle, the game start.
    public const string Shutter = "se_shutter";
    public const string Whistle = "se_whistle";
    public const string GameStart = "se_game_start";

    public const string MainGameMusic = "bgm_NSF-289-21";
    public const string TitleMusic = "bgm_NSC-SC-7814";
    public const string MainGameMusicAlt = "bgm_maingame";
    public const string MainGameMusicAlt2 = "bgm_NSC-SC-9201";
    public const string MainGameMusicAlt3 = "bgm_NSF-289-15";

    public static IReadOnlyList<string> Music { get; } = new[]
    {
        MainGameMusic, TitleMusic, MainGameMusicAlt, MainGameMusicAlt2, MainGameMusicAlt3,
    };

    public static IReadOnlyList<string> Effects { get; } = new[]
    {
        Tap, AdPenguinTap, PenguinTap, TitleFall, LevelUp, LevelUpPenguin, LevelUpPenguinHigh,
        AddExp, Collect, CollectNothing, Harvest, FallBounce, BreakTile,
        Shutter, Whistle, GameStart,
    };
}
