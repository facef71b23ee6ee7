using System.Globalization;
using BenchmarkDotNet.Attributes;
using Rookery.Game.Farm;
using Rookery.Game.Framework;

namespace Rookery.Bench;

/// <summary>
/// The board's rules, one operation each: a tap resolved into a collect or a harvest, the stalemate
/// classification, and the shuffle item (a typical board, and one that never improves and so
/// spends all 100 tries). Taps and shuffles change the board, so each operation first puts the
/// same tiles back in place; <see cref="RestoreOnly"/> measures that part alone.
/// </summary>
[MemoryDiagnoser]
public class BoardRulesBench
{
    private const int Width = 5;

    // Top row first, as on screen.
    private static readonly string[] MidGame =
    [
        "A1 A2 E1 H3 K6",
        "A1 E1 E1 H1 K7",
        "H2 H2 A5 G5 R",
        "K1 A3 A3 E2 H9",
        "E1 E1 K2 K2 A1",
    ];

    private static readonly string[] Stuck =
    [
        "R R R R R",
        "R R R R R",
        "R R R R R",
        "R R R R R",
        "R R R R R",
    ];

    private FarmBoard _board = null!;
    private FieldTileData[] _midGame = null!;
    private FieldTileData[] _stuck = null!;

    private sealed class NoRecords : IHarvestRecorder
    {
        public void HarvestPenguin(SeedType type, int level)
        {
        }
    }

    private sealed class NoSounds : IFarmSounds
    {
        public void PlaySe(string name, bool isMonoPlay = false)
        {
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var services = new FarmServices(new FarmSettings { IsFirstBoot = false }, new NoRecords(), new NoSounds());
        _board = new FarmBoard(services, new DetachedFieldTileSource(services), new Xorshift128(20240501), () => 20240501);
        _midGame = Parse(MidGame);
        _stuck = Parse(Stuck);
        _board.ContinueMap(null, Width, _midGame, new UsedSeedSelector(7, services.settings.GetSelectedSeeds(), false));
    }

    [Benchmark(Baseline = true)]
    public void RestoreOnly() => Restore(_midGame);

    /// <summary>A collect of the three-tile Adeliae group in the top left corner.</summary>
    [Benchmark]
    public int TapCollect()
    {
        Restore(_midGame);
        return _board.OnClickField(_board.fields[0 + 4 * Width]).score;
    }

    /// <summary>A harvest of the two penguins on the right edge.</summary>
    [Benchmark]
    public int TapHarvest()
    {
        Restore(_midGame);
        return _board.OnClickField(_board.fields[4 + 4 * Width]).score;
    }

    [Benchmark]
    public int CheckStalemate() => _board.CheckStalemate();

    [Benchmark]
    public ShuffleOutcome FieldShuffle()
    {
        Restore(_midGame);
        return _board.FieldShuffle();
    }

    [Benchmark]
    public ShuffleOutcome FieldShuffleAllTries()
    {
        Restore(_stuck);
        return _board.FieldShuffle();
    }

    private void Restore(FieldTileData[] data)
    {
        var fields = _board.fields;
        for (int i = 0; i < fields.Length; i++) fields[i].FieldRestore(data[i], null, 1f);
        _board.SetIndex();
        _board.ResetCheck();
    }

    private static FieldTileData[] Parse(string[] rows)
    {
        var data = new FieldTileData[Width * Width];
        for (int r = 0; r < Width; r++)
        {
            var tokens = rows[r].Split(' ');
            int y = Width - 1 - r;
            for (int x = 0; x < Width; x++)
            {
                var index = new FieldIndex(x, y);
                string t = tokens[x];
                data[x + y * Width] = t == "R"
                    ? new FieldTileData(SeedType.Rough, 0, 0, index, index, PenguinField.Color.White, 9)
                    : new FieldTileData(Species(t[0]), int.Parse(t[1..], CultureInfo.InvariantCulture), MainGameSettings.TileSetting.NeedLevelupExp[int.Parse(t[1..], CultureInfo.InvariantCulture)], index, index, PenguinField.Color.White, -1);
            }
        }
        return data;
    }

    private static SeedType Species(char letter) => letter switch
    {
        'A' => SeedType.Adeliae,
        'E' => SeedType.Emperor,
        'H' => SeedType.Hige,
        'K' => SeedType.King,
        'M' => SeedType.Macaroni,
        'G' => SeedType.Gentoo,
        _ => throw new ArgumentException($"Unknown species letter '{letter}'."),
    };
}
