using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Widgets;

/// <summary>A tween's curve and length as a reusable setting. Nothing in the game reads these yet.</summary>
public class TweenCurveDataBase
{
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float time;
}

public sealed class TweenCurveDataColor : TweenCurveDataBase
{
    public Color endColor = Color.White;
}

public sealed class TweenCurveDataFloat : TweenCurveDataBase
{
    public float endVaule;
}

public sealed class TweenCurveDataVecter3 : TweenCurveDataBase
{
    public Vector3 endValue;
}
