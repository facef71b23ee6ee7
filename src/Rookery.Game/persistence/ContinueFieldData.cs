using Newtonsoft.Json;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>The board of a game in progress: every tile in array order (x + y × width) and the seed supply.</summary>
public sealed class ContinueFieldData
{
    public ContinueFieldData() : this(Array.Empty<FieldData>(), new UsedSeedSelector()) { }

    public ContinueFieldData(FieldData[] fields, UsedSeedSelector selector)
    {
        fieldsData = fields;
        seedSelector = selector;
    }

    /// <summary>The board as it stands: every tile in array order, and the board's own seed supply.</summary>
    public ContinueFieldData(IReadOnlyList<FieldTile> tiles, UsedSeedSelector selector)
        : this(tiles.Select(tile => new FieldData(tile.ConvertTo())).ToArray(), selector)
    {
    }

    [JsonProperty] private FieldData[] fieldsData { get; set; }

    public UsedSeedSelector seedSelector { get; private set; }

    public FieldData this[int i] => fieldsData[i];

    [JsonIgnore] public int Count => fieldsData.Length;

    /// <summary>
    /// Whether this board can be rebuilt on a board of <paramref name="width"/>: one tile per cell,
    /// each a species (or a rock) at a level the board knows, and a seed supply that can draw. A
    /// snapshot written on another width or damaged on disk is not fit, and the game starts anew
    /// instead of failing on every start.
    /// </summary>
    public bool FitsBoard(int width) =>
        width > 0
        && fieldsData.Length == width * width
        && fieldsData.All(f => f is not null && f.IsPlayable)
        && SeedSupplyIsSound();

    /// <summary>The tiles in array order, as the board restores them.</summary>
    public FieldTileData[] ToTileData() => fieldsData.Select(f => f.ToTileData()).ToArray();

    private bool SeedSupplyIsSound()
    {
        try
        {
            seedSelector.Validate();
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>One tile.</summary>
    public sealed class FieldData
    {
        public const int MaxLevel = PenguinField.MaxLevel;

        public FieldData() { }

        public FieldData(SeedType seedType, int level, int exp, FieldIndex index, FieldIndex prevIndex, PenguinField.Color color, int roughTurn)
        {
            this.seedType = seedType;
            this.level = level;
            this.exp = exp;
            this.index = index;
            this.prevIndex = prevIndex;
            this.color = color;
            this.roughTurn = roughTurn;
        }

        public FieldData(FieldTileData tile)
            : this(tile.seedType, tile.level, tile.exp, tile.index, tile.prevIndex, tile.color, tile.roughTurn)
        {
        }

        public SeedType seedType { get; private set; }
        public int level { get; private set; }
        public int exp { get; private set; }

        [JsonConverter(typeof(FieldIndexJsonConverter))]
        public FieldIndex index { get; private set; }

        [JsonConverter(typeof(FieldIndexJsonConverter))]
        public FieldIndex prevIndex { get; private set; }

        public PenguinField.Color color { get; private set; } = PenguinField.Color.White;
        public int roughTurn { get; private set; }

        [JsonIgnore]
        internal bool IsPlayable =>
            (seedType is >= SeedType.Adeliae and <= SeedType.Gentoo or SeedType.Rough)
            && level is >= 0 and <= MaxLevel
            && exp >= 0
            && color is PenguinField.Color.White or PenguinField.Color.Brown;

        public FieldTileData ToTileData() => new(seedType, level, exp, index, prevIndex, color, roughTurn);
    }
}
