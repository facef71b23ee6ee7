using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Game.Effects;
using Rookery.Game.Effects.Board;
using Rookery.Game.Effects.Particles;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// What the board needs to show its real pictures, put together under the board's panel: one drawer
/// for every tile's picture (so lower rows sort in front), the tiles' root, the effect manager standing
/// where the tiles do, and the shared curves of the tiles' entrances, size changes and taps.
/// </summary>
public static class BoardVisuals
{
    /// <summary>
    /// The tiles' pictures draw in one slot of the board panel: above every ground and snow overlay
    /// (depths up to 8 on the board) and below the rocks' countdowns (9 and up, made later).
    /// </summary>
    public const int PictureDrawerDepth = 9;

    public sealed record Parts(SceneObject field, SceneObject tiles, MainEffectManager effects);

    /// <summary>The tile, effect and penguin templates the board's pictures are made from.</summary>
    public static void RegisterTemplates(World world)
    {
        PenguinFieldTemplate.Register(world.Templates);
        if (!world.Templates.Contains(BoardEffectTemplates.ChickenGrowthEffectPath)) BoardEffectTemplates.Register(world.Templates);
        if (!world.Templates.Contains(ParticleEffectTemplates.PaperStormPath)) ParticleEffectTemplates.Register(world.Templates);
        PenguinAnimationTemplates.RegisterPenguins(world);
    }

    /// <summary>
    /// Builds the parts under <paramref name="parent"/> (on the board's panel, placed where the board's
    /// cells are reckoned from). Set the board's <c>m_FarmRoot</c> to <see cref="Parts.tiles"/> and its
    /// <c>m_BaseField</c> to the template at <see cref="PenguinFieldTemplate.Path"/>.
    /// </summary>
    public static Parts Build(SceneObject parent)
    {
        var world = parent.World;
        RegisterTemplates(world);
        return world.Build(() =>
        {
            var field = EffectParts.Node(parent, world, "Field");
            field.AddComponent<SpriteAnimationDrawer>().Depth = PictureDrawerDepth;
            var tiles = EffectParts.Node(field, world, "Tiles");
            var effects = BoardEffectTemplates.CreateManager(field);
            EnsureCurves(parent);
            return new Parts(field, tiles, effects);
        });
    }

    /// <summary>The curve registry with the game's curves; one placed without curves gets them.</summary>
    public static AnimationCurveManager EnsureCurves(SceneObject parent)
    {
        var curves = AnimationCurveManager.ExistingInstance ?? parent.World.FindObjectOfType<AnimationCurveManager>();
        if (curves == null)
        {
            curves = EffectParts.Node(parent, parent.World, nameof(AnimationCurveManager)).AddComponent<AnimationCurveManager>();
        }
        if (curves.m_AnimationCurveDictionary.Length == 0) curves.m_AnimationCurveDictionary = AnimationCurveManager.DefaultCurves();
        return curves;
    }
}
