/*
 * Runs a scale and an alpha tween together on the box; UiFader plays Open after making it and
 * Close from its button.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Ui;

/// <summary>The store message box's two animations: "Open" pops it up, "Close" shrinks and fades it away.</summary>
public sealed class StoreMessageAnimation : Component
{
    public const string Open = "Open";
    public const string Close = "Close";

    /// <summary>
    /// Keep this below UiFader.MessageRemoveDelay (0.3 seconds), or the box is destroyed before its
    /// closing ends.
    /// </summary>
    public float m_Duration = 0.2f;
    public Vector3 ClosedScale = new(0.8f, 0.8f, 1f);

    public void Play(string animation)
    {
        bool open = animation == Open;
        if (!open && animation != Close) throw new ArgumentException($"The store message box has no animation '{animation}'.", nameof(animation));
        if (open)
        {
            // The tweens below are given only end values, so opening must first set the small,
            // transparent start.
            Transform.LocalScale = ClosedScale;
            if (GetComponent<UiWidget>() is { } widget) widget.Alpha = 0f;
        }
        TweenScale.Begin(SceneObject, m_Duration, open ? Vector3.One : ClosedScale).Method = open ? TweenMethod.EaseOut : TweenMethod.EaseIn;
        TweenAlpha.Begin(SceneObject, m_Duration, open ? 1f : 0f);
    }
}
