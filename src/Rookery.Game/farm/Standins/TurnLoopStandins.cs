using CommonLib;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;
using Rookery.Game.Actors;

// STAND-INS for the main game's neighbours that are still being written elsewhere: the situation chooser
// and the ad penguin.
// Each keeps the names and operations the main game calls and records what it was asked, so the
// game runs and can be checked headlessly. Delete each one when its real class lands.
namespace Rookery.Game.Farm.Standins;

/// <summary>Stand-in for the situation chooser: remembers the counter it was given.</summary>
public sealed class ResultPenguinScreenShotSituation : Component
{
    public List<string> calls { get; } = new();
    public HarvestPenguinCounter? counter { get; private set; }

    public void CheckTerm(HarvestPenguinCounter counter)
    {
        calls.Add(nameof(CheckTerm));
        this.counter = counter;
    }

    public void SetHarvestPenguins(HarvestPenguinCounter counter)
    {
        calls.Add(nameof(SetHarvestPenguins));
        this.counter = counter;
    }
}

/// <summary>Stand-in for the ad penguin; without a network it never comes on screen.</summary>
public sealed class AdsPenguin : Component
{
    public bool isEnable { get; private set; }
    public int moveOutCount { get; private set; }
    public int screenOutCount { get; private set; }

    public void MoveInPenguin()
    {
        if (NorvaleAdsManager.Instance.isConnect) isEnable = true;
    }

    public void MoveOutPenguin()
    {
        moveOutCount++;
        isEnable = false;
    }

    public void MoveToScreenOut()
    {
        screenOutCount++;
        isEnable = false;
    }
}
