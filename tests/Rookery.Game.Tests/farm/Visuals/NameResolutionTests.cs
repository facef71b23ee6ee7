/*
 * Compares the names that the board's naming helpers and effect constants produce with the art
 * registry, the sprite-animation library and the registered templates. The tests go through tile
 * kinds, colours, connections and glyphs and look each name up, so a renamed sprite or a new level
 * without art fails here with the missing name. AssertSet finds a set and hands it on,
 * AssertAnimation looks inside it, and AssertSprite checks an atlas first and then the sprite in
 * it. TileKinds feeds both the picture test and the ground test.
 */
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Engine.Animation;
using Rookery.Game.Effects;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Visuals;
using Color = Rookery.Game.Farm.PenguinField.Color;
using Connect = Rookery.Game.Farm.PenguinField.FieldConnect;

namespace Rookery.Game.Tests.Farm.Visuals;

/// <summary>Every template, atlas, sprite and animation name the board can ask for is in the game's art and sprite-animation library.</summary>
public class NameResolutionTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test; the registry and the
    /// library are built once and just read.
    /// </summary>
    private static readonly ArtRegistry Art = ArtCatalog.CreateRegistry();
    private static readonly SpriteAnimationLibrary Library = SpriteAnimationCatalog.CreateLibrary();

    private static readonly Color[] Colors = [Color.White, Color.Brown];

    private static void AssertSprite(string atlas, string sprite)
    {
        // The atlas is checked first, so the message tells a missing atlas from a missing sprite,
        // and definition is set when the next line uses it.
        Assert.True(Art.TryGet(atlas, out var definition), $"There is no atlas '{atlas}' (asked for with '{sprite}').");
        Assert.True(definition.Sprites.Any(s => s.Name == sprite), $"Atlas '{atlas}' has no sprite '{sprite}'.");
    }

    /// <summary>
    /// Returns the set so that callers can go on to check its animations and sprites; a missing
    /// name has already failed by then.
    /// </summary>
    private static SpriteAnimationSet AssertSet(string name)
    {
        Assert.True(Library.TryGet(name, out var set), $"The sprite-animation library has no set '{name}'.");
        return set;
    }

    private static void AssertAnimation(SpriteAnimationSet set, string animation) =>
        Assert.True(set.IndexOf(animation) >= 0, $"Set '{set.Name}' has no animation '{animation}'.");

    /// <summary>Every species and level a tile can hold: the six species at every level, a wildcard as far as an egg.</summary>
    public static IEnumerable<(SeedType type, int level)> TileKinds()
    {
        // MAX is the end of the ordinary species and is itself left out. Wildcard and Rough are
        // not reached by this loop and have to be added separately.
        for (int t = 0; t < (int)SeedType.MAX; t++)
            for (int level = 1; level <= PenguinField.MaxLevel; level++)
                yield return ((SeedType)t, level);
        for (int level = 1; level <= PenguinField.BorderLevel; level++) yield return (SeedType.Wildcard, level);
    }

    /// <summary>The animations a tile's picture plays at a level: on supply, and after a merge to it from below or from the same level.</summary>
    private static IEnumerable<string> PlayedAt(int level, Color color)
    {
        // The number of the enum value goes into the name, so renumbering Color would ask for
        // other animations.
        string c = "_" + (int)color;
        // From BorderLevel up the names have no colour suffix, so both colours lead to the same
        // two animations.
        if (level >= PenguinField.BorderLevel) return [PenguinSprite.WaitAnimation, PenguinSprite.LevelupAnimation];
        return [PenguinSprite.LevelupAnimation + c, PenguinSprite.WaitAnimation + c];
    }

    [Fact]
    public void Every_picture_a_tile_shows_has_its_template_set_animations_art_and_atlas()
    {
        var world = new VisualsWorld();
        foreach (var (type, level) in TileKinds())
        {
            string name = SpriteNameBuilder.GetPenguinAnimationTemplateName(type, level)!;
            var set = AssertSet(name);
            // The template is registered under the folder plus the name, while the library knows
            // the set by the bare name; both must exist.
            Assert.True(world.world.Templates.Contains(PenguinAnimationManager.TemplateFolder + name), $"No template registered for '{name}'.");
            foreach (var color in Colors)
                foreach (string animation in PlayedAt(level, color))
                    AssertAnimation(set, animation);
            // Each entry pairs an index into CellMaps with a sprite name, and the cell map found
            // there is the atlas to search.
            foreach (var (cellMap, sprite) in set.Sprites) AssertSprite(set.CellMaps[cellMap], sprite);
            Assert.True(Art.TryGet(SpriteNameBuilder.GetAtlasName(type, level), out _), $"No penguin atlas for {type} at {level}.");
        }
        // A rock has no animated picture, so null is the right answer for it; the loop above
        // relies on the other kinds giving a name.
        Assert.Null(SpriteNameBuilder.GetPenguinAnimationTemplateName(SeedType.Rough, 0));
    }

    [Fact]
    public void Every_ground_and_snow_overlay_is_in_the_atlas_the_ground_picks()
    {
        // Rocks are added at level 0 because they do stand on ground, although they have no
        // picture of their own.
        var kinds = TileKinds().Append((SeedType.Rough, 0));
        // The inner loop runs c from 0 to 15, one value for each combination of four connection
        // bits.
        foreach (var (type, level) in kinds)
            for (int c = 0; c < 16; c++)
                AssertSprite(LandSprite.GetLandAtlasName(type, level), SpriteNameBuilder.GetLandSpriteName(type, level, (Connect)c));
        for (int c = 0; c < 16; c++) AssertSprite(BoardEffectNames.LandOverlapAtlas, SpriteNameBuilder.GetSnowSpriteName(6, (Connect)c));
    }

    [Fact]
    public void Every_effect_set_and_animation_the_effects_play_is_there_with_its_art()
    {
        // The set and the effect class must be paired as they are played: LevelUpSet goes with
        // ChickenGrowthEffect and PenguinGrowthSet with GrowthEffect, whatever the names suggest.
        AssertAnimation(AssertSet(BoardEffectNames.LevelUpSet), ChickenGrowthEffect.SpriteAnimationName);
        AssertAnimation(AssertSet(BoardEffectNames.PenguinGrowthSet), GrowthEffect.SpriteAnimationName);
        var hen = AssertSet(BoardEffectNames.EggChickenSet);
        var feathers = AssertSet(BoardEffectNames.EggFeatherSet);
        foreach (var color in Colors)
        {
            // Variants are numbered from 1 and the last one is included.
            for (int variant = 1; variant <= EggGrowthEffect.ChickenVariants; variant++) AssertAnimation(hen, EggGrowthEffect.ChickenAnimationName(color, variant));
            AssertAnimation(feathers, EggGrowthEffect.FetherAnimationName(color));
        }
        // No animation is asked for by name here, so it is enough that the set has one.
        Assert.True(AssertSet(BoardEffectNames.BreakSet).AnimationCount > 0);

        var board = AssertSet(BoardEffectNames.ExpSignBoardSet);
        // The sign's animations are numbered from 1 and the species from 0, so species 0 needs the
        // animation "1".
        for (int t = 0; t < (int)SeedType.MAX; t++) AssertAnimation(board, (t + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var number = AssertSet(BoardEffectNames.ExpSignNumberSet);
        // The bound comes from the game settings: raising the experience needed at BorderLevel
        // makes this ask for more number animations. The bound itself is not needed.
        for (int exp = 0; exp < MainGameSettings.TileSetting.NeedLevelupExp[PenguinField.BorderLevel]; exp++)
            AssertAnimation(number, exp.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The checks above covered animation names; this pass makes sure that the sprites those
        // sets draw are in their atlases.
        foreach (var name in new[] { BoardEffectNames.LevelUpSet, BoardEffectNames.PenguinGrowthSet, BoardEffectNames.EggChickenSet, BoardEffectNames.EggFeatherSet,
                     BoardEffectNames.BreakSet, BoardEffectNames.ExpSignBoardSet, BoardEffectNames.ExpSignNumberSet })
        {
            var set = AssertSet(name);
            foreach (var (cellMap, sprite) in set.Sprites) AssertSprite(set.CellMaps[cellMap], sprite);
        }
    }

    [Fact]
    public void Every_sprite_and_glyph_the_effect_templates_draw_is_painted()
    {
        // The ScoreRank members are sprite names as they stand, so renaming one in the enum
        // changes the sprite that is looked up.
        foreach (string sprite in new[] { BoardEffectNames.Halo, BoardEffectNames.Tap, BoardEffectNames.BornBanner }
                     .Concat(BoardEffectNames.NewLetters)
                     .Concat(Enum.GetNames<ScoreGetEffect.ScoreRank>()))
            AssertSprite(BoardEffectNames.EffectAtlas, sprite);
        (string font, string characters)[] fonts =
        [
            (BoardEffectNames.RoughFont, BoardEffectNames.Digits),
            (BoardEffectNames.PopHighFont, BoardEffectNames.Digits + "+"),
            (BoardEffectNames.PopLowFont, BoardEffectNames.Digits + "+"),
            (BoardEffectNames.LevelFont, BoardEffectNames.Digits + "Lv"),
        ];
        // The fonts share one atlas, so GlyphSprite is given the font as well as the character to
        // find the right digit.
        foreach (var (font, characters) in fonts)
            foreach (char c in characters)
                AssertSprite(BoardEffectNames.DigitsAtlas, BoardEffectNames.GlyphSprite(font, c));
        // What the pop-ups write: "+" and a score; "Lv" and a rank.
        Assert.All("+1234567890".ToCharArray(), c => Assert.Contains(c, BoardEffectNames.Digits + "+"));
        // The format is filled with a sample rank, and each character must be among those checked
        // for LevelFont; a new character in the format fails here until that list covers it.
        Assert.All(PenguinBornEffect.LvFormat.Replace("{0}", "8", StringComparison.Ordinal).ToCharArray(), c => Assert.Contains(c, BoardEffectNames.Digits + "Lv"));
    }

    [Fact]
    public void The_curves_the_board_asks_for_are_the_game_curves()
    {
        var names = AnimationCurveManager.DefaultCurves().Select(p => p.curveName).ToHashSet();
        // The first argument is the required part: further curves may exist, but these three must.
        Assert.Superset(new HashSet<string> { PenguinField.FirstAppearCurve, AnimationCurveManager.ToggleSize, AnimationCurveManager.FieldTapVibration }, names);
    }
}
