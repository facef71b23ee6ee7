using Rookery.Engine.Ui;

namespace Rookery.Engine.Animation;

/// <summary>What a clip does when its time passes its length.</summary>
public enum ClipWrap
{
    /// <summary>Plays to the end, holds the last values and stops.</summary>
    Once = 0,

    /// <summary>Starts over from time 0.</summary>
    Loop = 1,
}

/// <summary>
/// A named call made when a clip's time passes <see cref="Time"/>: the method <see cref="FunctionName"/>
/// of every component on the animated object that has one, with <see cref="StringParameter"/> when it
/// takes an argument. An object without such a method is no error.
/// </summary>
public readonly record struct ClipEvent(float Time, string FunctionName, string? StringParameter = null);

/// <summary>
/// A named keyframed clip: tracks that drive values of the animated object or its named children,
/// and events at times. The length is the last key's time unless set. An animator keeps its own copy
/// of each clip it is given, so events added at run time reach that animator only.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<ClipEvent> _events = new();
    private float? _length;

    public AnimationClip(string name, ClipWrap wrap = ClipWrap.Once)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        Name = name;
        Wrap = wrap;
    }

    public string Name { get; }
    public ClipWrap Wrap { get; set; }
    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>The events in time order (events at one time in the order they were added).</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Seconds; the last key of any track unless set.</summary>
    public float Length
    {
        get
        {
            if (_length.HasValue) return _length.Value;
            float max = 0f;
            foreach (var t in _tracks)
                if (t.Curve.Length > 0) max = MathF.Max(max, t.Curve[t.Curve.Length - 1].Time);
            return max;
        }
        set => _length = MathF.Max(0f, value);
    }

    public AnimationClip AddTrack(ClipTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>Adds a track of a built-in property of the object at <paramref name="path"/> ("" for the animated object).</summary>
    public AnimationClip AddTrack(string path, ClipProperty property, AnimationCurve curve) => AddTrack(new ClipTrack(path, property, curve));

    public AnimationClip AddEvent(ClipEvent clipEvent)
    {
        if (string.IsNullOrEmpty(clipEvent.FunctionName)) throw new ArgumentException($"An event of clip '{Name}' names no method.", nameof(clipEvent));
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > clipEvent.Time) i--;
        _events.Insert(i, clipEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, string? stringParameter = null) =>
        AddEvent(new ClipEvent(time, functionName, stringParameter));

    /// <summary>A copy sharing the tracks, with its own list of events.</summary>
    public AnimationClip Copy()
    {
        var copy = new AnimationClip(Name, Wrap) { _length = _length };
        copy._tracks.AddRange(_tracks);
        copy._events.AddRange(_events);
        return copy;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Wrap})";
}
