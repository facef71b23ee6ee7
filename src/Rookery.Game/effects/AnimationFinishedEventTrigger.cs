using Rookery.Engine.Animation;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects;

/// <summary>
/// End-of-clip callbacks for the clip animator on the same object: at creation it adds to every clip
/// an event at the clip's end that calls <see cref="OnAnimationFinished"/> with the clip's name.
/// Without a clip animator it removes itself.
/// </summary>
public class AnimationFinishedEventTrigger : Component
{
    public const string FinishedEventName = nameof(OnAnimationFinished);

    private List<AnimEndCallback> m_AnimationEndCallbackRegistry = new();
    private bool _removed;

    public IReadOnlyList<AnimEndCallback> animEndCallbackRegistry => m_AnimationEndCallbackRegistry;

    protected override void Awake()
    {
        var clips = GetComponent<ClipAnimator>();
        if (clips == null)
        {
            _removed = true;
            World.Destroy(this);
            return;
        }
        foreach (var state in clips.States) state.AddEvent(new ClipEvent(state.Length, FinishedEventName, state.Name));
        m_AnimationEndCallbackRegistry = new List<AnimEndCallback>();
    }

    /// <summary>Adds a callback for the end of the named clip (empty: every clip), unless that callback is registered already under any name.</summary>
    public void RegisterCallback(Action callback, string targetAnimationName)
    {
        if (_removed) return;
        foreach (var entry in m_AnimationEndCallbackRegistry)
            if (entry.callback.Equals(callback)) return;
        m_AnimationEndCallbackRegistry.Add(new AnimEndCallback(targetAnimationName, callback));
    }

    /// <summary>Called by the clips' end events: runs, once each, the callbacks for that clip and for every clip.</summary>
    public void OnAnimationFinished(string clipName)
    {
        if (_removed) return;
        var due = new List<Action>();
        foreach (var entry in m_AnimationEndCallbackRegistry)
            if (string.IsNullOrEmpty(entry.targetAnimationName) || entry.targetAnimationName == clipName) due.Add(entry.callback);
        foreach (var callback in due) callback();
    }

    /// <summary>A callback for the end of one clip (or, with an empty name, of every clip).</summary>
    public sealed class AnimEndCallback
    {
        public AnimEndCallback(string targetAnimationName, Action callback)
        {
            this.targetAnimationName = targetAnimationName ?? "";
            this.callback = callback;
        }

        public string targetAnimationName { get; }
        public Action callback { get; }
    }
}
