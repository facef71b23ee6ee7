using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>
/// What a game's harvest must hold for each situation, read from the tally's records in their order of
/// first harvest. Pure, so every term can be checked without a scene.
/// </summary>
public static class SituationTerms
{
    public static bool Sumo(IReadOnlyList<HarvestPenguin> r) =>
        Sum(r, p => p.moveType == HarvestPenguinMoveType.Walk) < 9 && Sum(r, p => Is(p, SeedType.Hige, 6, 8)) > 1;

    public static bool Bowling(IReadOnlyList<HarvestPenguin> r) =>
        r.Count(p => p.moveType == HarvestPenguinMoveType.Walk && p.count > 0) > 9;

    // An empty tally fails on the sum.
    public static bool Colony(IReadOnlyList<HarvestPenguin> r) => r.All(p => p.level < 5) && Sum(r, _ => true) > 9;

    public static bool DancingFloor(IReadOnlyList<HarvestPenguin> r) =>
        Sum(r, p => Is(p, SeedType.Macaroni, 7, 8)) > 2 && Sum(r, p => p.type != SeedType.Macaroni) == 0;

    public static bool Extraterritoriality(IReadOnlyList<HarvestPenguin> r) =>
        Sum(r, p => Is(p, SeedType.Emperor, 8, 8)) > 4 && !r.Any(p => p.moveType == HarvestPenguinMoveType.Fly);

    public static bool Flight(IReadOnlyList<HarvestPenguin> r) => Sum(r, p => Is(p, SeedType.Adeliae, 6, 8)) > 2;

    public static bool FlightHeaven(IReadOnlyList<HarvestPenguin> r) =>
        r.Count > 0 && Is(r[0], SeedType.Adeliae, 8, 8) && r[0].count > 4;

    public static bool FreeKovimaro(IReadOnlyList<HarvestPenguin> r) => Sum(r, p => Is(p, SeedType.Gentoo, 6, 7)) > 2 && r.Count < 3;

    public static bool HitAndRun(IReadOnlyList<HarvestPenguin> r) =>
        r.All(p => p.moveType == HarvestPenguinMoveType.Walk) && r.Any(p => Is(p, SeedType.Emperor, 7, 7));

    // One record per species and level, so two such records are one Emperor and one King.
    public static bool HunterVSHunter(IReadOnlyList<HarvestPenguin> r)
    {
        var hunters = r.Where(p => p.level == 7 && p.type is SeedType.Emperor or SeedType.King).ToArray();
        return hunters.Length == 2 && hunters.All(p => p.count > 3);
    }

    public static bool ILoveFish(IReadOnlyList<HarvestPenguin> r) => Sum(r, p => Is(p, SeedType.King, 8, 8)) > 4;

    public static bool MaryPens(IReadOnlyList<HarvestPenguin> r) =>
        Sum(r, p => Is(p, SeedType.Adeliae, 6, 8)) > 0
        && !r.Any(p => p.type != SeedType.Adeliae && p.level > 4)
        && r.Count(p => p.level < 5) > 1;

    public static bool MotorcycleGang(IReadOnlyList<HarvestPenguin> r) => OnlyRecord(r, SeedType.Emperor, 7, 5);

    public static bool NewGeneration(IReadOnlyList<HarvestPenguin> r) => OnlyRecord(r, SeedType.Gentoo, 8, 5);

    public static bool PenguinComplete(IReadOnlyList<HarvestPenguin> r) => r.Count(p => p.count > 0) >= 32;

    public static bool ThousandSnow(IReadOnlyList<HarvestPenguin> r) => OnlyRecord(r, SeedType.Macaroni, 6, 5);

    /// <summary>Always during the first game's result; otherwise one chance in 100, drawn only then.</summary>
    public static bool Random(bool isFirstBoot, Func<int, int> draw) => isFirstBoot || draw(100) > 98;

    internal static bool Is(HarvestPenguin p, SeedType type, int minLevel, int maxLevel) =>
        p.type == type && p.level >= minLevel && p.level <= maxLevel;

    private static bool OnlyRecord(IReadOnlyList<HarvestPenguin> r, SeedType type, int level, int minCount) =>
        r.Count == 1 && Is(r[0], type, level, level) && r[0].count >= minCount;

    private static long Sum(IReadOnlyList<HarvestPenguin> r, Func<HarvestPenguin, bool> match)
    {
        long sum = 0;
        foreach (var p in r)
            if (match(p)) sum += p.count;
        return sum;
    }
}
