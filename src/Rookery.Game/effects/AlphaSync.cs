using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Effects;

/// <summary>Copies one widget's alpha to another every frame: its final (drawn) alpha, 0 while the source is hidden, or its own.</summary>
public sealed class AlphaSync : Component
{
    public UiWidget? SourceWidget;
    public UiWidget? TargetWidget;
    public bool Sync = true;
    public bool UseFinalAlpha = true;

    protected override void Update()
    {
        if (!Sync || SourceWidget == null || TargetWidget == null) return;
        TargetWidget.Alpha = !UseFinalAlpha ? SourceWidget.Alpha
            : SourceWidget.SceneObject.ActiveInHierarchy ? SourceWidget.FinalAlpha : 0f;
    }
}
