/*
 * Turns a harvest into the figures of each scene: which species and level goes to which marker,
 * and which parts of the marker's placement it takes. A plan names its slot array by string, and
 * the situation's SlotArray resolves that name to markers. Many plans assume their term in
 * SituationTerms has passed, for instance by reading r[0] or by looking at levels without species.
 * The private helpers do the shared work: Repeat ranks levels, Slots and Same number the slots
 * from 0, and FillInTurn spreads mixed records until a limit.
 */
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>
/// Where each situation puts its figures, as a list of steps over named slot arrays. Pure: the
/// situations run these plans one figure per frame, and tests read them without a scene.
/// </summary>
public static class SituationPlans
{
    /// <summary>
    /// These strings are lookup keys matched in the situations' SlotArray methods; a name a
    /// situation does not map throws there.
    /// </summary>
    public const string Positions = "m_PositionArray";
    public const string OtherPositions = "m_OtherPositionArray";
    public const string EmperorPosition = "m_EmperorPosition";
    public const string EmperorPositions = "m_EmperorPositionArray";
    public const string KingPositions = "m_KingPositionArray";
    public const string AdeliaeFly = "m_AdeliaeFly";
    public const string Swim = "m_Swim";

    /// <summary>
    /// Hige slots left empty go to the others: two Hige leave 8 - 2 = 6 places.
    /// </summary>
    public const int SumoMaxHige = 4;
    public const int SumoMaxFigures = 8;
    public const int MaxOtherFigures = 20;
    public const float BaseTowerPosition = -300f;
    public const float TowerPadding = 200f;

    /// <summary>The tower arrays, in the order the towers are built.</summary>
    public static readonly (SeedType type, string slots)[] Towers =
    [
        (SeedType.Adeliae, "m_AdelieaeTower"),
        (SeedType.Emperor, "m_EmperorTower"),
        (SeedType.Hige, "m_HigeTower"),
        (SeedType.King, "m_KingTower"),
        (SeedType.Gentoo, "m_GentooTower"),
        (SeedType.Macaroni, "m_MacaroniTower"),
    ];

    /// <summary>The slot array of Sumo's layout <paramref name="layout"/>.</summary>
    public static string SumoLayout(int layout) => $"{Positions}[{layout}]";

    public static List<SituationStep> Sumo(IReadOnlyList<HarvestPenguin> r, int layout)
    {
        var plan = new List<SituationStep>();
        // Counts of 1, 2 and 3 for levels 8, 7 and 6 give 8, 7, 7, 6; the other two are dropped.
        var hige = Repeat(CountOf(r, SeedType.Hige, 8), CountOf(r, SeedType.Hige, 7), CountOf(r, SeedType.Hige, 6), SumoMaxHige);
        for (int i = 0; i < hige.Count; i++) plan.Add(new PlaceFigure(SeedType.Hige, hige[i], SumoLayout(layout), i, SlotParts.PositionRotation));
        // Hige of levels 6 to 8 are left out here, so those cut by the limit above do not come
        // back among the others.
        var others = r.Where(p => p.moveType == HarvestPenguinMoveType.Walk && !SituationTerms.Is(p, SeedType.Hige, 6, 8));
        FillInTurn(plan, others, OtherPositions, SlotParts.PositionRotation, SumoMaxFigures - hige.Count);
        return plan;
    }

    /// <summary>
    /// The key ranks by species first and level second, which holds while levels stay below 10:
    /// type value 2 at level 1 gives 21 and beats type value 1 at level 8 with 18.
    /// </summary>
    public static List<SituationStep> Bowling(IReadOnlyList<HarvestPenguin> r) =>
        r.Where(p => p.moveType == HarvestPenguinMoveType.Walk && p.count > 0)
            .OrderByDescending(p => (int)p.type * 10 + p.level)
            .Take(10)
            .Select((p, i) => (SituationStep)new PlaceFigure(p.type, p.level, Positions, i, SlotParts.All))
            .ToList();

    public static List<SituationStep> Colony(IReadOnlyList<HarvestPenguin> r, int slots)
    {
        var plan = new List<SituationStep>();
        FillInTurn(plan, r.Where(p => p.level < 5), Positions, SlotParts.PositionRotation, slots);
        return plan;
    }

    // Under the term every record is Macaroni.
    public static List<SituationStep> DancingFloor(IReadOnlyList<HarvestPenguin> r) =>
        Slots(Repeat(CountOfLevel(r, 8), CountOfLevel(r, 7), 0, 7, topLevel: 8), SeedType.Macaroni, SlotParts.Position);

    public static List<SituationStep> Extraterritoriality() => Same(SeedType.Emperor, 8, 5, SlotParts.All);

    public static List<SituationStep> Flight(IReadOnlyList<HarvestPenguin> r) => Fliers(r, 3);

    /// <summary>
    /// The term asks for at least five, so this gives five to eight figures.
    /// </summary>
    public static List<SituationStep> FlightHeaven(IReadOnlyList<HarvestPenguin> r) =>
        Same(SeedType.Adeliae, 8, Math.Min(CountOf(r, SeedType.Adeliae, 8), 8), SlotParts.Position);

    /// <summary>
    /// topLevel 7 shifts the ranking down by one: the first count is for level 7, the second for
    /// level 6, and the third is zero.
    /// </summary>
    public static List<SituationStep> FreeKovimaro(IReadOnlyList<HarvestPenguin> r) =>
        Slots(Repeat(CountOf(r, SeedType.Gentoo, 7), CountOf(r, SeedType.Gentoo, 6), 0, 13, topLevel: 7), SeedType.Gentoo, SlotParts.PositionScale);

    public static List<SituationStep> HitAndRun(IReadOnlyList<HarvestPenguin> r, int slots, int maxFigures)
    {
        var plan = new List<SituationStep> { new PlaceFigure(SeedType.Emperor, 7, EmperorPosition, 0, SlotParts.PositionScale) };
        // The filter drops the whole level-7 Emperor record, so one Emperor appears however many
        // were harvested.
        FillInTurn(plan, r.Where(p => !SituationTerms.Is(p, SeedType.Emperor, 7, 7)), Positions, SlotParts.PositionRotation, Math.Min(slots, maxFigures));
        return plan;
    }

    public static List<SituationStep> HunterVSHunter()
    {
        var plan = new List<SituationStep>();
        for (int i = 0; i < 4; i++) plan.Add(new PlaceFigure(SeedType.Emperor, 7, EmperorPositions, i, SlotParts.All));
        for (int i = 0; i < 4; i++) plan.Add(new PlaceFigure(SeedType.King, 7, KingPositions, i, SlotParts.All));
        return plan;
    }

    public static List<SituationStep> ILoveFish() => Same(SeedType.King, 8, 5, SlotParts.All);

    public static List<SituationStep> MaryPens(IReadOnlyList<HarvestPenguin> r) => Fliers(r, 5);

    /// <summary>
    /// Needs a non-empty harvest, which the term's single-record rule gives; r[0] throws otherwise.
    /// </summary>
    public static List<SituationStep> MotorcycleGang(IReadOnlyList<HarvestPenguin> r) =>
        Same(SeedType.Emperor, 7, Math.Min(r[0].count, 8), SlotParts.Position);

    public static List<SituationStep> NewGeneration(IReadOnlyList<HarvestPenguin> r) =>
        Same(SeedType.Gentoo, 8, Math.Min(r[0].count, 5), SlotParts.PositionScale);

    public static List<SituationStep> ThousandSnow(IReadOnlyList<HarvestPenguin> r) =>
        Same(SeedType.Macaroni, 6, Math.Min(r[0].count, 9), SlotParts.Position);

    /// <summary>
    /// One tower per harvested species, each holding every level its markers provide, moved into line
    /// once built; the Adeliae fliers and the two swimmers follow their species' tower.
    /// </summary>
    public static List<SituationStep> PenguinComplete(IReadOnlyList<HarvestPenguin> r, Func<string, int> markerCount)
    {
        var plan = new List<SituationStep>();
        // Counts only the harvested species, so a missing one leaves no gap: with just Adeliae and
        // Hige, the towers stand at -300 and -100.
        int posIndex = 0;
        foreach (var (type, slots) in Towers)
        {
            if (!r.Any(p => p.type == type)) continue;
            int height = markerCount(slots);
            // Marker 0 takes level 1, marker 1 level 2 and so on, whether or not that level was
            // harvested.
            for (int i = 0; i < height; i++) plan.Add(new PlaceFigure(type, i + 1, slots, i, SlotParts.Position, UnderFirstMarkerParent: true));
            // An array without markers has no first marker whose parent could be moved, though its
            // place in the line is still used up.
            if (height > 0) plan.Add(new MoveSlotsParent(slots, TowerX(posIndex)));
            switch (type)
            {
                case SeedType.Adeliae:
                    // Three markers give levels 6, 7 and 8.
                    for (int i = 0; i < markerCount(AdeliaeFly); i++)
                        plan.Add(new PlaceFigure(SeedType.Adeliae, 6 + i, AdeliaeFly, i, SlotParts.Position, UnderFirstMarkerParent: true));
                    break;
                case SeedType.Emperor:
                    // The swimmers' indexes are fixed rather than counted, so each keeps its
                    // marker when the other species is missing.
                    plan.Add(new PlaceFigure(SeedType.Emperor, 8, Swim, 1, SlotParts.Position));
                    break;
                case SeedType.King:
                    plan.Add(new PlaceFigure(SeedType.King, 8, Swim, 0, SlotParts.Position));
                    break;
            }
            posIndex++;
        }
        return plan;
    }

    public static float TowerX(int posIndex) => BaseTowerPosition + TowerPadding * posIndex;

    // Adeliae fliers from level 8 down in their slots, then everyone else in turn.
    private static List<SituationStep> Fliers(IReadOnlyList<HarvestPenguin> r, int maxFliers)
    {
        // Counts of 2, 0 and 4 with three fliers allowed give 8, 8, 6.
        var levels = Repeat(CountOf(r, SeedType.Adeliae, 8), CountOf(r, SeedType.Adeliae, 7), CountOf(r, SeedType.Adeliae, 6), maxFliers);
        var plan = new List<SituationStep>();
        for (int i = 0; i < levels.Count; i++) plan.Add(new PlaceFigure(SeedType.Adeliae, levels[i], Positions, i, SlotParts.PositionRotation));
        FillInTurn(plan, r.Where(p => !SituationTerms.Is(p, SeedType.Adeliae, 6, 8)), OtherPositions, SlotParts.PositionRotation, MaxOtherFigures);
        return plan;
    }

    /// <summary>
    /// Each record <c>count</c> times into the next free slot; at least one per record, and it stops the
    /// moment <paramref name="limit"/> figures are placed, also inside a record.
    /// </summary>
    private static void FillInTurn(List<SituationStep> plan, IEnumerable<HarvestPenguin> records, string slots, SlotParts parts, int limit)
    {
        int placed = 0;
        // Tested before the loop because the loop adds a figure before it checks the limit.
        if (limit <= 0) return;
        foreach (var p in records)
        {
            int k = 0;
            // The body runs before the count is tested, so a record with count 0 still gets one
            // figure. Counts 0 and 3 with limit 3 place one of the first and two of the second.
            do
            {
                plan.Add(new PlaceFigure(p.type, p.level, slots, placed, parts));
                if (++placed >= limit) return;
            } while (++k < p.count);
        }
    }

    /// <summary>
    /// Enumerable.Range throws on a negative count, so a negative n is raised to zero and gives an
    /// empty plan.
    /// </summary>
    private static List<SituationStep> Same(SeedType type, int level, int n, SlotParts parts) =>
        Enumerable.Range(0, Math.Max(0, n)).Select(i => (SituationStep)new PlaceFigure(type, level, Positions, i, parts)).ToList();

    /// <summary>
    /// A level's place in the list is its slot index, so the highest levels get the first markers.
    /// </summary>
    private static List<SituationStep> Slots(List<int> levels, SeedType type, SlotParts parts) =>
        levels.Select((level, i) => (SituationStep)new PlaceFigure(type, level, Positions, i, parts)).ToList();

    /// <summary>topLevel by its count, then the next level down, then the one below, cut to <paramref name="max"/>.</summary>
    private static List<int> Repeat(int top, int middle, int bottom, int max, int topLevel = 8)
    {
        // Negative counts are raised to zero because Enumerable.Repeat rejects them. The cut comes
        // after joining, so lower levels only get the places that higher ones leave.
        var levels = new List<int>();
        levels.AddRange(Enumerable.Repeat(topLevel, Math.Max(0, top)));
        levels.AddRange(Enumerable.Repeat(topLevel - 1, Math.Max(0, middle)));
        levels.AddRange(Enumerable.Repeat(topLevel - 2, Math.Max(0, bottom)));
        return levels.Take(max).ToList();
    }

    /// <summary>
    /// Reads the first match only, which is enough with one record per species and level; no match
    /// counts as 0.
    /// </summary>
    private static int CountOf(IReadOnlyList<HarvestPenguin> r, SeedType type, int level) =>
        r.FirstOrDefault(p => p.type == type && p.level == level)?.count ?? 0;

    /// <summary>
    /// Ignores species, so it suits only a harvest whose records share one.
    /// </summary>
    private static int CountOfLevel(IReadOnlyList<HarvestPenguin> r, int level) => r.FirstOrDefault(p => p.level == level)?.count ?? 0;
}
