/*
 * Holds one curve with its lookup name; both are fixed at construction, and the registry scans its
 * array for the first name that matches.
 */
using Rookery.Engine.Ui;

namespace Rookery.Game.Effects;

/// <summary>A named curve of the curve registry.</summary>
public sealed class AnimationCurvePair
{
    private readonly string m_CurveName;
    private readonly AnimationCurve m_Curve;

    public AnimationCurvePair(string curveName, AnimationCurve curve)
    {
        m_CurveName = curveName;
        m_Curve = curve;
    }

    public string curveName => m_CurveName;
    public AnimationCurve curve => m_Curve;
}
