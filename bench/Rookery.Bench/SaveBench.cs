/*
 * Measures a full repository save beside turning the same four records into JSON, which is the
 * baseline. Setup builds the state once: it opens a store in a new temp folder, loads the
 * repository, then fills the records through PlayAWhile and GameInProgress. Both benchmarks work
 * from that one repository and add no play of their own, so they see the same data. Cleanup
 * deletes the folder with all it holds.
 */
using BenchmarkDotNet.Attributes;
using Rookery.Engine.Storage;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;

namespace Rookery.Bench;

/// <summary>
/// One full save of the four records with a game in progress (a 5 × 5 board, a day-120 seed
/// supply, a busy harvest tally): into the encrypted store with its synced write, beside the
/// JSON writing alone.
/// </summary>
[MemoryDiagnoser]
public class SaveBench
{
    private const string BenchKey = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8=";

    private string _dir = null!;
    private SaveDataRepository _repository = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The GUID keeps runs apart, so the recursive delete in Cleanup can only reach this run's
        // folder.
        _dir = Path.Combine(Path.GetTempPath(), "rookery-savebench-" + Guid.NewGuid().ToString("N"));
        var store = new PreferencesStore(_dir, "prefs", BenchKey);
        _repository = new SaveDataRepository(store);
        _repository.Load();
        PlayAWhile(_repository);
        _repository.PushContinueData(GameInProgress());
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark(Description = "save: 4 records + encrypted synced write")]
    public bool FullSave() => _repository.Save();

    /// <summary>
    /// Returning the summed lengths gives BenchmarkDotNet a result to consume, so the JIT cannot
    /// drop the serialising as dead work.
    /// </summary>
    [Benchmark(Baseline = true, Description = "4 records to JSON only")]
    public int RecordsToJson() =>
        UserData.ToJson(_repository.userData).Length
        + ConfigData.ToJson(_repository.configData).Length
        + ContinueData.ToJson(_repository.continueData).Length
        + CommonData.ToJson(_repository.commonData).Length;

    private static void PlayAWhile(SaveDataRepository repository)
    {
        var user = repository.userData;
        user.AddExp(1_250_000);
        user.SetBestScore(98_765);
        user.AddHarvest(640);
        user.SetSuspendDate("2026/01/02 03:04:05");
        // The two remainders repeat together after 18 rounds, so 300 rounds give 18 distinct
        // pairs: 0 gives (0, 0), 17 gives (5, 8), 18 starts over.
        for (var i = 0; i < 300; i++)
            user.HarvestPenguin(UserData.Species[i % 6], i % 9);
        repository.configData.GetEggSelectSetting().ReleaseMacaroniEgg();
        repository.commonData.RaiseFlag("eggSelect");
        repository.commonData.DropFlag("macaroni");
    }

    private static ContinueData GameInProgress()
    {
        const int width = 5;
        var tiles = new ContinueFieldData.FieldData[width * width];
        for (var i = 0; i < tiles.Length; i++)
        {
            // Tiles run row by row: index 7 becomes cell (2, 1).
            var cell = new FieldIndex(i % width, i / width);
            tiles[i] = new ContinueFieldData.FieldData((SeedType)(i % 4), 1 + i % 13, 16 + i * 5, cell, cell, PenguinField.Color.Brown, -1);
        }

        var selector = new UsedSeedSelector(seed: 7, [SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, SeedType.King], isFirstBoot: false);
        selector.SetDay(120);

        var counter = new HarvestPenguinCounter();
        for (var i = 0; i < 24; i++)
            counter.harvestPenguins.Add(new HarvestPenguin((SeedType)(i % 6), 1 + i % 8, HarvestPenguinMoveType.Walk, 1 + i));
        // Integer division puts six entries in each group: 0 to 5 give 0, while the last two, 18
        // and 19, give 3.
        var onScreen = Enumerable.Range(0, 20).Select(i => new ContinueHarvestData.HarvestData((SeedType)(i % 6), 1 + i % 8, i / 6)).ToArray();

        return new ContinueData(
            new ContinuePlayerData(54_321, 120, 1, 2, false),
            new ContinueFieldData(tiles, selector),
            new ContinueHarvestData(onScreen, counter));
    }
}
