using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Framework;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Effects.Board;

/// <summary>The moving "+score" of a score pop-up: a picture-font label that rises and then fades.</summary>
public sealed class ScoreGetEffectLabel : Component
{
    public const string ScoreFormat = "+{0}";
    public const float BaseMoveToYPosition = 250f;

    /// <summary>The text's local position by font (a nudge of a unit or so); its size comes from the level alone.</summary>
    public static readonly Vector3[] ScoreTypeScale = [new(1.2f, 1.2f, 1f), new(1f, 1f, 1f)];

    public UICustomFontLabel? m_Label { get; set; }
    public TweenPosition? m_PositionTween { get; set; }
    public TweenAlpha? m_AlphaTween { get; set; }

    /// <summary>The two fonts, by <see cref="ScoreGetEffect.ScoreType"/>.</summary>
    public UICustomFont?[] m_ScoreFont { get; set; } = new UICustomFont?[2];

    /// <summary>Run when the label has faded out.</summary>
    public Action? onFinish { get; set; }

    protected override void Awake() => m_AlphaTween?.OnFinished.Add(() => onFinish?.Invoke());

    public void SetScoreType(ScoreGetEffect.ScoreType type)
    {
        int i = (int)type;
        if (m_Label == null) return;
        m_Label.customFont = m_ScoreFont[i];
        m_Label.Transform.LocalPosition = ScoreTypeScale[i];
    }

    /// <summary>Empties the text and lays it out at once, so no glyph of the last score shows, then sets the new one.</summary>
    public void SetScore(int score)
    {
        if (m_Label == null) return;
        m_Label.text = "";
        m_Label.hadChanged = true;
        m_Label.ChangeProperty();
        m_Label.text = ScoreFormat.FormatParams(score);
    }
}
