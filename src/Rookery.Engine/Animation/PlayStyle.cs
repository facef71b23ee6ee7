namespace Rookery.Engine.Animation;

/// <summary>How one play runs through its frame range.</summary>
public enum PlayStyle
{
    /// <summary>In a Play call: keep the style last set.</summary>
    Keep = -1,

    /// <summary>From one end of the range to the other.</summary>
    Normal = 0,

    /// <summary>There and back: one play ends where it began.</summary>
    PingPong = 1,
}
