using System.Globalization;
using System.Numerics;
using Rookery.Game.Farm;
using Rookery.Game.Tests.Farm.Visuals;

namespace Rookery.Game.Tests.Farm;

/// <summary>Discoveries the board reported, in order.</summary>
public sealed class RecordingHarvestRecorder : IHarvestRecorder
{
    public List<(SeedType type, int level)> records { get; } = new();

    public void HarvestPenguin(SeedType type, int level) => records.Add((type, level));
}

/// <summary>Sound names played, in order.</summary>
public sealed class RecordingSounds : IFarmSounds
{
    public List<string> played { get; } = new();

    public void PlaySe(string name, bool isMonoPlay = false) => played.Add(name);
}

/// <summary>
/// A headless board with every outside call recorded. Boards are written as text, top row first:
/// a species letter (A E H K M G, W for a wildcard) and a level, optionally ":exp"; "R" is a rock,
/// optionally with its countdown ("R4"). Without ":exp" a tile has the least experience of its level.
/// </summary>
public sealed class BoardFixture
{
    public const float Frame = 1f / 64f;

    public BoardFixture(FarmSettings? settings = null, long shuffleSeed = 12345, long ticks = 777)
    {
        this.settings = settings ?? new FarmSettings { IsFirstBoot = false };
        services = new FarmServices(this.settings, recorder, _sounds) { showHarvestedPenguin = (tile, pos) => harvested.Add((tile, pos)), effects = effects };
        shuffleRandom = new Xorshift128Twin(shuffleSeed);
        board = new FarmBoard(services, Tiles(), shuffleRandom.generator, () => ticks);
    }

    public FarmSettings settings { get; }
    public RecordingHarvestRecorder recorder { get; } = new();
    public FarmServices services { get; }
    public FarmBoard board { get; }
    public Xorshift128Twin shuffleRandom { get; }
    private readonly RecordingSounds _sounds = new();

    public List<string> sounds => _sounds.played;
    public List<(FieldTile tile, Vector3 pos)> harvested { get; } = new();
    public RecordingBoardEffects effects { get; } = new();
    public List<ScoreGetEffectCall> scorePopups => effects.scorePopups;
    public List<(Vector3 pos, FieldTile tile)> breaks => effects.breaks;

    /// <summary>Detached tiles whose pictures keep what they were told.</summary>
    public DetachedFieldTileSource Tiles() => new(services, static () => new RecordingTilePictures());

    public FieldTile this[int x, int y] => board.farmSearch.GetField(x, y)!;

    /// <summary>Restores the board from text and lets it land, as a continued game's first turn does.</summary>
    public BoardFixture Load(string text, UsedSeedSelector? selector = null)
    {
        var data = Parse(text, out int width);
        board.ContinueMap(null, width, data, selector ?? new UsedSeedSelector(99, settings.GetSelectedSeeds(), false));
        Settle();
        return this;
    }

    /// <summary>Steps falls until every tile stands, then draws the ground connections.</summary>
    public int Settle()
    {
        for (int frame = 1; frame < 10_000; frame++)
        {
            if (board.FallField(Frame))
            {
                board.ConnectFields();
                return frame;
            }
        }
        throw new InvalidOperationException("The board never settled.");
    }

    public static FieldTileData[] Parse(string text, out int width)
    {
        var rows = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        width = rows.Length;
        var data = new FieldTileData[width * width];
        for (int r = 0; r < width; r++)
        {
            var tokens = rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length != width) throw new ArgumentException($"Row {r} has {tokens.Length} tiles, not {width}.");
            int y = width - 1 - r;
            for (int x = 0; x < width; x++) data[x + y * width] = ParseTile(tokens[x], new FieldIndex(x, y));
        }
        return data;
    }

    public static FieldTileData ParseTile(string token, FieldIndex index)
    {
        if (token[0] == 'R')
        {
            int turn = token.Length > 1 ? int.Parse(token[1..], CultureInfo.InvariantCulture) : PenguinField.RoughTurns;
            return new FieldTileData(SeedType.Rough, 0, 0, index, index, PenguinField.Color.White, turn);
        }
        var type = token[0] switch
        {
            'A' => SeedType.Adeliae,
            'E' => SeedType.Emperor,
            'H' => SeedType.Hige,
            'K' => SeedType.King,
            'M' => SeedType.Macaroni,
            'G' => SeedType.Gentoo,
            'W' => SeedType.Wildcard,
            _ => throw new ArgumentException($"Unknown species letter in '{token}'."),
        };
        var parts = token[1..].Split(':');
        int level = int.Parse(parts[0], CultureInfo.InvariantCulture);
        int exp = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : MainGameSettings.TileSetting.NeedLevelupExp[level];
        return new FieldTileData(type, level, exp, index, index, PenguinField.Color.White, -1);
    }

    /// <summary>A detached tile restored from one token, standing in cell (x, y).</summary>
    public FieldTile Tile(string token, int x = 0, int y = 0)
    {
        var tile = Tiles().CreateTile();
        tile.FieldRestore(ParseTile(token, new FieldIndex(x, y)), null, 1f);
        return tile;
    }
}

/// <summary>The board's shuffle generator, with a twin started from the same seed to count its draws.</summary>
public sealed class Xorshift128Twin
{
    public Xorshift128Twin(long seed)
    {
        generator = new Rookery.Game.Framework.Xorshift128(seed);
        twin = new Rookery.Game.Framework.Xorshift128(seed);
    }

    public Rookery.Game.Framework.Xorshift128 generator { get; }
    public Rookery.Game.Framework.Xorshift128 twin { get; }

    /// <summary>True when the generator has made exactly <paramref name="draws"/> steps so far.</summary>
    public bool HasDrawn(int draws)
    {
        for (int i = 0; i < draws; i++) twin.Next();
        var probeA = new[] { generator.Next(), generator.Next() };
        var probeB = new[] { twin.Next(), twin.Next() };
        return probeA.SequenceEqual(probeB);
    }
}
