using System.Collections;
using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// The result fireworks: from <see cref="Play"/> until <see cref="Stop"/>, one routine sets fireworks
/// off at random places on the left half and another on the right, at random intervals. This class
/// launches sprite-animation fireworks (animation "fireflower"); a firework still playing is never
/// reused, so the list grows only as far as launches overlap.
/// </summary>
public class ResultFireworksController : Component
{
    public const float FireWorksMinXPos = FireworkLaunchPlan.MinX;
    public const float FireWorksMaxXPos = FireworkLaunchPlan.MaxX;
    public const float FireWorksMinYPos = FireworkLaunchPlan.MinY;
    public const float FireWorksMaxYPos = FireworkLaunchPlan.MaxY;
    public const string FireflowerAnimation = "fireflower";

    /// <summary>One firework: an object with a sprite animation that has "fireflower".</summary>
    public Template? m_FireWorks;

    public List<SceneObject> m_FireWorksObjects = new();

    /// <summary>The engine's uniform random source for places and intervals.</summary>
    internal Random random { get; set; } = Random.Shared;

    public virtual void Init() { }

    public virtual void Play() => StartLaunches(Launch);

    public virtual void Stop()
    {
        StopAllRoutines();
        foreach (var firework in m_FireWorksObjects)
        {
            if (firework.GetComponentInChildren<SpriteAnimationPlayer>(includeInactive: true) is { } player) player.EndOfPlayHandler = null;
            firework.SetActive(false);
        }
    }

    /// <summary>Starts the left and the right launch routine, each calling <paramref name="launch"/> with a point.</summary>
    protected void StartLaunches(Action<Vector3> launch)
    {
        if (!IsActiveAndEnabled) return;
        StartRoutine(Launches(FireworkLaunchPlan.Left, launch));
        StartRoutine(Launches(FireworkLaunchPlan.Right, launch));
    }

    /// <summary>
    /// The first inactive object of <paramref name="made"/>, or a new one from <paramref name="template"/>
    /// under this controller. The one taken moves to the back, so the list runs from the longest idle:
    /// every copy made is used within as many launches, not first in the middle of a long result.
    /// </summary>
    protected SceneObject Take(List<SceneObject> made, Template? template, Vector3 scale, out bool isNew)
    {
        for (int i = 0; i < made.Count; i++)
        {
            var o = made[i];
            if (o.ActiveSelf) continue;
            made.RemoveAt(i);
            made.Add(o);
            isNew = false;
            return o;
        }
        isNew = true;
        return Make(made, template, scale);
    }

    /// <summary>A new object from <paramref name="template"/> under this controller, added to <paramref name="made"/>.</summary>
    protected SceneObject Make(List<SceneObject> made, Template? template, Vector3 scale)
    {
        var copy = (template ?? throw new InvalidOperationException($"{Name}: {GetType().Name} has no firework template.")).Instantiate(SceneObject);
        copy.Transform.LocalScale = scale;
        made.Add(copy);
        return copy;
    }

    private IEnumerator Launches(FireworkLaunchPlan plan, Action<Vector3> launch)
    {
        var wait = Wait.Repeating();
        float first = FireworkLaunchPlan.Draw(random, plan.FirstWait);
        if (first > 0f) yield return wait.For(first);
        launch(plan.DrawPoint(random));
        yield return wait.For(plan.AfterFirstWait);
        while (true)
        {
            launch(plan.DrawPoint(random));
            yield return wait.For(FireworkLaunchPlan.Draw(random, plan.LaterWait));
        }
    }

    private void Launch(Vector3 position)
    {
        var firework = Take(m_FireWorksObjects, m_FireWorks, Vector3.One, out _);
        firework.Transform.LocalPosition = position;
        firework.SetActive(true);
        var player = firework.GetComponentInChildren<SpriteAnimationPlayer>()
            ?? throw new InvalidOperationException($"Firework '{firework.Name}' has no sprite animation.");
        player.EndOfPlayHandler = s_putAway;
        player.Play(FireflowerAnimation, 1);
    }

    // One handler for every firework: it finds its firework from the player, so a launch makes no closure.
    private static readonly Func<SpriteAnimationPlayer, SceneObject, bool> s_putAway = PutAway;

    private static bool PutAway(SpriteAnimationPlayer root, SceneObject _)
    {
        root.EndOfPlayHandler = null;
        FireworkOf(root).SetActive(false);
        return true;
    }

    /// <summary>The launched copy a player belongs to: its ancestor directly under a fireworks controller.</summary>
    private static SceneObject FireworkOf(SpriteAnimationPlayer root)
    {
        var o = root.SceneObject;
        while (o.Parent != null && o.Parent.GetComponent<ResultFireworksController>() == null) o = o.Parent;
        return o;
    }
}
