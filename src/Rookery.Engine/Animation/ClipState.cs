using Rookery.Engine.Scene;

namespace Rookery.Engine.Animation;

/// <summary>One clip on one animator: where it stands in time, its speed and whether it is playing.</summary>
public sealed class ClipState
{
    internal SceneObject?[]? Targets;
    internal bool Fresh;
    internal int StartFrame = -1;

    internal ClipState(AnimationClip clip) => Clip = clip;

    /// <summary>This animator's own copy of the clip; events added to it reach this animator only.</summary>
    public AnimationClip Clip { get; }

    public string Name => Clip.Name;
    public float Length => Clip.Length;
    public ClipWrap Wrap => Clip.Wrap;

    /// <summary>Seconds into the clip (within one turn for a looping clip).</summary>
    public float Time { get; set; }

    /// <summary>Time as a share of the length: 0 at the start, 1 at the end.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>How fast game time moves the clip; 1 by default.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; internal set; }

    /// <summary>Adds an event to this animator's copy of the clip (at run time too).</summary>
    public void AddEvent(ClipEvent clipEvent) => Clip.AddEvent(clipEvent);

    public override string ToString() => $"{Name} at {Time:0.###} s{(IsPlaying ? " (playing)" : "")}";
}
