using Rookery.Engine.Scene;

namespace Rookery.Engine.Animation;

/// <summary>
/// A state machine of named states moved by named triggers, stepped in the animation pass. A trigger
/// set while the object is inactive is kept and acts on the first step after it wakes. A state may
/// play a clip of the <see cref="ClipAnimator"/> on the same object when it is entered, and an exit
/// transition leaves a state once its clip has stopped playing. Transitions are tried in the order
/// they were added; at most one is taken per step, consuming its trigger.
/// </summary>
public sealed class StateAnimator : Component, IAnimationStep
{
    private readonly List<(string From, string? Trigger, string To)> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _clips = new(StringComparer.Ordinal);
    private ClipAnimator? _animator;
    private bool _enterPending;
    private bool _hasExitTransitions;
    private string? _playedClip;

    public string? CurrentState { get; private set; }

    /// <summary>Raised with the new state's name whenever a transition is taken (or <see cref="Play"/> enters one).</summary>
    public event Action<string>? StateEntered;

    /// <summary>Sets the state to start in; its clip starts on the first step.</summary>
    public void SetInitialState(string state)
    {
        CurrentState = state;
        _enterPending = _clips.ContainsKey(state);
    }

    /// <summary>Adds a transition; a from-state of "*" means any state.</summary>
    public void AddTransition(string from, string trigger, string to) => _transitions.Add((from, trigger, to));

    /// <summary>Adds a transition taken when the from-state's clip has played to its end (or was stopped).</summary>
    public void AddExitTransition(string from, string to)
    {
        _transitions.Add((from, null, to));
        _hasExitTransitions = true;
    }

    /// <summary>Makes entering <paramref name="state"/> play the clip of that name.</summary>
    public void SetStateClip(string state, string clipName)
    {
        _clips[state] = clipName;
        if (state == CurrentState && _playedClip == null) _enterPending = true;
    }

    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => _triggers.Contains(trigger);

    /// <summary>Enters a state at once, playing its clip.</summary>
    public void Play(string state) => Enter(state, raise: true);

    void IAnimationStep.AnimationStep()
    {
        if (_enterPending && CurrentState != null) Enter(CurrentState, raise: false);
        if (_triggers.Count == 0 && !_hasExitTransitions) return;
        foreach (var (from, trigger, to) in _transitions)
        {
            if (from != "*" && from != CurrentState) continue;
            if (trigger == null ? !ClipFinished() : !_triggers.Remove(trigger)) continue;
            Enter(to, raise: true);
            return;
        }
    }

    private bool ClipFinished() => _playedClip != null && Animator() is { } a && !a.IsPlayingClip(_playedClip);

    private void Enter(string state, bool raise)
    {
        _enterPending = false;
        CurrentState = state;
        _playedClip = null;
        if (_clips.TryGetValue(state, out var clip) && Animator() is { } animator && animator.Play(clip)) _playedClip = clip;
        if (raise) StateEntered?.Invoke(state);
    }

    private ClipAnimator? Animator() => _animator is { IsDestroyed: false } ? _animator : _animator = GetComponent<ClipAnimator>();
}
