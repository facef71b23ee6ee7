using Rookery.Engine.Scene;
using Rookery.Game.Actors;
using Rookery.Game.Persistence;

namespace Rookery.Game.Actors.Situations;

/// <summary>A rare decoration beside the walking penguins; always there for the first game's result.</summary>
public sealed class RandomSituation : Component, IResultScreenShotSituation
{
    public const int FixedPriority = 1;

    public SceneObject? m_DecoContent { get; set; }

    /// <summary>The engine's uniform random source.</summary>
    public Random random { get; set; } = new();

    /// <summary>Whether the first game is still being played (its result included).</summary>
    public Func<bool> isFirstBoot { get; set; } = () => SaveDataManager.Instance?.IsFirstBoot() ?? false;

    public SituationRarity situationRarity => SituationRarity.Common;
    public int priority => FixedPriority;
    public bool shouldhideWalkPenguin => false;

    public bool CheckTermClear(HarvestPenguinCounter counter) => SituationTerms.Random(isFirstBoot(), n => random.Next(0, n));

    public void SetHarvestPenguin(HarvestPenguinCounter counter) { }

    public void Show() => m_DecoContent?.SetActive(true);

    public void Hide() => m_DecoContent?.SetActive(false);

    public void Release() { }
}
