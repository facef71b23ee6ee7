using Newtonsoft.Json;
using Rookery.Engine.Storage;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>The player's progress, stored under "crypto_user" as indented JSON.</summary>
public sealed class UserData
{
    /// <summary>Counters per species: the egg, then penguin ranks 1 to 8 (tile level − 5).</summary>
    public const int DictionaryEntryCount = 9;

    /// <summary>The six species, in the order the picture book and the saved record list them.</summary>
    public static readonly IReadOnlyList<SeedType> Species =
        [SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, SeedType.King, SeedType.Macaroni, SeedType.Gentoo];

    public UserData()
    {
        dictionaryDiscoverd = new Dictionary<SeedType, List<int>>();
        foreach (var species in Species)
            dictionaryDiscoverd[species] = new List<int>(new int[DictionaryEntryCount]);
    }

    public int exp { get; private set; }
    public int bestScore { get; private set; }
    public int bestHarvest { get; private set; }
    public int totalScore { get; private set; }
    public int totalHarvest { get; private set; }
    public int finishCount { get; private set; }
    public int remainingPlayCount { get; private set; }
    public float remainingWaitTime { get; private set; }
    public string suspendDate { get; private set; } = "";
    public Dictionary<SeedType, List<int>> dictionaryDiscoverd { get; private set; }
    public bool isFirstBoot { get; private set; } = true;
    public bool isShowReviewButton { get; private set; }

    [JsonIgnore] public int rank => PlayerRankCurve.GetPlayerRankFromExp(exp);

    [JsonIgnore] public IReadOnlyList<int> AdeliaeDictData => dictionaryDiscoverd[SeedType.Adeliae];
    [JsonIgnore] public IReadOnlyList<int> EmperorDictData => dictionaryDiscoverd[SeedType.Emperor];
    [JsonIgnore] public IReadOnlyList<int> HigeDictData => dictionaryDiscoverd[SeedType.Hige];
    [JsonIgnore] public IReadOnlyList<int> KingDictData => dictionaryDiscoverd[SeedType.King];
    [JsonIgnore] public IReadOnlyList<int> MacaroniDictData => dictionaryDiscoverd[SeedType.Macaroni];
    [JsonIgnore] public IReadOnlyList<int> GentooDictData => dictionaryDiscoverd[SeedType.Gentoo];

    /// <summary>Counts one discovery: index 0 the egg, 1 to 8 a harvested penguin rank. A species
    /// or index the picture book has no counter for (a wildcard tile) is not counted: false.</summary>
    public bool HarvestPenguin(SeedType type, int level)
    {
        if (!dictionaryDiscoverd.TryGetValue(type, out var counters) || level is < 0 or >= DictionaryEntryCount || level >= counters.Count)
            return false;
        counters[level]++;
        return true;
    }

    public int GetPenguinHarvestData(SeedType type, int level) => dictionaryDiscoverd[type][level];

    public bool GetPenguinDiscoverd(SeedType type, int level) =>
        dictionaryDiscoverd.TryGetValue(type, out var counters) && level >= 0 && level < counters.Count && counters[level] > 0;

    public void SetBestScore(int score) => bestScore = score;

    /// <summary>Adds a game's score; the total stops at the largest int rather than wrapping negative.</summary>
    public void AddExp(int score) => exp = Saturated(exp, score);

    public void FinishedTutrial() => isFirstBoot = false;
    public void AddFinishCount() => finishCount++;
    public void ResetFinishCount() => finishCount = 0;
    public void ShowReviewButton() => isShowReviewButton = true;
    public void DecPlayCount() => remainingPlayCount = Math.Max(0, remainingPlayCount - 1);
    /// <summary>Adds a game's harvest; like the experience, the total stops at the largest int.</summary>
    public void AddHarvest(int count) => totalHarvest = Saturated(totalHarvest, count);
    public void SetBestHarvest(int count) => bestHarvest = count;
    public void AddTotalScore(int score) => totalScore = Saturated(totalScore, score);
    public void ResetPlayCount(int count) => remainingPlayCount = count;
    public void SetRemainingWaitTime(float seconds) => remainingWaitTime = seconds;
    public void SetSuspendDate(string date) => suspendDate = date;

    /// <summary>Discovered (species, entry) cells, 0 to 54; a cell counted many times counts once.</summary>
    public int HarvestPenguinSeedCount()
    {
        var count = 0;
        foreach (var species in Species)
        {
            for (var level = 0; level < DictionaryEntryCount; level++)
            {
                if (GetPenguinDiscoverd(species, level))
                    count++;
            }
        }
        return count;
    }

    /// <summary>Picture-book completion in percent.</summary>
    public float DictionaryComplete() => HarvestPenguinSeedCount() / (float)(Species.Count * DictionaryEntryCount) * 100f;

    public static string ToJson(UserData record) => JsonSettings.Serialize(record, indented: true);

    public static UserData FromJson(string text) => FromJson(text, null);

    /// <summary>Reads the record and mends what the game could not use: every species gets its
    /// nine counters (missing ones zero), and entries that are not species are dropped.</summary>
    public static UserData FromJson(string text, Action<string>? report)
    {
        var record = JsonSettings.PopulateOrDefault<UserData>(text);
        record.Repair(report);
        return record;
    }

    private void Repair(Action<string>? report)
    {
        var stored = dictionaryDiscoverd ?? new Dictionary<SeedType, List<int>>();
        foreach (var key in stored.Keys.Where(k => !Species.Contains(k)).ToList())
        {
            stored.Remove(key);
            report?.Invoke($"dropped the picture-book entry '{key}', which is not a species");
        }

        foreach (var species in Species)
        {
            if (!stored.TryGetValue(species, out var counters) || counters is null)
            {
                stored[species] = new List<int>(new int[DictionaryEntryCount]);
                report?.Invoke($"{species} had no picture-book counters; set {DictionaryEntryCount} zeros");
            }
            else if (counters.Count < DictionaryEntryCount)
            {
                report?.Invoke($"{species} had {counters.Count} picture-book counters; padded to {DictionaryEntryCount}");
                counters.AddRange(new int[DictionaryEntryCount - counters.Count]);
            }
        }

        // Keep the species in their own order, whatever order the text gave them in.
        dictionaryDiscoverd = Species.ToDictionary(s => s, s => stored[s]);

        foreach (var (species, counters) in dictionaryDiscoverd)
        {
            for (var i = 0; i < counters.Count; i++)
            {
                if (counters[i] >= 0) continue;
                report?.Invoke($"{species} picture-book counter {i} was {counters[i]}; set to 0");
                counters[i] = 0;
            }
        }

        // Counts and totals below zero mean nothing to the game (a play count of -3 would keep the
        // play lock from ever engaging): they are set to zero.
        exp = AtLeastZero(exp, nameof(exp), report);
        bestScore = AtLeastZero(bestScore, nameof(bestScore), report);
        bestHarvest = AtLeastZero(bestHarvest, nameof(bestHarvest), report);
        totalScore = AtLeastZero(totalScore, nameof(totalScore), report);
        totalHarvest = AtLeastZero(totalHarvest, nameof(totalHarvest), report);
        finishCount = AtLeastZero(finishCount, nameof(finishCount), report);
        remainingPlayCount = AtLeastZero(remainingPlayCount, nameof(remainingPlayCount), report);
        if (!float.IsFinite(remainingWaitTime) || remainingWaitTime < 0f)
        {
            report?.Invoke($"remainingWaitTime was {remainingWaitTime.ToString(System.Globalization.CultureInfo.InvariantCulture)}; set to 0");
            remainingWaitTime = 0f;
        }
    }

    /// <summary>Keeps the play lock's stored wait within what the lock itself ever sets.</summary>
    public void ClampWaitTime(float maxWaitSeconds, Action<string>? report)
    {
        if (remainingWaitTime <= maxWaitSeconds) return;
        report?.Invoke($"remainingWaitTime was {remainingWaitTime.ToString(System.Globalization.CultureInfo.InvariantCulture)}; set to {maxWaitSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        remainingWaitTime = maxWaitSeconds;
    }

    // A wrapped total would read negative, and the next load would reset it to zero.
    private static int Saturated(int total, int added) => (int)Math.Clamp((long)total + added, int.MinValue, int.MaxValue);

    private static int AtLeastZero(int value, string name, Action<string>? report)
    {
        if (value >= 0) return value;
        report?.Invoke($"{name} was {value}; set to 0");
        return 0;
    }
}
