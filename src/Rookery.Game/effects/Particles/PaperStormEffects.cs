using Rookery.Engine.Scene;

namespace Rookery.Game.Effects.Particles;

/// <summary>
/// A paper storm on a chain of particle systems started together. Once every storm of the chain has
/// run out of particles, the copy goes back to the object pool it came from (or, with no pool,
/// deactivates itself), so each storm shown frees its copy again.
/// </summary>
public class PaperStormEffects : Component
{
    public ParticleSystemManager? psm;
    public PSMA_PaperStorm.ActionInfo? info = new();

    /// <summary>The next link of the chain, or null.</summary>
    public PaperStormEffects? subEffects;

    public PSMA_PaperStorm? paperStorm;

    /// <summary>Whether a finished storm releases this copy to the object pool; off for a copy placed in a scene.</summary>
    public bool returnToPool = true;

    private bool _storming;

    /// <summary>True from <see cref="Draw"/> until the copy has been returned after its storm.</summary>
    public bool isStorming => _storming;

    public virtual void Init()
    {
        for (var link = this; link != null; link = link.subEffects) link.psm?.Initialize();
    }

    public virtual void Draw()
    {
        for (var link = this; link != null; link = link.subEffects)
        {
            link.paperStorm ??= new PSMA_PaperStorm();
            link.SceneObject.SetActive(true);
            link.paperStorm.SetActionInfo(link.info);
            link.psm?.OnStart(PSMA_PaperStorm.ActionName, link.paperStorm);
        }
        _storming = true;
    }

    protected override void Update()
    {
        if (!_storming) return;
        for (var link = this; link != null; link = link.subEffects)
            if (link.psm != null && !link.psm.isFinished) return;
        _storming = false;
        Release();
    }

    /// <summary>Back to the object pool, or just hidden when there is none (or this copy is not pooled).</summary>
    protected virtual void Release()
    {
        var pool = ObjectPoolManager.ExistingInstance;
        if (returnToPool && pool != null) pool.ReleaseAcquiredObject(SceneObject);
        else SceneObject.SetActive(false);
    }
}
