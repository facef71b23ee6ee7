using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Buttons;

/// <summary>Widens a background sprite to the screen on screens wider than the design, before the first frame.</summary>
public sealed class FixAspectSprite : Component
{
    public UiSprite? sprite;
    public float input_height = 1940f;

    protected override void Start()
    {
        if (sprite == null) return;
        if (ScreenFit.SpriteSize(World.ScreenWidth, World.ScreenHeight, input_height) is { } size) sprite.Size = size;
    }
}
