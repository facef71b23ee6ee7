using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>
/// A progress bar the player sets by pressing and dragging along it: the value follows the pointer.
/// Its object needs a hit area (one that covers the track, the thumb included).
/// </summary>
public sealed class UiSlider : UiProgressBar
{
    public bool IsDragging { get; private set; }

    /// <summary>Runs when a press on the slider is released.</summary>
    public UiCallbackList OnDragFinished { get; private set; } = new();

    /// <summary>Receives presses from the input system.</summary>
    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            if (!IsActiveAndEnabled) return;
            IsDragging = true;
            FollowPointer();
            return;
        }
        if (!IsDragging) return;
        IsDragging = false;
        OnDragFinished.Invoke();
    }

    /// <summary>Receives drags from the input system; the movement itself is not needed, the pointer is.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (IsDragging && IsActiveAndEnabled) FollowPointer();
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        OnDragFinished = ((UiSlider)source).OnDragFinished.Copy();
    }

    private void FollowPointer() => Value = ValueAt(World.Input.CurrentPoint);
}
