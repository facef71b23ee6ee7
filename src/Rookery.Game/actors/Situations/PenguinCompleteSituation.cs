/*
 * Stages the scene when at least 32 records have a positive count. The plan asks MarkerCount how
 * many markers each array has, so the arrays set the tower heights and the number of fliers. It
 * names arrays by string, and SlotArray turns those names back into markers.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>Every species stacked in a tower of all its levels, with fliers and swimmers around them.</summary>
public sealed class PenguinCompleteSituation : StagingSituation
{
    public const float BaseTowerPosition = SituationPlans.BaseTowerPosition;
    public const float Padding = SituationPlans.TowerPadding;

    /// <summary>
    /// The name, spelling included, is also a key in SituationPlans.Towers and in SlotArray;
    /// changing it in one place makes the lookup throw.
    /// </summary>
    public Transform[] m_AdelieaeTower { get; set; } = [];
    public Transform[] m_EmperorTower { get; set; } = [];
    public Transform[] m_HigeTower { get; set; } = [];
    public Transform[] m_KingTower { get; set; } = [];
    public Transform[] m_GentooTower { get; set; } = [];
    public Transform[] m_MacaroniTower { get; set; } = [];
    public Transform[] m_AdeliaeFly { get; set; } = [];
    /// <summary>
    /// Order matters here: the plan puts the King at index 0 and the Emperor at index 1.
    /// </summary>
    public Transform[] m_Swim { get; set; } = [];

    protected override bool Term(IReadOnlyList<HarvestPenguin> records) => SituationTerms.PenguinComplete(records);

    // The tower counter starts afresh with every plan.
    protected override IReadOnlyList<SituationStep> Plan(IReadOnlyList<HarvestPenguin> records) =>
        SituationPlans.PenguinComplete(records, MarkerCount);

    protected override Transform[] SlotArray(string name) => name switch
    {
        "m_AdelieaeTower" => m_AdelieaeTower,
        "m_EmperorTower" => m_EmperorTower,
        "m_HigeTower" => m_HigeTower,
        "m_KingTower" => m_KingTower,
        "m_GentooTower" => m_GentooTower,
        "m_MacaroniTower" => m_MacaroniTower,
        SituationPlans.AdeliaeFly => m_AdeliaeFly,
        SituationPlans.Swim => m_Swim,
        _ => throw new ArgumentException($"{nameof(PenguinCompleteSituation)} has no slots named {name}.", nameof(name)),
    };
}
