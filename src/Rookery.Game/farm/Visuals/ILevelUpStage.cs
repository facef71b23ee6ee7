using System.Numerics;
using Rookery.Game.Effects.Board;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// A merged tile as its level-up sequence sees it: its transform, the frame's time, and the effects,
/// pop-ups and sounds that the sequence shows on it.
/// </summary>
public interface ILevelUpStage
{
    /// <summary>Seconds of this frame.</summary>
    float deltaTime { get; }

    Vector3 localPosition { get; set; }

    Vector3 localScale { get; set; }

    void PlaySe(string name);

    /// <summary>The floating day or level label over the tile.</summary>
    void ShowLevelUpLabel(int exp, int level, int depth);

    /// <summary>The chick level-up sparkle ("lv_up").</summary>
    void ShowGrowthEffect(PenguinField.Color color);

    void ShowEggGrowthEffect(PenguinField.Color color);

    /// <summary>The burst of a new penguin ("harvest").</summary>
    void ShowPenguinGrowthEffect(PenguinField.Color color);

    void ShowHaloEffect();

    void ShowPenguinBorn(int level, bool isNew);

    /// <summary>Whether the player has already had this species at this penguin rank.</summary>
    bool IsDiscovered(SeedType type, int rank);

    void ShowPaperStorm();

    /// <summary>A score pop-up at a position in the board's space.</summary>
    void ShowScore(Vector3 position, int level, ScoreGetEffect.ScoreType type, int score);
}

/// <summary>
/// A stage with no scene, for the rules alone: it keeps the tile's place and shows nothing, and
/// having no clock it plays a whole step of the sequence at each call.
/// </summary>
public sealed class SilentLevelUpStage : ILevelUpStage
{
    public SilentLevelUpStage(Vector3 position, Vector3 scale)
    {
        localPosition = position;
        localScale = scale;
    }

    public float deltaTime => LevelUpAnimation.LevelupAnimationTime;
    public Vector3 localPosition { get; set; }
    public Vector3 localScale { get; set; }

    public void PlaySe(string name) { }
    public void ShowLevelUpLabel(int exp, int level, int depth) { }
    public void ShowGrowthEffect(PenguinField.Color color) { }
    public void ShowEggGrowthEffect(PenguinField.Color color) { }
    public void ShowPenguinGrowthEffect(PenguinField.Color color) { }
    public void ShowHaloEffect() { }
    public void ShowPenguinBorn(int level, bool isNew) { }
    public bool IsDiscovered(SeedType type, int rank) => true;
    public void ShowPaperStorm() { }
    public void ShowScore(Vector3 position, int level, ScoreGetEffect.ScoreType type, int score) { }
}
