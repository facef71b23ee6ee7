using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Game.Effects.Particles;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// The particle variant of the result fireworks: each launch draws two layered firework effects at
/// one point and one random scale. Stopping ends the launches; bursts in the air play to their end.
/// </summary>
public sealed class ResultFireworksController2 : ResultFireworksController
{
    /// <summary>The second effect of a burst.</summary>
    public Template? m_FireWorks2;

    public List<SceneObject> m_FireWorksObjects2 = new();
    public float m_scaleMin = 0.75f;
    public float m_scaleMax = 1.5f;

    public override void Play() => StartLaunches(DrawEffect);

    public override void Stop() => StopAllRoutines();

    public void DrawEffect(Vector3 position)
    {
        var first = Take(m_FireWorksObjects, m_FireWorks, Vector3.One, out bool isNew);
        var effect = EffectOf(first);
        if (isNew) effect.Init();
        first.Transform.LocalPosition = position;
        float scale = FireworkLaunchPlan.Draw(random, new Vector2(m_scaleMin, m_scaleMax));
        effect.Draw(scale);

        var second = Take(m_FireWorksObjects2, m_FireWorks2, Vector3.Zero, out isNew);
        var effect2 = EffectOf(second);
        if (isNew) effect2.Init();
        second.Transform.LocalPosition = position;
        effect2.Draw(scale);
    }

    private static FireworkEffects EffectOf(SceneObject firework) =>
        firework.GetComponent<FireworkEffects>() ?? throw new InvalidOperationException($"Firework '{firework.Name}' has no {nameof(FireworkEffects)}.");
}
