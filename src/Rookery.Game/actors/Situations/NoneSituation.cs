/*
 * Accepts any harvest and places nothing, so a chooser has a result to fall back on.
 * SituationPriority.Of gives it 0 + 1000 = 1000, one below RandomSituation's 1001.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Actors;

namespace Rookery.Game.Actors.Situations;

/// <summary>The picture as it is: chosen when nothing else fits.</summary>
public sealed class NoneSituation : Component, IResultScreenShotSituation
{
    public bool m_ShouldHideWalkPenguin { get; set; }

    public SituationRarity situationRarity => SituationRarity.Common;
    public int priority => 0;
    public bool shouldhideWalkPenguin => m_ShouldHideWalkPenguin;

    public bool CheckTermClear(HarvestPenguinCounter counter) => true;

    public void SetHarvestPenguin(HarvestPenguinCounter counter) { }

    public void Show() { }

    public void Hide() { }

    public void Release() { }
}
