namespace Rookery.Game.Ui.Widgets;

/// <summary>Something that shows a slider's value (0..1).</summary>
public interface IValueChangeListener
{
    void OnValueChange(float value);
}
