/*
 * Stages the scene when the harvest is a single record of at least five level-8 Gentoo. The plan
 * reads r[0], so the term must have passed first; since the plan caps at five, it then fills
 * indexes 0 to 4.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>The new generation: top-rank Gentoo posing on a stage.</summary>
public sealed class NewGenerationSituation : StagingSituation
{
    public const int MaxShowPenguinCount = 5;

    public Transform[] m_PositionArray { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.NewGeneration(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.NewGeneration(records);

    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.Positions => m_PositionArray,
        _ => throw new ArgumentException($"{nameof(NewGenerationSituation)} has no slots named {name}.", nameof(name)),
    };
}
