using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// The short wobble of a tapped tile's pictures, shaped by the shared curve "FieldTapVibration" over
/// its normalised time. Enabled only during a pulse; without the curve it plays nothing.
/// </summary>
public sealed class FieldTapVibration : Component
{
    public float m_Duration { get; set; } = 0.3f;
    public float m_DeltaTime { get; private set; }

    private Transform? m_Transform;

    private Transform OwnTransform => m_Transform ??= Transform;

    public void Play()
    {
        if (Curve() == null)
        {
            Reset();
            return;
        }
        m_DeltaTime = -World.Time.DeltaTime;
        Enabled = true;
        Step();
    }

    public void Reset()
    {
        Enabled = false;
        OwnTransform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (Step()) Reset();
    }

    private bool Step()
    {
        var curve = Curve();
        if (curve == null) return true;
        m_DeltaTime += World.Time.DeltaTime;
        float t = m_Duration > 0f ? Math.Min(1f, m_DeltaTime / m_Duration) : 1f;
        float s = curve.Evaluate(t);
        OwnTransform.LocalScale = new Vector3(s, s, s);
        return m_DeltaTime >= m_Duration;
    }

    private static Engine.Ui.AnimationCurve? Curve() => AnimationCurveManager.Instance.GetAnimationCurve(AnimationCurveManager.FieldTapVibration);
}
