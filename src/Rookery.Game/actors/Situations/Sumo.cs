using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>A sumo ring: up to four big Hige wrestlers in one of three layouts, with the other walkers watching.</summary>
public sealed class Sumo : StagingSituation
{
    public const int MaxShowHigePenguinCount = SituationPlans.SumoMaxHige;
    public const int MaxShowPenguinCount = SituationPlans.SumoMaxFigures;
    public const int LayoutCount = 3;

    /// <summary>The alternative layouts of the wrestlers' slots.</summary>
    public TransformArray[] m_PositionArray { get; set; } = [];
    public Transform[] m_OtherPositionArray { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.Sumo(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) =>
        SituationPlans.Sumo(records, random.Next(0, LayoutCount));

    protected override Transform[] SlotArray(string name)
    {
        if (name == SituationPlans.OtherPositions) return m_OtherPositionArray;
        for (int i = 0; i < m_PositionArray.Length; i++)
            if (name == SituationPlans.SumoLayout(i)) return m_PositionArray[i].array;
        throw new ArgumentException($"{nameof(Sumo)} has no slots named {name}.", nameof(name));
    }

    // The choice depends on the species alone: a small Hige among the audience walks too.
    public override string AnimationOf(SeedType type, int level) => type == SeedType.Hige ? Walk : Stop2;

    /// <summary>One layout of slot markers.</summary>
    public sealed class TransformArray
    {
        public Transform[] m_Array { get; set; } = [];
        public Transform[] array => m_Array;
    }
}
