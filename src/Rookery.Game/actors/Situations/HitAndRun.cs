/*
 * Stages the scene when all records are walkers and one is a level-7 Emperor. That Emperor gets
 * its own marker, and the others fill m_PositionArray up to its length or eight, whichever is
 * less.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>An Emperor dashing off while the others scatter.</summary>
public sealed class HitAndRun : StagingSituation
{
    public const int MaxShowPenguinCount = 8;

    public Transform? m_EmperorPosition { get; set; }
    public Transform[] m_PositionArray { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.HitAndRun(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) =>
        SituationPlans.HitAndRun(records, m_PositionArray.Length, MaxShowPenguinCount);

    /// <summary>
    /// The single marker is wrapped in an array so that the plan's index 0 works; when it is null,
    /// the name falls through to the exception.
    /// </summary>
    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.EmperorPosition when m_EmperorPosition != null => [m_EmperorPosition],
        SituationPlans.Positions => m_PositionArray,
        _ => throw new ArgumentException($"{nameof(HitAndRun)} has no slots named {name}.", nameof(name)),
    };

    public override string AnimationOf(SeedType type, int level) => type == SeedType.Emperor && level == 7 ? Walk : Stop2;
}
