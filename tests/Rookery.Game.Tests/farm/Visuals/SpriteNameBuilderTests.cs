/*
 * Pins the sprite, template and atlas names that SpriteNameBuilder and LandSprite derive from a
 * tile's species, level and joins. The names are keys into the art, so a changed letter or digit
 * would ask for a picture under another name. The cases sit around the level borders, where seeds
 * turn into eggs at 5 and penguins at 6.
 */
using Rookery.Game.Farm;
using Rookery.Game.Farm.Visuals;
using Connect = Rookery.Game.Farm.PenguinField.FieldConnect;

namespace Rookery.Game.Tests.Farm.Visuals;

public class SpriteNameBuilderTests
{
    /// <summary>
    /// The last case lists the flags in another order than the letters, since the result follows a
    /// fixed order and not the way the flags were combined.
    /// </summary>
    [Theory]
    [InlineData(Connect.None, "none")]
    [InlineData(Connect.East, "e")]
    [InlineData(Connect.North, "n")]
    [InlineData(Connect.East | Connect.North, "en")]
    [InlineData(Connect.South | Connect.West, "sw")]
    [InlineData(Connect.North | Connect.West | Connect.South | Connect.East, "eswn")]
    public void Connection_letters_come_in_east_south_west_north_order(Connect connect, string letters) =>
        Assert.Equal(letters, SpriteNameBuilder.GetTileConnectFormat(connect));

    /// <summary>
    /// Below level 5 the ground carries a species number, and the atlas depends on the species.
    /// From level 5 the species drops out of the name: King at 4 gives land_4 in Land_0, at 5
    /// land_egg in Land_1.
    /// </summary>
    [Theory]
    [InlineData(SeedType.Rough, 0, Connect.East | Connect.North, "land_8_en", "Land_1")]
    [InlineData(SeedType.Hige, 2, Connect.South | Connect.West, "land_3_sw", "Land_0")]
    [InlineData(SeedType.Gentoo, 1, Connect.None, "land_6_none", "Land_1")]
    [InlineData(SeedType.Wildcard, 3, Connect.None, "land_7_none", "Land_1")]
    [InlineData(SeedType.King, 4, Connect.West, "land_4_w", "Land_0")]
    [InlineData(SeedType.Adeliae, 5, Connect.None, "land_egg_none", "Land_1")]
    [InlineData(SeedType.King, 5, Connect.East, "land_egg_e", "Land_1")]
    [InlineData(SeedType.Emperor, 6, Connect.None, "land_penguin_none", "Land_2")]
    [InlineData(SeedType.Macaroni, 13, Connect.South, "land_penguin_s", "Land_2")]
    public void The_ground_is_named_by_species_level_and_joins_in_the_atlas_of_its_kind(SeedType type, int level, Connect connect, string name, string atlas)
    {
        Assert.Equal(name, SpriteNameBuilder.GetLandSpriteName(type, level, connect));
        Assert.Equal(atlas, LandSprite.GetLandAtlasName(type, level));
    }

    [Fact]
    public void The_snow_overlay_is_named_by_its_joins_alone() =>
        Assert.All(new[] { 0, 5, 6, 13 }, level => Assert.Equal("land_harvest_sw", SpriteNameBuilder.GetSnowSpriteName(level, Connect.West | Connect.South)));

    /// <summary>
    /// Levels 1 to 4 share one template per level across species, and level 5 adds the species in
    /// lower case. From level 6 the number is the level minus 5, so Gentoo 13 gives Gentoo_08. A
    /// rock has no template but still gets an atlas.
    /// </summary>
    [Theory]
    [InlineData(SeedType.Rough, 0, null, "Main")]
    [InlineData(SeedType.Adeliae, 1, "Common_01", "CommonPenguin")]
    [InlineData(SeedType.Gentoo, 4, "Common_04", "CommonPenguin")]
    [InlineData(SeedType.Adeliae, 5, "Common_05_adeliae", "CommonPenguin")]
    [InlineData(SeedType.Gentoo, 5, "Common_05_gentoo", "CommonPenguin")]
    [InlineData(SeedType.Wildcard, 5, "Common_05_wildcard", "Main")]
    [InlineData(SeedType.Emperor, 6, "Emperor_01", "Penguin_2")]
    [InlineData(SeedType.Hige, 9, "Hige_04", "Penguin_3")]
    [InlineData(SeedType.Gentoo, 13, "Gentoo_08", "Penguin_6")]
    public void Pictures_are_named_by_species_and_level(SeedType type, int level, string? template, string atlas)
    {
        Assert.Equal(template, SpriteNameBuilder.GetPenguinAnimationTemplateName(type, level));
        Assert.Equal(atlas, SpriteNameBuilder.GetAtlasName(type, level));
    }

    [Fact]
    public void Species_names_come_from_the_table_so_the_wildcard_is_never_named_after_the_count()
    {
        // The enum gives the value 6 two names; its text would not name the wildcard's egg.
        Assert.Equal("Wildcard", SpriteNameBuilder.SpeciesName(SeedType.Wildcard));
        // MAX and Wildcard are the same value, so both must give the same name.
        Assert.Equal("Wildcard", SpriteNameBuilder.SpeciesName(SeedType.MAX));
        Assert.Equal("Common_05_wildcard", SpriteNameBuilder.GetPenguinAnimationTemplateName(SeedType.MAX, 5));
        // A value outside the table must throw rather than come back as its digits.
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteNameBuilder.SpeciesName((SeedType)8));
    }
}
