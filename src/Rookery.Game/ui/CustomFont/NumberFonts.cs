using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.CustomFont;

/// <summary>
/// The picture fonts of the counters, painted into the "Displays" atlas: a large one for the score,
/// a warm one for the day (with the letters of "infinite") and a small one for item uses.
/// </summary>
public static class NumberFonts
{
    public const string AtlasName = "Displays";

    public enum Kind
    {
        Score = 0,
        Day = 1,
        Item = 2,
    }

    private static readonly (string character, string suffix)[] Digits =
        Enumerable.Range(0, 10).Select(d => (((char)('0' + d)).ToString(), d.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray();

    private static readonly (string character, string suffix)[] ScoreExtras = [(",", "comma"), ("k", "k"), ("+", "plus"), ("/", "slash")];
    private static readonly (string character, string suffix)[] DayExtras = [("i", "i"), ("n", "n"), ("f", "f"), ("t", "t"), ("e", "e")];
    private static readonly (string character, string suffix)[] ItemExtras = [("×", "times"), ("+", "plus")];

    /// <summary>The sprite-name prefix of a font's glyphs ("score_" gives score_0 … score_9, score_comma …).</summary>
    public static string PrefixOf(Kind kind) => kind switch
    {
        Kind.Score => "score_",
        Kind.Day => "day_",
        Kind.Item => "item_",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>Every (character, sprite name) pair of a font, digits first, so "0" is its default glyph.</summary>
    public static IReadOnlyList<UICustomFont.CustomFontPair> PairsOf(Kind kind)
    {
        var extras = kind switch
        {
            Kind.Score => ScoreExtras,
            Kind.Day => DayExtras,
            Kind.Item => ItemExtras,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
        string prefix = PrefixOf(kind);
        return Digits.Concat(extras).Select(p => new UICustomFont.CustomFontPair(p.character, prefix + p.suffix)).ToArray();
    }

    /// <summary>A font object of that kind under <paramref name="parent"/>, drawing from the world's "Displays" atlas.</summary>
    public static UICustomFont Create(World world, Kind kind, SceneObject? parent = null)
    {
        var atlas = world.Art != null && world.Art.TryGetAtlas(AtlasName, out var found) ? found : null;
        return UICustomFont.Create(world, kind + "Font", parent, atlas, PairsOf(kind));
    }
}
