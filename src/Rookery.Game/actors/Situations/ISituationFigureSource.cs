using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>Where situation figures come from and go back to.</summary>
public interface ISituationFigureSource
{
    /// <summary>A masked figure of that species and level under <paramref name="parent"/>.</summary>
    SceneObject Take(SeedType type, int level, Transform? parent);

    void Return(SceneObject figure);
}

/// <summary>The harvested-penguin pool, with the result situations' mask material.</summary>
public sealed class PooledSituationFigures : ISituationFigureSource
{
    public static readonly PooledSituationFigures Shared = new();

    public SceneObject Take(SeedType type, int level, Transform? parent) =>
        (HarvestPenguinManager.ExistingInstance ?? throw new InvalidOperationException($"{nameof(HarvestPenguinManager)} is not in the scene: a situation has no figures to take."))
            .GetHarvestPenguin(type, level, parent, isResultSituation: true);

    public void Return(SceneObject figure) => ObjectPoolManager.Instance.ReleaseAcquiredObject(figure);
}
