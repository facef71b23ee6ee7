using Rookery.Engine.Scene;

namespace Rookery.Engine.Animation;

/// <summary>
/// A state machine of named states moved by named triggers, stepped in the animation pass. A trigger
/// set while the object is inactive is kept and acts on the first step after it wakes.
/// </summary>
public sealed class StateAnimator : Component, IAnimationStep
{
    private readonly List<(string From, string Trigger, string To)> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    public string? CurrentState { get; private set; }

    /// <summary>Raised with the new state's name whenever a transition is taken.</summary>
    public event Action<string>? StateEntered;

    public void SetInitialState(string state) => CurrentState = state;

    /// <summary>Adds a transition; a from-state of "*" means any state.</summary>
    public void AddTransition(string from, string trigger, string to) => _transitions.Add((from, trigger, to));

    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => _triggers.Contains(trigger);

    void IAnimationStep.AnimationStep()
    {
        if (_triggers.Count == 0) return;
        foreach (var (from, trigger, to) in _transitions)
        {
            if ((from != "*" && from != CurrentState) || !_triggers.Remove(trigger)) continue;
            CurrentState = to;
            StateEntered?.Invoke(to);
            return;
        }
    }
}
