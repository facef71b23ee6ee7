using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Game.Ui.Buttons;
using static Rookery.Game.Ui.Menus.MenuParts;

namespace Rookery.Game.Screens.Capture;

/// <summary>
/// The camera button for the result screen. The result screen places one with
/// <see cref="Build"/>; with a delayed button given it is the first-game variant, which switches that
/// button to its usual look once the preview has opened.
/// </summary>
public static class CaptureButtonParts
{
    public static readonly Vector2 Size = new(170f, 170f);

    public static ScreenCaptureButton Build(World world, SceneObject parent, Vector3 position, int depth, DelayButton? firstFinish = null)
    {
        var button = PictureButton(world, parent, "ScreenCaptureButton", CaptureSprites.AtlasName, CaptureSprites.Camera,
            CaptureSprites.CameraPressed, position, Size, depth);
        ScreenCaptureButton capture;
        if (firstFinish != null)
        {
            var first = button.SceneObject.AddComponent<ScreenCaptureButtonFirstFinish>();
            first.m_DelayButton = firstFinish;
            capture = first;
        }
        else
        {
            capture = button.SceneObject.AddComponent<ScreenCaptureButton>();
        }
        capture.m_UIButton = button;
        return capture;
    }
}
