/*
 * Stages the scene when more than nine walker records have a positive count. The plan applies the
 * same filter and takes one figure from each of the top ten, so its indexes run 0 to 9 into
 * m_PositionArray.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>Ten kinds of walkers stand in as bowling pins, the rarest first.</summary>
public sealed class Bowling : StagingSituation
{
    public const int MaxShowPenguinCount = 10;

    public Transform[] m_PositionArray { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.Bowling(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.Bowling(records);

    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.Positions => m_PositionArray,
        _ => throw new ArgumentException($"{nameof(Bowling)} has no slots named {name}.", nameof(name)),
    };
}
