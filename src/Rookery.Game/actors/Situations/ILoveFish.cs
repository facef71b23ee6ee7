using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>Five Kings leaping for fish. The figures hold one pose over a wave.</summary>
public sealed class ILoveFish : WavePoseSituation
{
    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.ILoveFish(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.ILoveFish();
}
