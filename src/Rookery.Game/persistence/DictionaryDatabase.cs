using System.Reflection;
using Rookery.Engine.Storage;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>
/// The picture book's entries for one text language: nine per species (the egg, then penguin
/// ranks 1 to 8), index for index with the user record's discovery counters.
/// </summary>
public sealed class DictionaryDatabase
{
    public const int EntriesPerSpecies = 9;

    public const string JapaneseResource = "Rookery.Game.Persistence.Data.picture_book_ja.json";
    public const string EnglishResource = "Rookery.Game.Persistence.Data.picture_book_en.json";

    private DictionaryData[] m_AdeliaeDictionary = CreateEmpty();
    private DictionaryData[] m_EmperorDictionary = CreateEmpty();
    private DictionaryData[] m_GentooDictionary = CreateEmpty();
    private DictionaryData[] m_HigeDictionary = CreateEmpty();
    private DictionaryData[] m_KingDictionary = CreateEmpty();
    private DictionaryData[] m_MacaroniDictionary = CreateEmpty();

    /// <summary>The Japanese book, read once from the game's bundled data.</summary>
    public static DictionaryDatabase Japanese => s_japanese.Value;

    /// <summary>The English book, read once from the game's bundled data.</summary>
    public static DictionaryDatabase English => s_english.Value;

    private static readonly Lazy<DictionaryDatabase> s_japanese = new(() => FromResource(JapaneseResource));
    private static readonly Lazy<DictionaryDatabase> s_english = new(() => FromResource(EnglishResource));

    /// <summary>The species' entries; none for <see cref="SeedType.Wildcard"/>, <see cref="SeedType.Rough"/> or any other value.</summary>
    public DictionaryData[]? this[SeedType type] => GetDictionaryDataList(type);

    public DictionaryData[]? GetDictionaryDataList(SeedType type) => type switch
    {
        SeedType.Adeliae => m_AdeliaeDictionary,
        SeedType.Emperor => m_EmperorDictionary,
        SeedType.Hige => m_HigeDictionary,
        SeedType.King => m_KingDictionary,
        SeedType.Macaroni => m_MacaroniDictionary,
        SeedType.Gentoo => m_GentooDictionary,
        _ => null,
    };

    /// <summary>Entry <paramref name="level"/> of a species; the type must be one of the six species.</summary>
    public DictionaryData GetDictionaryData(SeedType type, int level) =>
        (GetDictionaryDataList(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "Not a species."))[level];

    /// <summary>
    /// Reads a book from its data text: an object mapping each species' name to its entries.
    /// Every species needs at least <see cref="EntriesPerSpecies"/> entries.
    /// </summary>
    public static DictionaryDatabase FromJson(string text)
    {
        var bySpecies = JsonSettings.Deserialize<Dictionary<SeedType, DictionaryData[]>>(text)
            ?? throw new InvalidDataException("The picture-book data is empty.");

        DictionaryData[] Take(SeedType species) =>
            bySpecies.TryGetValue(species, out var entries) && entries.Length >= EntriesPerSpecies && entries.All(e => e is not null)
                ? entries
                : throw new InvalidDataException($"The picture-book data needs {EntriesPerSpecies} entries for {species}.");

        return new DictionaryDatabase
        {
            m_AdeliaeDictionary = Take(SeedType.Adeliae),
            m_EmperorDictionary = Take(SeedType.Emperor),
            m_HigeDictionary = Take(SeedType.Hige),
            m_KingDictionary = Take(SeedType.King),
            m_MacaroniDictionary = Take(SeedType.Macaroni),
            m_GentooDictionary = Take(SeedType.Gentoo),
        };
    }

    public static DictionaryDatabase FromResource(string resourceName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resourceName)
            ?? throw new InvalidOperationException($"The game has no bundled data named '{resourceName}'.");
        using var reader = new StreamReader(stream);
        return FromJson(reader.ReadToEnd());
    }

    private static DictionaryData[] CreateEmpty() =>
        Enumerable.Range(0, EntriesPerSpecies).Select(_ => new DictionaryData()).ToArray();
}
