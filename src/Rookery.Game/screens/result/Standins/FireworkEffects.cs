using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Result.Standins;

/// <summary>
/// STAND-IN for the particle firework (a ring burst on a particle system) that the effects work
/// brings: the same two operations, drawn as a <see cref="SparkBurst"/> of sprites. Like the real one
/// it is active from <see cref="Draw"/> until its burst is over, then deactivates itself for reuse.
/// </summary>
public sealed class FireworkEffects : Component
{
    public SparkBurst? m_Burst;

    public void Init() => m_Burst ??= GetComponent<SparkBurst>();

    /// <summary>One burst here, at <paramref name="scale"/> times the usual size.</summary>
    public void Draw(float scale)
    {
        SceneObject.SetActive(true);
        m_Burst?.Play(scale);
    }

    protected override void Update()
    {
        if (m_Burst is null or { isFinished: true }) SceneObject.SetActive(false);
    }
}
