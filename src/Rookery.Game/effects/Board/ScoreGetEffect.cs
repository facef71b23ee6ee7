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

    /// <summary>UI units kept clear between a pop-up and the window's edge.</summary>
    public const float ScreenMargin = 24f;

    /// <summary>The world height the pop-up never rises above: the bottom of the bar of buttons and counters over the board.</summary>
    public float m_CeilingY { get; set; } = float.MaxValue;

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
        KeepInsideScreen();
        StartRoutine(ShowRoutine());
    }

    /// <summary>
    /// Moves the pop-up sideways (and down) so that the text and the rank picture, at their largest and
    /// at the top of their rise, stay inside the window and below <see cref="m_CeilingY"/>: a harvest at
    /// the board's edge would cut them or lay them over the top bar.
    /// </summary>
    private void KeepInsideScreen()
    {
        var label = m_Label;
        if (label?.m_Label == null || label.m_PositionTween == null || Transform.Parent == null) return;
        var text = label.m_Label;
        text.ChangeProperty();
        // Where the label ends its rise, in world space; the parts keep their offsets from it.
        var risen = Vector3.Transform(label.m_PositionTween.To, Transform.LocalToWorld);
        var labelCentre = label.Transform.Position;
        Engine.RectF? box = null;
        foreach (var glyph in text.glyphs)
            if (glyph.Enabled && glyph.SceneObject.ActiveSelf && glyph.SpriteName != null) box = Union(box, Drawn(glyph, labelCentre));
        if (m_RankLabelSprite is { Enabled: true } rank) box = Union(box, Drawn(rank, labelCentre));
        if (box is not { } b) return;
        var half = World.Ui.VisibleSize / 2f - new Vector2(ScreenMargin);
        float top = MathF.Min(half.Y, m_CeilingY - ScreenMargin);
        float dx = Pull(risen.X + b.X, risen.X + b.XMax, -half.X, half.X);
        float dy = MathF.Min(0f, top - (risen.Y + b.YMax));
        if (dx == 0f && dy == 0f) return;
        var parentScale = Transform.Parent.LossyScale;
        Transform.LocalPosition += new Vector3(dx / parentScale.X, dy / parentScale.Y, 0f);
    }

    /// <summary>The world box a sprite covers, relative to <paramref name="origin"/>.</summary>
    private static Engine.RectF Drawn(UiWidget widget, Vector3 origin)
    {
        var c = widget.WorldCorners;
        float x0 = MathF.Min(c[0].X, c[2].X), x1 = MathF.Max(c[0].X, c[2].X);
        float y0 = MathF.Min(c[0].Y, c[2].Y), y1 = MathF.Max(c[0].Y, c[2].Y);
        return new(x0 - origin.X, y0 - origin.Y, x1 - x0, y1 - y0);
    }

    private static Engine.RectF Union(Engine.RectF? a, Engine.RectF b)
    {
        if (a is not { } r) return b;
        float x0 = MathF.Min(r.X, b.X), y0 = MathF.Min(r.Y, b.Y);
        return new(x0, y0, MathF.Max(r.XMax, b.XMax) - x0, MathF.Max(r.YMax, b.YMax) - y0);
    }

    /// <summary>The shift that brings [min, max] inside [lo, hi]; a span wider than the room is centred in it.</summary>
    public static float Pull(float min, float max, float lo, float hi)
    {
        if (max - min > hi - lo) return (lo + hi) / 2f - (min + max) / 2f;
        if (min < lo) return lo - min;
        if (max > hi) return hi - max;
        return 0f;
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
