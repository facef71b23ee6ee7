using Rookery.Game.Actors;

namespace Rookery.Game.Actors.Situations;

/// <summary>A themed group scene of the harvested penguins that appears only in captured result pictures.</summary>
public interface IResultScreenShotSituation
{
    SituationRarity situationRarity { get; }

    /// <summary>The chooser tries situations highest first.</summary>
    int priority { get; }

    /// <summary>Whether the main screen's walking penguins leave the picture while this one is in it.</summary>
    bool shouldhideWalkPenguin { get; }

    /// <summary>Starts placing the figures, one per frame; they stay hidden until <see cref="Show"/>.</summary>
    void SetHarvestPenguin(HarvestPenguinCounter counter);

    bool CheckTermClear(HarvestPenguinCounter counter);

    void Show();

    void Hide();

    /// <summary>Every figure back to the pool.</summary>
    void Release();
}
