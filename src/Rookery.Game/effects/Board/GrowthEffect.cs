using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// The burst over a tile that became a penguin ("harvest"): hidden for a few frames, then played
/// once, following the tile while it moves.
/// </summary>
public sealed class GrowthEffect : Component, IGrowthEffect
{
    public const string SpriteAnimationName = "harvest";

    /// <summary>Frames before the animation starts.</summary>
    public int m_WaitFrame { get; set; }

    public SpriteAnimationPlayer? m_Effect { get; set; }
    public Transform? m_Target { get; private set; }

    public void Show(Transform target, PenguinField.Color color)
    {
        m_Target = target;
        Follow();
        StartRoutine(EffectStartWait(m_WaitFrame));
    }

    private IEnumerator<object?> EffectStartWait(int waitFrame)
    {
        var holder = m_Effect?.SceneObject.Parent;
        holder?.SetActive(false);
        for (int left = waitFrame; left > 0; left--) yield return null;
        holder?.SetActive(true);
        if (m_Effect == null)
        {
            End();
            yield break;
        }
        EffectPlay.Once(m_Effect, SpriteAnimationName, End);
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (m_Target == null) return;
        var p = m_Target.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + EffectPlay.CellCentre, p.Y + EffectPlay.CellCentre, p.Z);
    }

    private void End()
    {
        m_Target = null;
        MainEffectManager.Release(this);
    }
}
