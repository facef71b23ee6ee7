using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Popups;

/// <summary>Keeps the widget on its object as large as the visible screen (which follows the window's shape).</summary>
public sealed class FullScreenDim : Component
{
    /// <summary>Extra UI units on each side, so no edge shows while a window is being resized.</summary>
    public float Bleed = 8f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (GetComponent<UiWidget>() is not { } widget) return;
        widget.Size = World.Ui.VisibleSize + new Vector2(Bleed * 2f);
    }
}
