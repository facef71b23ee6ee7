/*
 * Checks that the names the board builds for its art lead to sprites, atlases and animations in
 * the catalogues. Both catalogues are created once and shared by the tests, which only look things
 * up in them. Names come from the game's own helpers where possible; the ground names are worked
 * out here by a separate rule and compared with the game's choice of atlas. Sprite checks go
 * through one helper, while animation checks look up a set and then the animation's index in it.
 */
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Content.Art.Sprites;
using Rookery.Game.Actors;
using Rookery.Game.Effects;
using Rookery.Game.Farm;
using Rookery.Game.Framework;

namespace Rookery.Game.Tests.Content;

/// <summary>Every atlas, sprite, sprite-animation set and animation name the board can ask for is there.</summary>
public class BoardArtNameTests
{
    /// <summary>
    /// Static, because the test framework makes a new instance of the class for each test and the
    /// registry would otherwise be rebuilt each time.
    /// </summary>
    private static readonly ArtRegistry Registry = ArtCatalog.CreateRegistry();
    private static readonly Engine.Animation.SpriteAnimationLibrary Library = SpriteAnimationCatalog.CreateLibrary();

    private static void AssertSprite(string atlas, string sprite)
    {
        // The atlas is checked first, so a missing atlas is reported as such and the sprite search
        // has a definition to read.
        Assert.True(Registry.TryGet(atlas, out var definition), $"There is no atlas '{atlas}' (wanted for '{sprite}').");
        Assert.True(definition.Sprites.Any(s => s.Name == sprite), $"Atlas '{atlas}' has no sprite '{sprite}'.");
    }

    /// <summary>The tile's ground rules: the name from species, level and connections, and the atlas it lives in.</summary>
    private static (string Atlas, string Sprite) Ground(SeedType type, int level, PenguinField.FieldConnect connect)
    {
        // Letters are added in the fixed order e, s, w, n, whatever order the flags are combined
        // in: East and North give "en". No connection gives the word "none" rather than an empty
        // ending.
        string letters = connect == PenguinField.FieldConnect.None ? "none"
            : (connect.HasFlag(PenguinField.FieldConnect.East) ? "e" : "") + (connect.HasFlag(PenguinField.FieldConnect.South) ? "s" : "")
            + (connect.HasFlag(PenguinField.FieldConnect.West) ? "w" : "") + (connect.HasFlag(PenguinField.FieldConnect.North) ? "n" : "");
        // Rough ground keeps its number at every level. The others use the species number up to
        // level 4, then share "egg" at 5 and "penguin" from 6 on. The number is the enum value
        // plus one, so Gentoo at level 1 gives "6".
        string key = type == SeedType.Rough || level <= 4 ? ((int)type + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : level == 5 ? "egg" : "penguin";
        // Order matters: the level test for Land_2 comes first, so a species above 3 at level 6
        // does not fall into Land_1. Rough ground is excluded from it and always ends in Land_1,
        // as its enum value is above 3.
        string atlas = type != SeedType.Rough && level >= 6 ? "Land_2"
            : level == 5 || (int)type > 3 ? "Land_1" : "Land_0";
        return (atlas, "land_" + key + "_" + letters);
    }

    [Fact]
    public void Every_ground_and_snow_overlay_a_tile_can_show_is_in_the_atlas_the_tile_picks()
    {
        // Rough is used as the last enum value, so the loop covers the species before it as well.
        // The 16 connections are the combinations of four direction flags.
        for (int type = 0; type <= (int)SeedType.Rough; type++)
            for (int level = 0; level <= 13; level++)
                for (int connect = 0; connect < 16; connect++)
                {
                    var (atlas, sprite) = Ground((SeedType)type, level, (PenguinField.FieldConnect)connect);
                    AssertSprite(atlas, sprite);
                    // The second part of the name is the key, such as "8" in "land_8_en". From
                    // that key alone the game's helper must pick the same atlas as the rule above.
                    Assert.Equal(atlas, BoardArtNames.LandAtlasOf(sprite.Split('_')[1]));
                }
        for (int connect = 0; connect < 16; connect++)
            AssertSprite(BoardArtNames.LandOverlapAtlas, "land_harvest_" + BoardArtNames.ConnectLetters(connect));
    }

    /// <summary>
    /// Fixed examples pin down the rule itself, since the exhaustive test uses the same helper to
    /// build its names.
    /// </summary>
    [Theory]
    [InlineData(SeedType.Rough, 0, PenguinField.FieldConnect.East | PenguinField.FieldConnect.North, "Land_1", "land_8_en")]
    [InlineData(SeedType.Hige, 2, PenguinField.FieldConnect.South | PenguinField.FieldConnect.West, "Land_0", "land_3_sw")]
    [InlineData(SeedType.Gentoo, 1, PenguinField.FieldConnect.None, "Land_1", "land_6_none")]
    [InlineData(SeedType.Adeliae, 5, PenguinField.FieldConnect.None, "Land_1", "land_egg_none")]
    [InlineData(SeedType.King, 6, (PenguinField.FieldConnect)15, "Land_2", "land_penguin_eswn")]
    public void The_grounds_of_the_worked_examples_are_painted(SeedType type, int level, PenguinField.FieldConnect connect, string atlas, string sprite)
    {
        Assert.Equal((atlas, sprite), Ground(type, level, connect));
        AssertSprite(atlas, sprite);
    }

    [Fact]
    public void Every_penguin_species_and_rank_has_its_whole_picture_and_every_part()
    {
        foreach (var species in PenguinKind.All)
        {
            // Each species has an atlas of its own choosing, which must hold the shadow as well as
            // the pictures of the ranks.
            string atlas = BoardArtNames.PenguinAtlas(species);
            AssertSprite(atlas, BoardArtNames.PenguinShadow);
            for (int rank = 1; rank <= 8; rank++)
            {
                AssertSprite(atlas, BoardArtNames.Penguin(species, rank));
                foreach (string part in BoardArtNames.PenguinParts) AssertSprite(atlas, BoardArtNames.PenguinPart(species, rank, part));
                // Accessories depend on rank: the neck piece is required from rank 2 and the head
                // piece from rank 6, so rank 1 needs neither.
                if (rank >= 2) AssertSprite(atlas, BoardArtNames.PenguinPart(species, rank, "accessory_neck"));
                if (rank >= 6) AssertSprite(atlas, BoardArtNames.PenguinPart(species, rank, "accessory_head"));
            }
        }
    }

    [Fact]
    public void Seeds_chicks_eggs_and_the_board_pictures_are_painted()
    {
        // Levels 1 to 4 are drawn per colour, not per species; the species pictures begin with the
        // "Common_05" names below.
        for (int level = 1; level <= 4; level++)
            foreach (var color in new[] { PenguinField.Color.White, PenguinField.Color.Brown })
                AssertSprite("CommonPenguin", BoardArtNames.Growing(level, (int)color));
        foreach (var species in PenguinKind.All) AssertSprite("CommonPenguin", "Common_05_" + species.Name.ToLowerInvariant());
        AssertSprite("CommonPenguin", "Common_05_wildcard");
        foreach (string rank in new[] { "good", "great", "miracle" }) AssertSprite("Effect", rank);
        for (int number = 1; number <= 6; number++) AssertSprite("ExpSign", BoardArtNames.ExpSignBoard(number));
        for (int exp = 0; exp <= 16; exp++) AssertSprite("ExpSign", BoardArtNames.ExpSignNumber(exp));
        // Each character a font declares needs its own sprite, so adding a character to a font
        // without art fails here.
        foreach (var font in PictureFontArt.All)
            foreach (char c in font.Characters) AssertSprite("Digits", PictureFontArt.SpriteName(font, c));
        AssertSprite("Main", MainScreenArt.Signboard);
        AssertSprite("Main", MainScreenArt.BoardBack);
        Assert.True(Registry.TryGet("Main", out _));
    }

    /// <summary>What each kind of tile template plays: the names the tile and the harvested penguins ask for.</summary>
    public static TheoryData<string> TemplateNames()
    {
        // Each name becomes its own test case, so one missing set does not hide the others.
        var data = new TheoryData<string>();
        foreach (string name in PenguinTemplateNames.All()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void Every_tile_template_has_a_set_with_the_animations_it_is_asked_to_play(string name)
    {
        Assert.True(Library.TryGet(name, out var set), $"No sprite-animation set '{name}'.");
        // The required animations follow from the shape of the name. "Common_0" plus one
        // character, such as "Common_03", needs the numbered variants too. A "Common_05_" name
        // with a species needs just two, and other names need the full list for moving penguins.
        // The length test keeps "Common_05_" names out of the first case.
        string[] wanted = name.StartsWith("Common_0", StringComparison.Ordinal) && name.Length == "Common_00".Length
            ? ["wait", "levelup", "wait_1", "wait_2", "levelup_1", "levelup_2"]
            : name.StartsWith("Common_05_", StringComparison.Ordinal)
                ? ["wait", "levelup"]
                : ["wait", "levelup", "creeping", "walk", "stop", "stop_2", "result", "jump"];
        // A negative index means the set lacks the animation.
        foreach (string animation in wanted) Assert.True(set.IndexOf(animation) >= 0, $"Set '{name}' has no animation '{animation}'.");
    }

    [Fact]
    public void Every_harvestable_penguin_has_a_set_under_its_template_name()
    {
        foreach (var (type, level) in HarvestPenguinMoveTable.AllKeys())
        {
            // The set name is formatted from species name and level with the game's own format, so
            // a change to the format is tested against the library.
            string name = HarvestPenguinManager.TemplateNameFormat.FormatParams(PenguinTemplateNames.SpeciesName(type), level);
            Assert.True(Library.TryGet(name, out _), $"No set '{name}'.");
            // The seed type is used as an index, so the species list must keep the same order as
            // the enum.
            var species = PenguinKind.All[(int)type];
            var motion = PenguinRigs.Motion(species, level);
            // The rigs fly or swim in their "walk" for exactly the penguins the roster moves so.
            var expected = HarvestPenguinMoveTable.MoveTypeOf(type, level) switch
            {
                HarvestPenguinMoveType.Fly => PenguinRigs.Movement.Fly,
                HarvestPenguinMoveType.Swim => PenguinRigs.Movement.Swim,
                _ => PenguinRigs.Movement.Walk,
            };
            Assert.Equal(expected, motion);
        }
    }

    [Theory]
    [InlineData("Effect_Harvest", "harvest")]
    [InlineData("Effect_LvUp", "lv_up")]
    [InlineData("Effect_Chicken", "chikin_01,chikin_02,chikin_03,chikin_b_01,chikin_b_02,chikin_b_03")]
    [InlineData("Effect_Feather", "fether,fether_b")]
    [InlineData("Effect_Break", "break")]
    [InlineData("ExpSign_Board", "1,2,3,4,5,6")]
    [InlineData("ExpSign_Number", "0,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16")]
    [InlineData("Signboard", "stop,put_away_stop,put_away_watistle,jump")]
    public void The_effect_sign_and_signboard_sets_have_their_animations(string set, string animations)
    {
        // The expected animations arrive as one comma-separated string, because attribute
        // arguments must be constants, and are split for the lookup.
        var s = Library.Get(set);
        foreach (string a in animations.Split(',')) Assert.True(s.IndexOf(a) >= 0, $"Set '{set}' has no animation '{a}'.");
    }

    [Fact]
    public void Every_sprite_a_set_shows_is_in_the_atlas_it_names()
    {
        // Walks the names in the library itself, so a newly added set is covered without touching
        // this test.
        foreach (string name in Library.Names)
        {
            var set = Library.Get(name);
            // Each sprite carries a cell index, and the set's cell map turns that index into the
            // atlas name to search.
            foreach (var (cell, sprite) in set.Sprites) AssertSprite(set.CellMaps[cell], sprite);
        }
    }
}
