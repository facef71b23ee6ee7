/*
 * Stages the scene once three Adeliae of levels 6 to 8 are harvested. The plan puts up to three of
 * them in m_PositionArray, highest level first, and fills m_OtherPositionArray from the remaining
 * records.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>Adeliae fliers overhead, up to three, with the rest of the harvest below.</summary>
public sealed class Flight : StagingSituation
{
    public const int MaxShowFlyPenguinCount = 3;
    public const int MaxShowOtherPenguinCount = SituationPlans.MaxOtherFigures;

    /// <summary>The fliers' slots.</summary>
    public Transform[] m_PositionArray { get; set; } = [];
    public Transform[] m_OtherPositionArray { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.Flight(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.Flight(records);

    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.Positions => m_PositionArray,
        SituationPlans.OtherPositions => m_OtherPositionArray,
        _ => throw new ArgumentException($"{nameof(Flight)} has no slots named {name}.", nameof(name)),
    };

    /// <summary>
    /// The level bound matches the plan's split: an Adeliae of level 6 or more stands in a flier
    /// slot, while one of level 5 is among the others and gets Stop2.
    /// </summary>
    public override string AnimationOf(SeedType type, int level) => type == SeedType.Adeliae && level >= 6 ? Walk : Stop2;
}
