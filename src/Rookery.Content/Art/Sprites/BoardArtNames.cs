using System.Globalization;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The names under which the board's art is painted: the atlases the game asks for and the sprite
/// names its naming rules build, plus the names the game leaves to the art (effects, screen parts).
/// </summary>
public static class BoardArtNames
{
    // Grounds: seeds of the first four species, then the later ones, eggs, wildcards and rocks, then penguins.
    public const string Land0Atlas = "Land_0";
    public const string Land1Atlas = "Land_1";
    public const string Land2Atlas = "Land_2";

    /// <summary>The snow overlay drawn over a penguin's ground (and pulsing over an egg-to-be).</summary>
    public const string LandOverlapAtlas = "LandOverlap";

    /// <summary>Seeds, chicks and eggs: every picture below the penguin levels.</summary>
    public const string CommonPenguinAtlas = "CommonPenguin";

    /// <summary>The main screen around the board.</summary>
    public const string MainAtlas = "Main";

    /// <summary>The board's short effects and pop-up pictures.</summary>
    public const string EffectAtlas = "Effect";

    /// <summary>The small sign that shows a seed's exp.</summary>
    public const string ExpSignAtlas = "ExpSign";

    /// <summary>The picture fonts of the counters and pop-ups.</summary>
    public const string DigitsAtlas = "Digits";

    public const string LandEggName = "egg";
    public const string LandPenguinName = "penguin";
    public const string LandSnowName = "harvest";

    /// <summary>Ground numbers: 1 to 6 the species, 7 the wildcard, 8 the rock.</summary>
    public const int WildcardGround = 7;
    public const int RockGround = 8;

    /// <summary>Connection flags as the board sets them.</summary>
    public const int East = 1, South = 2, West = 4, North = 8;

    /// <summary>"e", "s", "w", "n" for the set flags in that order; "none" when none is set.</summary>
    public static string ConnectLetters(int connect)
    {
        if ((connect & 15) == 0) return "none";
        return ((connect & East) != 0 ? "e" : "") + ((connect & South) != 0 ? "s" : "") +
               ((connect & West) != 0 ? "w" : "") + ((connect & North) != 0 ? "n" : "");
    }

    /// <summary>The ground's sprite name for a ground key ("1".."8", "egg", "penguin", "harvest").</summary>
    public static string LandSprite(string ground, int connect) => "land_" + ground + "_" + ConnectLetters(connect);

    public static string LandSprite(int groundNumber, int connect) => LandSprite(groundNumber.ToString(CultureInfo.InvariantCulture), connect);

    /// <summary>The atlas of each ground key, as the tile picks it.</summary>
    public static string LandAtlasOf(string ground) => ground switch
    {
        "1" or "2" or "3" or "4" => Land0Atlas,
        "5" or "6" or "7" or "8" or LandEggName => Land1Atlas,
        LandPenguinName => Land2Atlas,
        LandSnowName => LandOverlapAtlas,
        _ => throw new ArgumentOutOfRangeException(nameof(ground), ground, "Not a ground key."),
    };

    /// <summary>The atlas of a species' penguins: "Penguin_1" (Adeliae) to "Penguin_6" (Gentoo).</summary>
    public static string PenguinAtlas(PenguinKind species) => "Penguin_" + species.Number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A penguin's name by species and rank 1 to 8, as its templates are named ("Emperor_01").</summary>
    public static string Penguin(PenguinKind species, int rank) => species.Name + "_" + rank.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>One part of a penguin ("Emperor_01_body"); see <see cref="PenguinParts"/>.</summary>
    public static string PenguinPart(PenguinKind species, int rank, string part) => Penguin(species, rank) + "_" + part;

    /// <summary>The contact shadow under every penguin of a species' atlas, scaled by the rig.</summary>
    public const string PenguinShadow = "shadow";

    /// <summary>The parts that every penguin has.</summary>
    public static readonly string[] PenguinParts = { "body", "marking", "flipper", "foot", "eye", "eye_closed", "beak" };

    /// <summary>Chick colours as the tile numbers them: 1 white, 2 brown.</summary>
    public static readonly int[] ChickColors = { 1, 2 };

    /// <summary>A seed or chick picture of level 1 to 4 and colour 1 or 2 ("Common_03_2").</summary>
    public static string Growing(int level, int color) =>
        "Common_" + level.ToString("00", CultureInfo.InvariantCulture) + "_" + color.ToString(CultureInfo.InvariantCulture);

    /// <summary>An egg picture ("Common_05_adeliae").</summary>
    public static string Egg(PenguinKind species) => "Common_05_" + species.LowerName;

    /// <summary>The egg of a wildcard tile, which a normal game never grows but the rules allow.</summary>
    public const string WildcardEgg = "Common_05_wildcard";

    /// <summary>The exp sign's board of a species number 1 to 6.</summary>
    public static string ExpSignBoard(int speciesNumber) => "expsign_board_" + speciesNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The exp sign's number; seeds count 0 to 16.</summary>
    public static string ExpSignNumber(int exp) => "expsign_number_" + exp.ToString(CultureInfo.InvariantCulture);

    public const int MaxExpSignNumber = 16;

    /// <summary>The rank pictures of a harvest's score pop-up, named by the rank's name.</summary>
    public static readonly string[] ScoreRanks = { "good", "great", "miracle" };
}
