/*
 * Switches off the penguins last given to SetHarvestPenguin before a picture and on again after
 * it; until an array is given, both steps do nothing.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Actors;

namespace Rookery.Game.Screens.Capture.Participants;

/// <summary>Keeps a set of harvested penguins out of the picture.</summary>
public sealed class ResultPenguinFormation : Component, IScreenShotEventHandler
{
    public IHarvestPenguin[]? resultPenguins { get; private set; }

    /// <summary>
    /// Keeps the caller's array itself, so later changes to its elements are seen here.
    /// </summary>
    public void SetHarvestPenguin(IHarvestPenguin[] penguins) => resultPenguins = penguins;

    public void FormOfLine() { }

    public void PreCapture()
    {
        if (resultPenguins == null) return;
        foreach (var p in resultPenguins) p.GetSceneObject().SetActive(false);
    }

    /// <summary>
    /// Switches on each penguin in the array, whatever its state was before PreCapture.
    /// </summary>
    public void PostCapture()
    {
        if (resultPenguins == null) return;
        foreach (var p in resultPenguins) p.GetSceneObject().SetActive(true);
    }
}
