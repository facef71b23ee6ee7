/*
 * Supplies the shared staging routine with a qualifying rule, a plan and a single set of slot
 * markers; placing, showing and releasing the figures stays in the base class.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>Macaroni penguins in a snowfall.</summary>
public sealed class ThousandSnow : StagingSituation
{
    public const int MaxShowPenguinCount = 9;

    public Transform[] m_PositionArray { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.ThousandSnow(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.ThousandSnow(records);

    /// <summary>
    /// An unknown name throws instead of yielding an empty array, so a plan that disagrees with the
    /// markers fails while being staged.
    /// </summary>
    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.Positions => m_PositionArray,
        _ => throw new ArgumentException($"{nameof(ThousandSnow)} has no slots named {name}.", nameof(name)),
    };
}
