namespace Rookery.Game.Effects.Board;

/// <summary>The art the board's effects ask for by name: sprite-animation sets, atlases and sprites.</summary>
public static class BoardEffectNames
{
    // Sprite-animation sets of the content layer.
    public const string LevelUpSet = "Effect_LvUp";
    public const string PenguinGrowthSet = "Effect_Harvest";
    public const string EggChickenSet = "Effect_Chicken";
    public const string EggFeatherSet = "Effect_Feather";
    public const string BreakSet = "Effect_Break";
    public const string ExpSignBoardSet = "ExpSign_Board";
    public const string ExpSignNumberSet = "ExpSign_Number";

    public const string EffectAtlas = "Effect";
    public const string DigitsAtlas = "Digits";
    public const string LandOverlapAtlas = "LandOverlap";

    public const string Halo = "fx_halo";
    public const string Tap = "fx_tap";
    public const string BornBanner = "fx_born_banner";
    public const string NewStar = "fx_new_star";
    public static readonly string[] NewLetters = ["fx_new_n", "fx_new_e", "fx_new_w"];

    // Picture fonts of the "Digits" atlas: glyph sprites are "{font}_{character}", signs by a word.
    public const string RoughFont = "rough";
    public const string PopHighFont = "pop_high";
    public const string PopLowFont = "pop_low";
    public const string LevelFont = "lv";
    public const string Digits = "0123456789";

    /// <summary>A glyph's sprite in a picture font ("pop_high_plus", "lv_L").</summary>
    public static string GlyphSprite(string font, char c) => font + "_" + c switch
    {
        '+' => "plus",
        ',' => "comma",
        '.' => "dot",
        _ => c.ToString(),
    };
}
