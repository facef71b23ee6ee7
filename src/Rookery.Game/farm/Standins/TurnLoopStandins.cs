using CommonLib;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;
using Rookery.Game.Actors;

// STAND-IN for the main game's neighbour that is still being written elsewhere: the situation chooser.
// It keeps the names and operations the main game calls and records what it was asked, so the
// game runs and can be checked headlessly. Delete it when the real class lands.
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
