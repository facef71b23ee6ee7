/*
 * Stages the scene when all records are below level 5 and their counts add up to at least ten. The
 * marker count is handed to the plan as its limit, so no index passes m_PositionArray's end.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>A colony of chicks and small penguins filling the ground; no decoration.</summary>
public sealed class Colony : StagingSituation
{

    public Transform[] m_PositionArray { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.Colony(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.Colony(records, m_PositionArray.Length);

    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.Positions => m_PositionArray,
        _ => throw new ArgumentException($"{nameof(Colony)} has no slots named {name}.", nameof(name)),
    };
}
