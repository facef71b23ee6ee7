using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Effects;

/// <summary>
/// The picture of one board tile: it holds the pooled animation object of the tile's species and
/// level under its own transform, and plays, shows, hides and returns it. It holds one at most and
/// returns it before taking another.
/// </summary>
public sealed class SSAnimationController : Component
{
    /// <summary>The animation data of the object held, or none.</summary>
    public SSAnimData? m_SSAnimData;

    private SceneObject? _heldObject;

    /// <summary>Takes a fresh object for the species and level, shows it and plays the named entry.</summary>
    public void Play(SeedType type, int level, string? animationName, bool oneShot)
    {
        ChangeAnimation(type, level);
        if (m_SSAnimData == null) return;
        Show();
        m_SSAnimData.Play(animationName, oneShot);
    }

    public void Show() => m_SSAnimData?.Show();

    public void Hide() => m_SSAnimData?.Hide();

    public void Stop() => m_SSAnimData?.Stop();

    /// <summary>Stops the object held and returns it to its pool.</summary>
    public void ReleasePenguin()
    {
        if (m_SSAnimData != null) ReleaseAnim();
    }

    /// <summary>Returns the object held (even for the same species and level) and takes the one for these.</summary>
    public void ChangeAnimation(SeedType type, int level)
    {
        if (m_SSAnimData != null) ReleaseAnim();
        var copy = PenguinAnimationManager.Instance.GetPenguinAnimationTemplate(type, level, SceneObject, false);
        if (copy == null) return;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        _heldObject = copy;
        m_SSAnimData = copy.GetComponent<SSAnimData>() ?? copy.GetComponentInChildren<SSAnimData>(includeInactive: true);
    }

    public void ReleaseAnim()
    {
        Stop();
        var held = _heldObject;
        m_SSAnimData = null;
        _heldObject = null;
        if (held != null) ObjectPoolManager.Instance.ReleaseAcquiredObject(held);
    }
}
