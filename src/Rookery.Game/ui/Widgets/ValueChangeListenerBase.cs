using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Widgets;

/// <summary>A component that turns a slider's value into something seen; the base shows nothing.</summary>
public abstract class ValueChangeListenerBase : Component, IValueChangeListener
{
    public virtual void OnValueChange(float value) { }
}
