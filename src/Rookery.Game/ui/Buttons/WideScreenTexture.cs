using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Buttons;

/// <summary>
/// Widens a background texture to the screen on screens wider than the design, before the first frame,
/// and (with <see cref="is_uv_rect_fix"/>) stretches its picture about the centre to match.
/// </summary>
public sealed class FixAspectTex : Component
{
    public UiTexture? texture;
    public bool is_uv_rect_fix = true;

    protected override void Start()
    {
        if (texture == null) return;
        if (ScreenFit.Texture(World.ScreenWidth, World.ScreenHeight) is not { } fit) return;
        texture.Width = fit.Width;
        if (is_uv_rect_fix) texture.UvRect = fit.Uv;
    }
}
