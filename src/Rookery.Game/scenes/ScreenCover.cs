using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Scenes;

/// <summary>
/// Keeps a full-screen layer covering the whole visible area as the window changes shape: a solid
/// fill or a touch blocker is stretched to it, a picture grows to cover it keeping its proportions.
/// </summary>
public sealed class ScreenCover : Component
{
    public bool KeepAspect;

    /// <summary>The picture's own proportions, in UI units (the design size for the backdrops).</summary>
    public Vector2 BaseSize = new(UiSystem.DesignWidth, UiSystem.DesignHeight);

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var visible = World.Ui.VisibleSize;
        var size = visible;
        if (KeepAspect)
        {
            float scale = MathF.Max(visible.X / BaseSize.X, visible.Y / BaseSize.Y);
            size = BaseSize * scale;
        }
        if (GetComponent<UiWidget>() is { } widget) widget.Size = size;
        if (GetComponent<UiHitArea>() is { } hit) hit.Size = size;
    }
}
