using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>Five Emperors surfing into waters of their own. The figures hold one pose over a wave.</summary>
public sealed class Extraterritoriality : WavePoseSituation
{
    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.Extraterritoriality(records);

    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) => SituationPlans.Extraterritoriality();
}
