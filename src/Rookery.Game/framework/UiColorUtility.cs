using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Framework;

/// <summary>Colour setters over every widget of an object and its descendants, active or not.</summary>
public static class UiColorUtility
{
    public static void SetColor(this SceneObject widget, Color color)
    {
        foreach (var w in widget.GetComponentsInChildren<UiWidget>(includeInactive: true)) w.Color = color;
    }

    /// <summary>Each widget keeps its own red, green and blue and takes the given alpha.</summary>
    public static void SetAlpha(this SceneObject widget, float alpha)
    {
        foreach (var w in widget.GetComponentsInChildren<UiWidget>(includeInactive: true)) w.Color = w.Color with { A = alpha };
    }
}
