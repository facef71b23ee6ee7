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
    private readonly Transform m_Tile;
    private readonly IFarmSounds _sounds;

    public TileLevelUpStage(Transform tile, IFarmSounds sounds)
    {
        m_Tile = tile;
        _sounds = sounds;
    }

    public float deltaTime => m_Tile.SceneObject.World.Time.DeltaTime;

    public Vector3 localPosition
    {
        get => m_Tile.LocalPosition;
        set => m_Tile.LocalPosition = value;
    }

    public Vector3 localScale
    {
        get => m_Tile.LocalScale;
        set => m_Tile.LocalScale = value;
    }

    private static MainEffectManager? Effects => MainEffectManager.ExistingInstance;

    public void PlaySe(string name) => _sounds.PlaySe(name);

    public void ShowLevelUpLabel(int exp, int level, int depth) => LevelUpEffect.Show(m_Tile, exp, level, depth);

    public void ShowGrowthEffect(PenguinField.Color color) => Effects?.GetGrowthEffect().Show(m_Tile, color);

    public void ShowEggGrowthEffect(PenguinField.Color color) => Effects?.GetEggGrowthEffect().Show(m_Tile, color);

    public void ShowPenguinGrowthEffect(PenguinField.Color color) => Effects?.GetPenguinGrowthEffect().Show(m_Tile, color);

    public void ShowHaloEffect() => Effects?.GetHaloEffect().Show(m_Tile);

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
