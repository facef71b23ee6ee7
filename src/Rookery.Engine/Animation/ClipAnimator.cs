using Rookery.Engine.Scene;

namespace Rookery.Engine.Animation;

/// <summary>
/// Plays named keyframed clips on its object, one at a time: playing a clip stops the others (no
/// blending). Stepped in the world's animation pass on game time (or real time when asked). A clip
/// played during a frame shows its time-0 values at once and counts time from the next frame.
/// Each step samples the playing clip's tracks, then makes the calls of the events whose times it
/// passed (an event at 0 fires on the first step; one at the end of a Once clip fires as it ends).
/// A Once clip that reaches its end holds its last values and stops. If an event plays or stops a
/// clip, the rest of that step's events are dropped.
/// </summary>
public sealed class ClipAnimator : Component, IAnimationStep
{
    private const int MaxTurnsPerStep = 64;

    private readonly List<ClipState> _states = new();
    private ClipState? _default;
    private int _serial;

    /// <summary>Plays the default clip each time the component is enabled.</summary>
    public bool PlayAutomatically { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>The clip states in the order the clips were added.</summary>
    public IReadOnlyList<ClipState> States => _states;

    /// <summary>The default clip (the first added unless set); setting one not yet added adds it.</summary>
    public AnimationClip? Clip
    {
        get => _default?.Clip;
        set => _default = value == null ? null : GetState(value.Name) ?? AddClip(value);
    }

    public bool IsPlaying
    {
        get
        {
            foreach (var s in _states)
                if (s.IsPlaying) return true;
            return false;
        }
    }

    public int GetClipCount() => _states.Count;

    /// <summary>Adds a copy of the clip (replacing a clip of the same name) and returns its state.</summary>
    public ClipState AddClip(AnimationClip clip)
    {
        var state = new ClipState(clip.Copy());
        int i = _states.FindIndex(s => s.Name == clip.Name);
        if (i >= 0)
        {
            if (_default == _states[i]) _default = state;
            _states[i] = state;
        }
        else _states.Add(state);
        _default ??= state;
        _serial++;
        return state;
    }

    public ClipState? GetState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    public ClipState? this[string name] => GetState(name);

    public bool IsPlayingClip(string name) => GetState(name)?.IsPlaying ?? false;

    public bool Play() => _default != null && Play(_default.Name);

    /// <summary>Plays the named clip from its start, stopping every other; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var state = GetState(name);
        if (state == null) return false;
        foreach (var s in _states) s.IsPlaying = false;
        _serial++;
        state.Time = 0f;
        state.IsPlaying = true;
        state.Fresh = true;
        state.StartFrame = World.Time.FrameCount;
        Sample(state);
        return true;
    }

    /// <summary>Stops every clip where it stands and rewinds it.</summary>
    public void Stop()
    {
        foreach (var s in _states)
        {
            s.IsPlaying = false;
            s.Time = 0f;
        }
        _serial++;
    }

    public void Stop(string name)
    {
        var s = GetState(name);
        if (s == null) return;
        s.IsPlaying = false;
        s.Time = 0f;
        _serial++;
    }

    protected internal override void OnEnable()
    {
        if (PlayAutomatically) Play();
    }

    protected internal override void OnCloned(Component source)
    {
        _states.Clear();
        var from = (ClipAnimator)source;
        foreach (var s in from._states) AddClip(s.Clip).Speed = s.Speed;
        _default = from._default == null ? null : GetState(from._default.Name);
    }

    void IAnimationStep.AnimationStep()
    {
        var time = World.Time;
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.IsPlaying) continue;
            float dt = s.StartFrame == time.FrameCount ? 0f : (UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * s.Speed;
            Step(s, dt);
            return; // one clip plays at a time
        }
    }

    private void Step(ClipState s, float dt)
    {
        float length = s.Length;
        float from = s.Time;
        bool fresh = s.Fresh;
        s.Fresh = false;
        float to = from + MathF.Max(0f, dt);
        if (s.Wrap == ClipWrap.Once || length <= 0f)
        {
            bool ended = to >= length;
            if (ended) to = length;
            s.Time = to;
            Sample(s);
            if (ended) s.IsPlaying = false;
            FireEvents(s, from, to, fresh);
            return;
        }

        int turns = 0;
        float start = from;
        while (to >= length && turns < MaxTurnsPerStep)
        {
            if (!FireEvents(s, start, length, fresh)) return;
            fresh = true; // the next turn includes its time 0
            start = 0f;
            to -= length;
            turns++;
        }
        if (turns >= MaxTurnsPerStep) to %= length;
        s.Time = to;
        Sample(s);
        FireEvents(s, start, to, fresh);
    }

    /// <summary>Calls the events with times in (from, to], or [from, to] when fresh; false when an event replayed or stopped.</summary>
    private bool FireEvents(ClipState s, float from, float to, bool fresh)
    {
        var events = s.Clip.Events;
        int serial = _serial;
        int count = events.Count;
        for (int i = 0; i < count && i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !fresh)) continue;
            SceneObject.SendMessage(e.FunctionName, e.StringParameter);
            if (_serial != serial || IsDestroyed) return false;
        }
        return true;
    }

    private void Sample(ClipState s)
    {
        var tracks = s.Clip.Tracks;
        if (s.Targets == null || s.Targets.Length != tracks.Count) s.Targets = new SceneObject?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = s.Targets[i];
            if (target == null || target.IsDestroyed)
                target = s.Targets[i] = tracks[i].Path.Length == 0 ? SceneObject : SceneObject.Find(tracks[i].Path);
            if (target == null) continue;
            tracks[i].Apply(target, tracks[i].Curve.Evaluate(s.Time));
        }
    }
}
