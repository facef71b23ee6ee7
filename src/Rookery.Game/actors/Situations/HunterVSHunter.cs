/*
 * Stages the scene when level-7 Emperors and level-7 Kings each number at least four. The plan
 * ignores the exact counts and other species: it uses indexes 0 to 3 of both arrays, so each needs
 * four markers, and all the figures play Walk.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>Four Emperors face four Kings.</summary>
public sealed class HunterVSHunter : StagingSituation
{
    public const int MaxShowPenguinCount = 4;

    public Transform[] m_EmperorPositionArray { get; set; } = [];
    public Transform[] m_KingPositionArray { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.HunterVSHunter(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.HunterVSHunter();

    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.EmperorPositions => m_EmperorPositionArray,
        SituationPlans.KingPositions => m_KingPositionArray,
        _ => throw new ArgumentException($"{nameof(HunterVSHunter)} has no slots named {name}.", nameof(name)),
    };

    public override string AnimationOf(SeedType type, int level) => Walk;
}
