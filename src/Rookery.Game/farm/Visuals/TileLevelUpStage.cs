using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Game.Effects.Board;
using Rookery.Game.Persistence;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// A tile in the scene as its level-up sequence sees it: its transform, the world's frame time, the
/// main scene's effects and pop-ups (none while no effect manager is placed) and the board's sounds.
/// </summary>
public sealed class TileLevelUpStage : ILevelUpStage
{
    private readonly Transform _tile;
    private readonly IFarmSounds _sounds;

    public TileLevelUpStage(Transform tile, IFarmSounds sounds)
    {
        _tile = tile;
        _sounds = sounds;
    }

    public float deltaTime => _tile.SceneObject.World.Time.DeltaTime;

    public Vector3 localPosition
    {
        get => _tile.LocalPosition;
        set => _tile.LocalPosition = value;
    }

    public Vector3 localScale
    {
        get => _tile.LocalScale;
        set => _tile.LocalScale = value;
    }

    private static MainEffectManager? Effects => MainEffectManager.ExistingInstance;

    public void PlaySe(string name) => _sounds.PlaySe(name);

    public void ShowLevelUpLabel(int exp, int level, int depth) => LevelUpEffect.Show(_tile, exp, level, depth);

    public void ShowGrowthEffect(PenguinField.Color color) => Effects?.GetGrowthEffect().Show(_tile, color);

    public void ShowEggGrowthEffect(PenguinField.Color color) => Effects?.GetEggGrowthEffect().Show(_tile, color);

    public void ShowPenguinGrowthEffect(PenguinField.Color color) => Effects?.GetPenguinGrowthEffect().Show(_tile, color);

    public void ShowHaloEffect() => Effects?.GetHaloEffect().Show(_tile);

    public void ShowPenguinBorn(int level, bool isNew) => Effects?.GetPenguinBornEffect().Show(level, isNew);

    /// <summary>Read from the user record; without one nothing counts as new.</summary>
    public bool IsDiscovered(SeedType type, int rank) =>
        SaveDataManager.Instance is not { IsInitialized: true } save || save.userData.GetPenguinDiscoverd(type, rank);

    public void ShowPaperStorm()
    {
        var storm = Effects?.GetPaperStormEffect();
        if (storm == null) return;
        storm.Init();
        storm.Draw();
    }

    public void ShowScore(Vector3 position, int level, ScoreGetEffect.ScoreType type, int score) =>
        Effects?.GetScoreGetEffect().Show(position, level, type, score, false);
}
