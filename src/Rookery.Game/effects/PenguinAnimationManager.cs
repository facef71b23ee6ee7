using CommonLib;
using Rookery.Engine.Animation;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Game.Effects;
using Rookery.Game.Farm;

/// <summary>
/// Hands out pooled penguin animation objects by species and tile level. Before its first frame it
/// takes every template under "Prefab/Penguin/" and warms the pool with them, one template a frame.
/// </summary>
public sealed class PenguinAnimationManager : Singleton<PenguinAnimationManager>
{
    public const string TemplateFolder = "Prefab/Penguin/";

    /// <summary>The templates known by object name; it never shrinks.</summary>
    public List<Template> m_PenguinAnimationTemplates = new();

    protected override void Start()
    {
        m_PenguinAnimationTemplates.AddRange(World.Templates.GetFolder(TemplateFolder));
        StartRoutine(Preload());
    }

    /// <summary>
    /// A pooled copy of the template for the species and level under <paramref name="parent"/>, drawn
    /// with the mask material when <paramref name="mask"/> is set; none for a rock or a missing template.
    /// Picture-book callers pass the harvest level + 5. The caller returns the copy to the pool.
    /// </summary>
    public SceneObject? GetPenguinAnimationTemplate(SeedType type, int level, SceneObject? parent, bool mask)
    {
        var name = PenguinTemplateNames.Of(type, level);
        if (name == null) return null;
        var template = m_PenguinAnimationTemplates.Find(t => t.Name == name) ?? LoadPenguinAnimationTemplate(name);
        if (template == null) return null;

        var copy = ObjectPoolManager.Instance.AcquirePooledObject(template, parent);
        copy.GetComponent<SpriteAnimationPlayer>()?.RefreshDrawer();
        var changer = copy.GetComponent<SSRootMaterialChanger>()
            ?? throw new InvalidOperationException($"Penguin template '{template.Path}' has no {nameof(SSRootMaterialChanger)} on its top object.");
        if (mask) changer.ChangeToMaskMaterial();
        else changer.ChangeToNormalMaterial();
        return copy;
    }

    /// <summary>The template at "Prefab/Penguin/" + name, or none; it is not added to the list.</summary>
    public Template? LoadPenguinAnimationTemplate(string name) => World.Templates.TryGet(TemplateFolder + name);

    /// <summary>Takes one copy of each template from the pool, a frame apart, and gives it back.</summary>
    public IEnumerator<object?> Preload()
    {
        for (int i = 0; i < m_PenguinAnimationTemplates.Count; i++)
        {
            var pool = ObjectPoolManager.ExistingInstance;
            if (pool == null)
            {
                Log.Error($"{nameof(PenguinAnimationManager)} could not warm its templates: there is no {nameof(ObjectPoolManager)} yet.");
                yield break;
            }
            var copy = pool.AcquirePooledObject(m_PenguinAnimationTemplates[i]);
            yield return null;
            pool.ReleaseAcquiredObject(copy);
        }
    }
}
