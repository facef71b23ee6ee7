using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Effects.Board;

/// <summary>The sparkle over a tile that gained a level ("lv_up"), played once at the cell's centre.</summary>
public sealed class ChickenGrowthEffect : Component, IGrowthEffect
{
    public const string SpriteAnimationName = "lv_up";

    public SpriteAnimationPlayer? m_Effect { get; set; }

    public void Show(Transform target, PenguinField.Color color)
    {
        Transform.LocalPosition = target.LocalPosition + new Vector3(EffectPlay.CellCentre, EffectPlay.CellCentre, 0f);
        if (m_Effect == null)
        {
            MainEffectManager.Release(this);
            return;
        }
        EffectPlay.Once(m_Effect, SpriteAnimationName, () => MainEffectManager.Release(this));
    }
}
