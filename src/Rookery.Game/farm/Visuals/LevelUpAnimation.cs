using System.Numerics;
using Rookery.Game.Effects.Board;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// The sequence of one merge on the tapped tile, stepped once a frame by the main game's level-up
/// wait: without a level change the tile swells once; with one it hops once per level gained,
/// switching its pictures level by level and firing the merge's effects, pop-ups and sounds.
/// </summary>
public sealed class LevelUpAnimation
{
    public const float LevelupAnimationTime = 0.2f;
    public const float AddExpAnimationTime = 0.18f;
    public const float JumpHeight = 35f;
    public const float ScalingSize = 1.2f;
    public const int LevelupEffectDepth = 500;

    /// <summary>The tile's size: a swelling tile moves by half its growth to stay centred.</summary>
    public const float TileSize = 200f;

    /// <summary>From this level a new penguin sets off the paper storm and the bigger fanfare.</summary>
    public const int PaperStormLevel = 10;

    /// <summary>A final pop-up of at least this score, ending at a penguin level, uses the large font.</summary>
    public const int HighScoreBorder = 100;

    public const string AddExpSound = "S071-0219";
    public const string LevelupSound = "NSE-S321-0438";
    public const string PenguinBornSound = "NSE-S282-62";
    public const string BigPenguinBornSound = "NSE-S282-63";

    public enum AnimMode
    {
        AddExp = 0,
        Levelup = 1,
    }

    private readonly ILevelUpStage _stage;

    // A frame may take no time (the first after a minimised window comes back), leaving timeCount at
    // 0: the step's start is marked here, so its sound, label and effects fire once.
    private bool _stepStarted;

    public LevelUpAnimation(int prevLevel, int level, SeedType type, int exp, PenguinField.Color color, int score,
        ILevelUpStage transform, ITilePictures controller)
    {
        this.prevLevel = prevLevel;
        this.level = level;
        this.type = type;
        this.exp = exp;
        this.color = color;
        this.score = score;
        perScore = score / Math.Max(level - prevLevel, 1);
        mode = prevLevel < level ? AnimMode.Levelup : AnimMode.AddExp;
        _stage = transform;
        this.controller = controller;
        basePosition = transform.localPosition;
        jumpPosition = basePosition + new Vector3(0f, JumpHeight, 0f);
        baseScale = transform.localScale;
    }

    public int prevLevel { get; private set; }
    public int level { get; private set; }
    public SeedType type { get; private set; }
    public int exp { get; private set; }
    public PenguinField.Color color { get; private set; }
    public int score { get; private set; }
    public int perScore { get; private set; }
    public AnimMode mode { get; private set; }
    public ILevelUpStage transform => _stage;
    public ITilePictures controller { get; private set; }
    public float timeCount { get; private set; }
    public Vector3 basePosition { get; private set; }
    public Vector3 jumpPosition { get; private set; }
    public Vector3 baseScale { get; private set; }

    /// <summary>One frame of the sequence; true once it has finished.</summary>
    public bool PlayAnimation() => mode == AnimMode.Levelup ? AnimLevelup() : AnimAddExp();

    public void ShowGrowthEffect() => _stage.ShowGrowthEffect(color);

    public void ShowEggEffect() => _stage.ShowEggGrowthEffect(color);

    /// <summary>A new penguin: its burst and halo, the "Lv" banner (marked new on a first discovery), its fanfare, and from level 10 the paper storm.</summary>
    public void ShowPenguinEffect()
    {
        _stage.ShowPenguinGrowthEffect(color);
        _stage.ShowHaloEffect();
        _stage.ShowPenguinBorn(level, !_stage.IsDiscovered(type, level - PenguinField.BorderLevel));
        _stage.PlaySe(level < PaperStormLevel ? PenguinBornSound : BigPenguinBornSound);
        if (level >= PaperStormLevel) _stage.ShowPaperStorm();
    }

    /// <summary>The level-up label as the steps show it; nothing calls it.</summary>
    public void ShowLevelupEffect(int exp) => _stage.ShowLevelUpLabel(exp, prevLevel + 1, LevelupEffectDepth);

    private bool AnimAddExp()
    {
        if (!_stepStarted)
        {
            _stepStarted = true;
            _stage.PlaySe(AddExpSound);
            controller.AddExp(level, exp);
            _stage.ShowLevelUpLabel(exp, prevLevel + 1, LevelupEffectDepth);
        }
        timeCount += _stage.deltaTime;
        float p = PingPong(timeCount / LevelupAnimationTime * 2f);
        var scale = Vector3.Lerp(baseScale, baseScale * ScalingSize, p);
        _stage.localScale = scale;
        float shift = (scale.X - 1f) * -TileSize * 0.5f;
        _stage.localPosition = basePosition + new Vector3(shift, shift, 0f);
        if (timeCount < AddExpAnimationTime) return false;

        _stage.localScale = baseScale;
        _stage.localPosition = basePosition;
        _stage.ShowScore(basePosition, prevLevel + 1, ScoreGetEffect.ScoreType.Low, score);
        return true;
    }

    private bool AnimLevelup()
    {
        if (!_stepStarted && prevLevel < level)
        {
            _stepStarted = true;
            controller.Levelup(prevLevel + 1, exp);
            _stage.ShowLevelUpLabel(exp, prevLevel + 1, LevelupEffectDepth);
            ShowGrowthEffect();
            if (prevLevel == 4) ShowEggEffect();
            if (prevLevel == level - 1 && level >= 6) ShowPenguinEffect();
            if (prevLevel >= PenguinField.BorderLevel) _stage.ShowScore(basePosition, prevLevel + 1, ScoreGetEffect.ScoreType.Low, perScore);
            _stage.PlaySe(LevelupSound);
        }
        timeCount += _stage.deltaTime;
        float p = PingPong(timeCount / LevelupAnimationTime * 2f);
        _stage.localPosition = Vector3.Lerp(basePosition, jumpPosition, p);

        bool stepDone = false;
        if (timeCount >= LevelupAnimationTime)
        {
            timeCount = 0f;
            _stepStarted = false;
            prevLevel++;
            stepDone = true;
        }
        if (!stepDone || prevLevel < level) return false;

        _stage.localPosition = basePosition;
        var font = score >= HighScoreBorder && level > PenguinField.BorderLevel ? ScoreGetEffect.ScoreType.High : ScoreGetEffect.ScoreType.Low;
        _stage.ShowScore(basePosition, prevLevel + 1, font, score);
        return true;
    }

    /// <summary>Ping-pong between 0 and 1: rises over [0, 1], falls over [1, 2], and so on.</summary>
    internal static float PingPong(float t)
    {
        float m = t % 2f;
        if (m < 0f) m += 2f;
        return m <= 1f ? m : 2f - m;
    }
}
