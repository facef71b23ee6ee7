using CommonLib;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Game.Effects.Particles;
using Rookery.Game.Farm;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// The board's short effects come from here: one template of each, handed out as pooled copies under
/// this manager's own transform, which stands where the board's tiles do (effects copy the tiles' local
/// positions). The chick, egg and penguin growth effects are warmed before play.
/// </summary>
public sealed class MainEffectManager : Singleton<MainEffectManager>, IBoardEffects
{
    public const int ChickenGrowthPreload = 10;
    public const int EggGrowthPreload = 2;
    public const int PenguinGrowthPreload = 2;

    /// <summary>The one level-up label of the scene (not pooled).</summary>
    public LevelUpEffect? m_LevelupEffect { get; set; }

    /// <summary>The new penguin's burst ("harvest"), handed out by <see cref="GetPenguinGrowthEffect"/>.</summary>
    public Template? m_GrowthEffect { get; set; }

    /// <summary>The chick's level-up ("lv_up"), handed out by <see cref="GetGrowthEffect"/>.</summary>
    public Template? m_ChickenGrowthEffect { get; set; }

    public Template? m_EggGrothEffect { get; set; }
    public Template? m_BreakEffect { get; set; }
    public Template? m_ScoreGetEffect { get; set; }
    public Template? m_HaloEffect { get; set; }
    public Template? m_PenguinBornEffect { get; set; }
    public Template? m_PaperStormEffect { get; set; }
    public Template? m_FieldTapEffect { get; set; }

    /// <summary>Where the effects' sounds go; the game's sound player unless set.</summary>
    public IFarmSounds sounds { get; set; } = new AudioManagerSounds();

    protected override void Start() => StartRoutine(PreLodEffect());

    public BreakEffect GetBreakEffect() => Acquire<BreakEffect>(m_BreakEffect, nameof(m_BreakEffect));

    public ScoreGetEffect GetScoreGetEffect() => Acquire<ScoreGetEffect>(m_ScoreGetEffect, nameof(m_ScoreGetEffect));

    public HaloEffect GetHaloEffect() => Acquire<HaloEffect>(m_HaloEffect, nameof(m_HaloEffect));

    public PenguinBornEffect GetPenguinBornEffect() => Acquire<PenguinBornEffect>(m_PenguinBornEffect, nameof(m_PenguinBornEffect));

    /// <summary>The chick level-up effect ("lv_up").</summary>
    public IGrowthEffect GetGrowthEffect() => Acquire<ChickenGrowthEffect>(m_ChickenGrowthEffect, nameof(m_ChickenGrowthEffect));

    public IGrowthEffect GetEggGrowthEffect() => Acquire<EggGrowthEffect>(m_EggGrothEffect, nameof(m_EggGrothEffect));

    /// <summary>The new penguin's burst ("harvest").</summary>
    public IGrowthEffect GetPenguinGrowthEffect() => Acquire<GrowthEffect>(m_GrowthEffect, nameof(m_GrowthEffect));

    public PaperStormEffects GetPaperStormEffect() => Acquire<PaperStormEffects>(m_PaperStormEffect, nameof(m_PaperStormEffect));

    public FieldTapEffect GetFieldTapEffect() => Acquire<FieldTapEffect>(m_FieldTapEffect, nameof(m_FieldTapEffect));

    public LevelUpEffect? GetLevelupEffect() => m_LevelupEffect;

    IBreakEffect IBoardEffects.GetBreakEffect() => GetBreakEffect();

    IScoreGetEffect IBoardEffects.GetScoreGetEffect() => GetScoreGetEffect();

    IFieldTapEffect IBoardEffects.GetFieldTapEffect() => GetFieldTapEffect();

    /// <summary>
    /// Warms the pool one step a frame once it exists: ten chick, two egg and two penguin growth
    /// effects, then one of each taken out and given back, so the first merges neither build nor
    /// first-activate an effect.
    /// </summary>
    public IEnumerator<object?> PreLodEffect()
    {
        while (ObjectPoolManager.ExistingInstance == null) yield return null;
        var pool = ObjectPoolManager.ExistingInstance;
        if (m_ChickenGrowthEffect != null) pool.PrePoolObject(ChickenGrowthPreload, m_ChickenGrowthEffect);
        yield return null;
        if (m_EggGrothEffect != null) pool.PrePoolObject(EggGrowthPreload, m_EggGrothEffect);
        yield return null;
        if (m_GrowthEffect != null) pool.PrePoolObject(PenguinGrowthPreload, m_GrowthEffect);
        yield return null;
        var taken = new List<SceneObject>(3);
        foreach (var template in new[] { m_ChickenGrowthEffect, m_EggGrothEffect, m_GrowthEffect })
            if (template != null) taken.Add(pool.AcquirePooledObject(template));
        yield return null;
        foreach (var copy in taken) pool.ReleaseAcquiredObject(copy);
    }

    /// <summary>Gives a copy back to the pool: it goes inactive under the pool and is free again.</summary>
    internal static void Release(Component effect)
    {
        if (effect.IsDestroyed) return;
        var pool = ObjectPoolManager.ExistingInstance;
        if (pool != null) pool.ReleaseAcquiredObject(effect.SceneObject);
        else effect.SceneObject.SetActive(false);
    }

    private T Acquire<T>(Template? template, string field) where T : class
    {
        if (template == null) throw new InvalidOperationException($"{nameof(MainEffectManager)}.{field} has no template; the scene must set it.");
        var copy = ObjectPoolManager.Instance.AcquirePooledObject(template, SceneObject);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"Effect template '{template.Path}' has no {typeof(T).Name} on its root.");
    }
}
