using System.Globalization;
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Effects;

namespace Rookery.Game.Farm.Visuals;

/// <summary>The small sign beside a seed: a board in its species' colour with its exp on it.</summary>
public sealed class ExpSign : Component
{
    /// <summary>The board: animations "1" to "6", one per species.</summary>
    public SSAnimData? m_BoardAnim { get; set; }

    /// <summary>The number: one animation per exp value ("1", "2", ...).</summary>
    public SSAnimData? m_NumberAnim { get; set; }

    public TweenScale? m_ScaleTween { get; set; }

    public void SetExp(SeedType type, int exp)
    {
        m_BoardAnim?.Play(((int)type + 1).ToString(CultureInfo.InvariantCulture), true);
        m_NumberAnim?.Play(exp.ToString(CultureInfo.InvariantCulture), true);
    }

    public void Show(float time) => ScaleTo(Vector3.One, time);

    public void Hide(float time) => ScaleTo(Vector3.Zero, time);

    private void ScaleTo(Vector3 scale, float time)
    {
        var tween = m_ScaleTween;
        if (tween == null)
        {
            Transform.LocalScale = scale;
            return;
        }
        tween.Restart(Transform.LocalScale, scale, time);
    }
}
