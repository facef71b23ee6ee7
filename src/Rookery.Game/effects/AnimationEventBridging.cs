using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Effects;

/// <summary>Runs a UI callback list chosen by the name an animation event carries.</summary>
public sealed class AnimationEventBridging : Component
{
    public List<EventDelegateColumn>? list = new();

    /// <summary>The target of animation events with a string: runs the first column of that name only.</summary>
    public void OnEvent(string eventName)
    {
        if (list == null)
        {
            list = new List<EventDelegateColumn>();
            return;
        }
        foreach (var column in list)
        {
            if (column.eventName != eventName) continue;
            column.eventDelegate.Invoke();
            return;
        }
    }

    public sealed class EventDelegateColumn
    {
        public string eventName = "";
        public UiCallbackList eventDelegate = new();
    }
}
