/*
 * Serves chooser tests as a situation whose every call appends "name.verb" to a list, so several
 * fakes given the same list record the order in which they were asked.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Actors;
using Rookery.Game.Actors.Situations;

namespace Rookery.Game.Tests.Actors.Situations;

/// <summary>A situation with a set priority and term that writes what it is asked into a shared log.</summary>
internal sealed class FakeSituation : Component, IResultScreenShotSituation
{
    public List<string> log = new();
    public int m_Priority;
    public bool term;
    public bool hides = true;

    public SituationRarity situationRarity => SituationRarity.Common;
    public int priority => m_Priority;
    public bool shouldhideWalkPenguin => hides;

    /// <summary>
    /// Logs before it answers, so a refused term leaves a trace too; the counter plays no part.
    /// </summary>
    public bool CheckTermClear(HarvestPenguinCounter counter)
    {
        log.Add($"{SceneObject.Name}.term");
        return term;
    }

    public void SetHarvestPenguin(HarvestPenguinCounter counter) => log.Add($"{SceneObject.Name}.set");
    public void Show() => log.Add($"{SceneObject.Name}.show");
    public void Hide() => log.Add($"{SceneObject.Name}.hide");
    public void Release() => log.Add($"{SceneObject.Name}.release");
}
