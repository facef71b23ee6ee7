/*
 * Stages the scene when the harvest is a single record of at least five level-7 Emperors. The plan
 * reads that record as r[0], so it relies on the term having passed; six harvested give six
 * figures, twelve give eight, all playing Walk.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>A gang of Emperors riding out together.</summary>
public sealed class MotorcycleGang : StagingSituation
{
    public const int MaxShowPenguinCount = 8;

    public Transform[] m_PositionArray { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.MotorcycleGang(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.MotorcycleGang(records);

    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.Positions => m_PositionArray,
        _ => throw new ArgumentException($"{nameof(MotorcycleGang)} has no slots named {name}.", nameof(name)),
    };

    public override string AnimationOf(SeedType type, int level) => Walk;
}
