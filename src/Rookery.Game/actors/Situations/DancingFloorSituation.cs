/*
 * Stages the scene for at least three Macaroni of level 7 or 8 with no other species counted.
 * Level 8 fills the slots first: two of level 8 and six of level 7 give 8, 8, 7, 7, 7, 7, 7.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>Big Macaroni penguins dancing on a lit floor.</summary>
public sealed class DancingFloorSituation : StagingSituation
{
    public const int MaxShowPenguinCount = 7;

    public Transform[] m_PositionArray { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.DancingFloor(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.DancingFloor(records);

    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.Positions => m_PositionArray,
        _ => throw new ArgumentException($"{nameof(DancingFloorSituation)} has no slots named {name}.", nameof(name)),
    };
}
