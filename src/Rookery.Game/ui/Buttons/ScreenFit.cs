using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Buttons;

/// <summary>
/// How backgrounds widen on screens wider than the design (1080 × 1920): the width a screen of that
/// shape shows at the design height, and the picture stretched about its centre to fill it.
/// </summary>
public static class ScreenFit
{
    /// <summary>The visible width at the design height for a screen of this shape.</summary>
    public static float VisibleWidth(float screenWidth, float screenHeight, float designHeight = UiSystem.DesignHeight) =>
        screenWidth / screenHeight * designHeight;

    /// <summary>A background sprite's new size on a wide screen (2 wider than the screen, so no seam shows); null when it fits.</summary>
    public static Vector2? SpriteSize(float screenWidth, float screenHeight, float inputHeight,
        float designWidth = UiSystem.DesignWidth, float designHeight = UiSystem.DesignHeight)
    {
        float a = VisibleWidth(screenWidth, screenHeight, designHeight);
        return a > designWidth ? new Vector2(a + 2f, inputHeight) : null;
    }

    /// <summary>A background texture's new width and UV rectangle on a wide screen; null when it fits.</summary>
    public static (float Width, RectF Uv)? Texture(float screenWidth, float screenHeight,
        float designWidth = UiSystem.DesignWidth, float designHeight = UiSystem.DesignHeight)
    {
        float a = VisibleWidth(screenWidth, screenHeight, designHeight);
        float extra = a - designWidth;
        if (extra <= 0f) return null;
        return (a, new RectF(-0.5f * extra / designWidth, 0f, 1f + extra / designWidth, 1f));
    }
}
