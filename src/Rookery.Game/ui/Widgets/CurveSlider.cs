using System.Numerics;
using CommonLib;

namespace Rookery.Game.Ui.Widgets;

/// <summary>Moves its object along a Bézier curve of control points (local positions) by the value.</summary>
public sealed class CurveSlider : ValueChangeListenerBase
{
    public Vector2[] m_Positions = new Vector2[4];

    /// <summary>Points drawn along the curve in an editor; nothing at run time.</summary>
    public int m_GizmoCurvePoints = 10;

    public override void OnValueChange(float value) =>
        Transform.LocalPosition = new Vector3(MathfExtension.BezierCurve(value, m_Positions), 0f);
}
