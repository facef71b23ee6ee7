/*
 * Animates a tap mark from elapsed time. Draw places the effect on the tile, records the resting
 * position and scale, and enables the component; Update then advances Step each frame until the
 * duration is over, restores the resting pose and releases the effect to MainEffectManager. Step
 * works from the recorded base values, so Draw must come first.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;

namespace Rookery.Game.Effects.Board;

/// <summary>The mark of a tap on a tile: it rises, grows and fades as its curves say, then goes back to the pool.</summary>
public sealed class FieldTapEffect : Component, IFieldTapEffect
{
    public UiWidget? m_Widget { get; set; }
    public float m_FadeOutDuration { get; set; } = 0.85f;
    public float m_UpPosition { get; set; } = 8f;
    public float m_Scale { get; set; } = 1.5f;
    public bool m_UseFactorCurve { get; set; } = true;
    public AnimationCurve m_FactorCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve m_PositionCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve m_ScaleCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve m_AlphaCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Vector3 m_BasePosition { get; set; }
    public float m_BaseScale { get; set; } = 1f;
    public float m_DeltaTime { get; private set; }

    /// <summary>What moves: the widget's transform, or this effect's own.</summary>
    private Transform trans => m_Widget != null ? m_Widget.Transform : Transform;

    public void Draw(FieldTile field)
    {
        SceneObject.SetActive(true);
        Transform.LocalPosition = field.localPosition;
        m_BasePosition = trans.LocalPosition;
        m_BaseScale = trans.LocalScale.X;
        // Step adds this frame's delta back, so the first pose is drawn at exactly time 0.
        m_DeltaTime = -World.Time.DeltaTime;
        Enabled = true;
        Step();
    }

    protected override void Update()
    {
        if (!Step()) return;
        // The next Draw reads its base from this transform. Left at scale 1.5, a reused mark would
        // end at 2.25.
        trans.LocalPosition = m_BasePosition;
        trans.LocalScale = new Vector3(m_BaseScale, m_BaseScale, m_BaseScale);
        Enabled = false;
        MainEffectManager.Release(this);
    }

    /// <summary>One step; true once the effect's time is up.</summary>
    private bool Step()
    {
        m_DeltaTime += World.Time.DeltaTime;
        // A duration of zero or less goes straight to the final pose. With the defaults, 0.425 s
        // gives t = 0.5: a rise of 4, scale 0.75 and alpha 0.5.
        float t = m_FadeOutDuration > 0f ? Math.Min(1f, m_DeltaTime / m_FadeOutDuration) : 1f;
        // Remaps progress before the other curves read it, so it retimes all three together.
        if (m_UseFactorCurve) t = m_FactorCurve.Evaluate(t);
        var t3 = trans;
        t3.LocalPosition = m_BasePosition + new Vector3(0f, m_UpPosition * m_PositionCurve.Evaluate(t), 0f);
        float s = m_Scale * m_BaseScale * m_ScaleCurve.Evaluate(t);
        t3.LocalScale = new Vector3(s, s, s);
        if (m_Widget != null) m_Widget.Alpha = m_AlphaCurve.Evaluate(t);
        return m_DeltaTime >= m_FadeOutDuration;
    }
}
