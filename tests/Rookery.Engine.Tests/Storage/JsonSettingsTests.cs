/*
 * Pins the JSON rules that saved records depend on, with Sample as the record under test. The
 * write tests compare whole texts, the read tests lay stored values over the defaults a new Sample
 * starts with, and the round trip joins the two. The expected texts are exact, so a change to the
 * members of Sample or Inner, their order or their defaults must be repeated in DefaultIndented
 * and in the compact text.
 */
using Newtonsoft.Json;
using Rookery.Engine.Storage;

namespace Rookery.Engine.Tests.Storage;

public class JsonSettingsTests
{
    /// <summary>
    /// The gap before 5 makes a value written by its position differ from one written by its
    /// number.
    /// </summary>
    public enum Species { Adeliae = 0, Emperor = 1, Gentoo = 5 }

    // The samples mirror the saved records, whose JSON keys are camelCase property names.
#pragma warning disable IDE1006
    public sealed class Inner
    {
        public bool on { get; private set; } = true;
        public int count { get; private set; } = 3;
    }

    public sealed class Sample
    {
        public int exp { get; private set; }
        public float wait { get; private set; }
        public string date { get; private set; } = "";
        /// <summary>
        /// Not the enum's zero value, so a default that was kept can be told from one that was
        /// reset.
        /// </summary>
        public Species kind { get; private set; } = Species.Emperor;
        public List<int> counters { get; private set; } = [0, 0, 0];
        public bool[] flags { get; private set; } = [true, false];
        public Dictionary<Species, int> bySpecies { get; private set; } = new() { [Species.Adeliae] = 1, [Species.Gentoo] = 2 };
        public Inner inner { get; private set; } = new();
        /// <summary>
        /// Private, so only the attribute brings it into the JSON; the ignored Hidden below lets
        /// the tests read it.
        /// </summary>
        [JsonProperty] private int hidden { get; set; } = 7;
        public int derived => exp * 2;

        [JsonIgnore] public int Hidden => hidden;
    }
#pragma warning restore IDE1006

    private const string DefaultIndented = """
        {
          "exp": 0,
          "wait": 0.0,
          "date": "",
          "kind": 1,
          "counters": [
            0,
            0,
            0
          ],
          "flags": [
            true,
            false
          ],
          "bySpecies": {
            "Adeliae": 1,
            "Gentoo": 2
          },
          "inner": {
            "on": true,
            "count": 3
          },
          "hidden": 7,
          "derived": 0
        }
        """;

    [Fact]
    public void Writes_enums_as_integers_enum_keys_by_name_and_floats_with_a_decimal_place()
    {
        // Line endings are evened out on both sides because a raw string literal carries those of
        // its source file.
        Assert.Equal(DefaultIndented.ReplaceLineEndings("\n"), JsonSettings.Serialize(new Sample(), indented: true).ReplaceLineEndings("\n"));
        Assert.Equal(
            """{"exp":0,"wait":0.0,"date":"","kind":1,"counters":[0,0,0],"flags":[true,false],"bySpecies":{"Adeliae":1,"Gentoo":2},"inner":{"on":true,"count":3},"hidden":7,"derived":0}""",
            JsonSettings.Serialize(new Sample(), indented: false));
    }

    [Fact]
    public void Reads_private_setters_replaces_lists_and_keeps_defaults_for_missing_keys_and_nulls()
    {
        const string stored = """
            {"exp": 42, "wait": 12.5, "date": "2026-01-02T03:04:05", "kind": 5, "counters": [9],
             "flags": null, "bySpecies": {"Emperor": 8}, "inner": {"count": 4}, "hidden": 11, "unknown": 1}
            """;

        var read = JsonSettings.PopulateOrDefault<Sample>(stored);

        Assert.Equal(42, read.exp);
        Assert.Equal(12.5f, read.wait);
        Assert.Equal("2026-01-02T03:04:05", read.date);
        Assert.Equal(Species.Gentoo, read.kind);
        Assert.Equal([9], read.counters);
        Assert.Equal([true, false], read.flags);
        // Dictionaries merge where lists are replaced: Emperor is added as 8 beside the default 1
        // and 2, while counters becomes [9] and not [0, 0, 0, 9].
        Assert.Equal(new Dictionary<Species, int> { [Species.Adeliae] = 1, [Species.Emperor] = 8, [Species.Gentoo] = 2 }, read.bySpecies);
        Assert.True(read.inner.on);
        Assert.Equal(4, read.inner.count);
        Assert.Equal(11, read.Hidden);
    }

    [Fact]
    public void Load_save_load_save_gives_identical_text()
    {
        const string stored = """{"exp": 5, "wait": 119.25, "counters": [1, 2, 3, 4], "bySpecies": {"Emperor": 3}, "inner": {"on": false}}""";

        var first = JsonSettings.Serialize(JsonSettings.PopulateOrDefault<Sample>(stored), indented: true);
        // The second pass reads what the first wrote, including "derived": 10, which has no setter
        // to receive it. Lists that were appended to would grow here.
        var second = JsonSettings.Serialize(JsonSettings.PopulateOrDefault<Sample>(first), indented: true);

        Assert.Equal(first, second);
        Assert.Contains("119.25", first);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("null")]
    public void An_empty_text_gives_the_default_record(string? text)
    {
        // Compared as text because Sample has no value equality.
        Assert.Equal(JsonSettings.Serialize(new Sample(), true), JsonSettings.Serialize(JsonSettings.PopulateOrDefault<Sample>(text), true));
    }

    /// <summary>
    /// In order: an unfinished object, an array, a bare number, a wrong value type, text after the
    /// object, and an unknown enum key. An unknown property, by contrast, is ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"exp\": 5")]
    [InlineData("[1, 2]")]
    [InlineData("12")]
    [InlineData("{\"exp\": \"many\"}")]
    [InlineData("{\"exp\": 1} trailing")]
    [InlineData("{\"bySpecies\": {\"Penguin\": 1}}")]
    public void Text_that_is_not_the_record_throws_a_json_exception(string text)
    {
        Assert.ThrowsAny<JsonException>(() => JsonSettings.PopulateOrDefault<Sample>(text));
    }

    [Fact]
    public void Deserialize_uses_the_same_rules()
    {
        var read = JsonSettings.Deserialize<Sample>("""{"exp": 3, "counters": [7]}""");

        Assert.NotNull(read);
        Assert.Equal(3, read.exp);
        Assert.Equal([7], read.counters);
        Assert.Equal(Species.Emperor, read.kind);
    }
}
