using Rookery.Engine.Scene;

namespace Rookery.Game.Effects.Particles;

/// <summary>
/// One ring burst at its own position. It stays active while its particles live and then deactivates
/// itself, which is how the result fireworks know it is free for the next burst.
/// </summary>
public class FireworkEffects : Component
{
    public const string ActionName = "Explosion";

    /// <summary>Order among the particle systems of its drawer; 4000 draws after the ordinary ones.</summary>
    public int renderQueue = 4000;

    public ParticleSystemManager? psm;
    public PSMA_CircleLight.ActionInfo info = new();
    public PSMA_CircleLight? circleLight;

    public virtual void Init() => psm?.Initialize();

    /// <summary>The longest a burst drawn at <paramref name="scale"/> can be in the air.</summary>
    public float LongestLife(float scale) => info.delay + scale * (info.lifetime + info.lifetimeRag);

    /// <summary>A ring burst here, its speed, lifetime and timing scaled by <paramref name="scale"/>.</summary>
    public virtual void Draw(float scale)
    {
        info.orient = Transform.Position;
        info.parent = Transform;
        info.scale = scale;
        circleLight ??= new PSMA_CircleLight();
        if (psm?.ps is { } system) system.RenderQueue = renderQueue;
        SceneObject.SetActive(true);
        circleLight.SetActionInfo(info);
        psm?.OnStart(ActionName, circleLight);
    }

    protected override void Update()
    {
        if (psm != null && psm.isFinished) SceneObject.SetActive(false);
    }
}
