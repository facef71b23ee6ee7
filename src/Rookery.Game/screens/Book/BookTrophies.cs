using System.Globalization;
using Rookery.Assets.Atlases;
namespace Rookery.Game.Screens.Book;

/// <summary>
/// Which trophy a harvest count earns: the entry shows a cup from 20 harvests on (none below), the
/// detail popup one of four bands, the first of which is a plain coin.
/// </summary>
public static class BookTrophies
{
    public const string TrophyFormat = "trophy_{0}";
    public const int BronzeBorder = 20;
    public const int SilverBorder = 50;
    public const int GoldBorder = 100;

    /// <summary>One band of the detail popup: its lowest harvest count, its sprite and its text key.</summary>
    public readonly record struct Band(int Border, string SpriteName, string TextKey);

    /// <summary>The detail popup's bands from the lowest border up.</summary>
    public static IReadOnlyList<Band> Bands { get; } =
    [
        new(0, BookSprites.CoinSilver, "mes_trophy_border_1"),
        new(BronzeBorder, BookSprites.TrophyBronze, "mes_trophy_border_2"),
        new(SilverBorder, BookSprites.TrophySilver, "mes_trophy_border_3"),
        new(GoldBorder, BookSprites.TrophyGold, "mes_trophy_border_4"),
    ];

    /// <summary>The entry's trophy sprite name; empty below the bronze border.</summary>
    public static string EntrySprite(int harvestCount)
    {
        string metal = harvestCount >= GoldBorder ? "gold"
            : harvestCount >= SilverBorder ? "silver"
            : harvestCount >= BronzeBorder ? "bronze"
            : "";
        return metal.Length == 0 ? "" : string.Format(CultureInfo.InvariantCulture, TrophyFormat, metal);
    }

    /// <summary>The last band whose border the count reaches (the coin for any count below 20, negative ones too).</summary>
    public static Band DetailBand(int harvestCount)
    {
        var band = Bands[0];
        foreach (var b in Bands)
            if (harvestCount >= b.Border) band = b;
        return band;
    }
}
