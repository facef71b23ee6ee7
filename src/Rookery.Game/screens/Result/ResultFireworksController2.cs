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

    // A burst lets go of its object the frame after its last spark dies.
    private const float SettleSeconds = 0.1f;

    public override void Play()
    {
        if (IsActiveAndEnabled) ReserveBursts();
        StartLaunches(DrawEffect);
    }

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

    /// <summary>
    /// Makes, once, as many of each effect as can be in the air at once, so a result left open never
    /// makes one: the launch times are random, and the most overlapping could come at any time.
    /// </summary>
    private void ReserveBursts()
    {
        if (m_FireWorksObjects.Count > 0 || m_FireWorksObjects2.Count > 0) return;
        float life = MathF.Max(EffectOf(MakeIdle(m_FireWorksObjects, m_FireWorks, Vector3.One)).LongestLife(m_scaleMax),
            EffectOf(MakeIdle(m_FireWorksObjects2, m_FireWorks2, Vector3.Zero)).LongestLife(m_scaleMax)) + SettleSeconds;
        int most = FireworkLaunchPlan.Left.MostLaunchesWithin(life) + FireworkLaunchPlan.Right.MostLaunchesWithin(life);
        while (m_FireWorksObjects.Count < most) MakeIdle(m_FireWorksObjects, m_FireWorks, Vector3.One);
        while (m_FireWorksObjects2.Count < most) MakeIdle(m_FireWorksObjects2, m_FireWorks2, Vector3.Zero);
    }

    private SceneObject MakeIdle(List<SceneObject> made, Template? template, Vector3 scale)
    {
        var copy = Make(made, template, scale);
        EffectOf(copy).Init();
        copy.SetActive(false);
        return copy;
    }

    private static FireworkEffects EffectOf(SceneObject firework) =>
        firework.GetComponent<FireworkEffects>() ?? throw new InvalidOperationException($"Firework '{firework.Name}' has no {nameof(FireworkEffects)}.");
}
