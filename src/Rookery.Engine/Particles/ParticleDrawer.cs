using Rookery.Engine.Rendering;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Particles;

/// <summary>
/// The draw-order bridge between the UI and particle systems: a widget whose slot in the UI order
/// draws every particle system below it, in order of their render queues (a larger queue in front),
/// ties keeping the order in which the systems joined. Each system's colour and final alpha tint its
/// particles; all of them keep to this drawer's clip rectangle.
/// </summary>
public sealed class ParticleDrawer : SlotDrawer<ParticleSystem>
{
    /// <summary>The systems this drawer draws, in the order they joined.</summary>
    public IReadOnlyList<ParticleSystem> Systems => Members;

    protected override bool HasSomethingToDraw(ParticleSystem system) => system.ParticleCount > 0;

    protected override float SortKey(ParticleSystem system) => system.RenderQueue;

    protected override float FinalAlphaOf(ParticleSystem system) => system.FinalAlpha;

    protected override void Paint(UiDrawContext ctx, ParticleSystem system, float alpha) =>
        ParticleQuadPainter.Paint(ctx, system, system.Color with { A = alpha });
}
