using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>
/// Passes the presses and drags its object's hit area receives on to a scroll view (the nearest one
/// above it unless set), so the items of a list scroll it when dragged.
/// </summary>
public sealed class UiDragScrollView : Component
{
    private UiScrollView? _scrollView;

    public UiScrollView? ScrollView
    {
        get => _scrollView ??= SceneObject.Parent?.GetComponentInParent<UiScrollView>();
        set => _scrollView = value;
    }

    public void OnPress(bool pressed)
    {
        if (IsActiveAndEnabled || !pressed) ScrollView?.Press(pressed);
    }

    public void OnDrag(Vector2 delta)
    {
        if (IsActiveAndEnabled) ScrollView?.Drag(delta);
    }
}
