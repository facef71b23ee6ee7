/*
 * Checks the picture book's contents in both languages, how lookups treat types without pages, and
 * how the player rank table picks a rank. The book tests walk UserData.Species against the level
 * entries, first within one language and then between the two. The rest build small inputs of
 * their own: an incomplete JSON book that must be refused, and a rank table filled out of order
 * that is sorted before it is asked.
 */
using Rookery.Game.Farm;
using Rookery.Game.Persistence;

namespace Rookery.Game.Tests.Persistence;

public class PictureBookDataTests
{
    public static TheoryData<string> Languages => new() { "Japanese", "English" };

    /// <summary>
    /// Any name but "Japanese" selects the English book, so a language added to Languages needs a
    /// branch here or its row would test English again.
    /// </summary>
    private static DictionaryDatabase Book(string language) =>
        language == "Japanese" ? DictionaryDatabase.Japanese : DictionaryDatabase.English;

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_species_has_nine_filled_entries_that_grow_from_the_egg(string language)
    {
        var book = Book(language);

        foreach (var species in UserData.Species)
        {
            var entries = book.GetDictionaryDataList(species);
            Assert.NotNull(entries);
            Assert.Equal(DictionaryDatabase.EntriesPerSpecies, entries.Length);
            // The indexer and the method must hand out the same array instance, not merely equal
            // entries.
            Assert.Same(entries, book[species]);
            Assert.All(entries, e =>
            {
                Assert.False(string.IsNullOrWhiteSpace(e.name));
                Assert.False(string.IsNullOrWhiteSpace(e.detail));
                Assert.Equal((20, 50, 100), (e.trophy.bronzeTrophyNeedYield, e.trophy.SilverTrophyNeedYield, e.trophy.GoldTrophyNeedYield));
            });
            // Starts at 1 because each level is compared with the one before it. Height may stay
            // level between two stages, but weight has to rise every time.
            for (var level = 1; level < entries.Length; level++)
            {
                Assert.True(entries[level].height >= entries[level - 1].height, $"{language} {species} {level} height");
                Assert.True(entries[level].weight > entries[level - 1].weight, $"{language} {species} {level} weight");
            }
            Assert.Equal(entries.Length, entries.Select(e => e.name).Distinct().Count());
            Assert.Equal(entries.Length, entries.Select(e => e.detail).Distinct().Count());
        }
    }

    [Fact]
    public void Both_books_give_the_same_figures_and_their_own_texts()
    {
        foreach (var species in UserData.Species)
        {
            for (var level = 0; level < DictionaryDatabase.EntriesPerSpecies; level++)
            {
                var ja = DictionaryDatabase.Japanese.GetDictionaryData(species, level);
                var en = DictionaryDatabase.English.GetDictionaryData(species, level);
                Assert.Equal((ja.height, ja.weight), (en.height, en.weight));
                // One character above U+3000 is enough, which is where kana and kanji lie; the
                // ideographic space, U+3000 itself, doesn't count.
                Assert.Contains(ja.detail, c => c > 0x3000);
                // English text must be plain ASCII apart from the degree sign, so a curly quote or
                // a long dash fails and is named in the message.
                Assert.All(en.detail + en.name, c => Assert.True(c < 0x80 || c == '°', $"'{c}' in {en.name}"));
            }
        }
    }

    [Theory]
    [InlineData(SeedType.Wildcard)]
    [InlineData(SeedType.Rough)]
    [InlineData((SeedType)42)]
    public void Only_the_six_species_have_pages(SeedType type)
    {
        // Asking for a whole list answers null for a type without pages, while asking for a single
        // page throws. The value 42 stands for no named type and is treated like the others.
        Assert.Null(DictionaryDatabase.English.GetDictionaryDataList(type));
        Assert.Null(DictionaryDatabase.English[type]);
        Assert.Throws<ArgumentOutOfRangeException>(() => DictionaryDatabase.English.GetDictionaryData(type, 0));
    }

    [Fact]
    public void A_book_missing_entries_is_refused_with_the_species_named()
    {
        // Adeliae has one entry where nine are needed, and the message has to say which species is
        // short.
        var error = Assert.Throws<InvalidDataException>(() =>
            DictionaryDatabase.FromJson("""{"Adeliae": [{"name": "a"}], "Emperor": []}"""));

        Assert.Contains("Adeliae", error.Message);
    }

    [Fact]
    public void A_sorted_rank_table_gives_the_highest_rank_reached()
    {
        var table = new PlayerRankData();
        table.Add(new PlayerRank("Expert", 1000));
        table.Add(new PlayerRank("Novice", 0));
        table.Add(new PlayerRank("Adept", 300));
        // Two ranks share 300 to pin the tie: sorting keeps them in the order they were added, and
        // the lookup returns the later one. So 999, one short of Expert, gives "Adept II", and -1
        // lies below the lowest threshold and throws.
        table.Add(new PlayerRank("Adept II", 300));

        table.Sort();

        Assert.Equal(["Novice", "Adept", "Adept II", "Expert"], table.homeLevelData.Select(r => r.playerRankname));
        Assert.Equal("Adept II", table.GetPlayerRankFromExp(999).playerRankname);
        Assert.Equal("Expert", table.GetPlayerRankFromExp(1000).playerRankname);
        Assert.Equal(1000, table.GetMaxRankExp());
        Assert.Throws<InvalidOperationException>(() => table.GetPlayerRankFromExp(-1));
    }
}
