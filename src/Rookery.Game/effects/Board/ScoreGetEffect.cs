using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// The rising "+score" of a move, with a rank picture for a harvest ("good", "great", "miracle"),
/// larger for big harvests. It goes back to its pool when the label has faded.
/// </summary>
public sealed class ScoreGetEffect : Component, IScoreGetEffect
{
    /// <summary>Which of the label's two fonts is used.</summary>
    public enum ScoreType
    {
        High = 0,
        Low = 1,
    }

    /// <summary>The rank pictures, named after the values' names: a score below 699 is good, above 15466 a miracle.</summary>
    public enum ScoreRank
    {
        good = 699,
        great = 700,
        miracle = 15467,
    }

    /// <summary>From this level the label grows, reaching its largest at the top level.</summary>
    public const int ScaleFromLevel = 6;
    public const int ScaleToLevel = 13;

    /// <summary>How much a grown label's target rises for each unit of extra scale.</summary>
    public const float ScaleRise = 75f;

    public ScoreGetEffectLabel? m_Label { get; set; }
    public UiSprite? m_RankLabelSprite { get; set; }

    /// <summary>Position-tween progress (0 to 1) at which the fade-out starts.</summary>
    public float m_FadeOutStartFactor { get; set; } = 0.6f;

    /// <summary>Extra scale at the top level.</summary>
    public float m_ScalMultiplier { get; set; } = 1f;

    protected override void Awake()
    {
        if (m_Label != null) m_Label.onFinish = Finish;
    }

    public static ScoreRank RankOf(int score) =>
        score < (int)ScoreRank.good ? ScoreRank.good : score >= (int)ScoreRank.miracle ? ScoreRank.miracle : ScoreRank.great;

    /// <summary>1 up to level 6, then growing linearly to 1 + <see cref="m_ScalMultiplier"/> at level 13.</summary>
    public float LabelScale(int level) =>
        1f + m_ScalMultiplier * Math.Clamp((level - ScaleFromLevel) / (float)(ScaleToLevel - ScaleFromLevel), 0f, 1f);

    public void Show(Vector3 position, int level, ScoreType type, int score, bool showRank)
    {
        Transform.LocalPosition = position;
        SceneObject.SetActive(true);
        if (m_Label != null)
        {
            m_Label.SetScoreType(type);
            m_Label.SetScore(score);
        }
        if (m_RankLabelSprite != null)
        {
            m_RankLabelSprite.Enabled = showRank;
            if (showRank) m_RankLabelSprite.SpriteName = RankOf(score).ToString();
        }
        SetLabelScale(LabelScale(level));
        StartRoutine(ShowRoutine());
    }

    private void SetLabelScale(float scale)
    {
        if (m_Label == null) return;
        m_Label.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (m_Label.m_PositionTween is { } move) move.To = move.To with { Y = (scale - 1f) * ScaleRise + ScoreGetEffectLabel.BaseMoveToYPosition };
    }

    /// <summary>The label rises; once its rise has gone <see cref="m_FadeOutStartFactor"/> of the way it fades out.</summary>
    private IEnumerator<object?> ShowRoutine()
    {
        var move = m_Label?.m_PositionTween;
        var fade = m_Label?.m_AlphaTween;
        if (move == null || fade == null)
        {
            Finish();
            yield break;
        }
        move.ResetToBeginning();
        move.PlayForward();
        // The fade waits at its beginning (opaque) until the rise has gone far enough.
        fade.Enabled = false;
        fade.ResetToBeginning();
        while (move.TweenFactor < m_FadeOutStartFactor && move.Enabled) yield return null;
        fade.PlayForward();
    }

    private void Finish()
    {
        if (m_Label != null) m_Label.Transform.LocalScale = Vector3.One;
        MainEffectManager.Release(this);
    }
}
