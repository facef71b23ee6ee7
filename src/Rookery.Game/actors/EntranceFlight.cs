using System.Numerics;

namespace Rookery.Game.Actors;

/// <summary>
/// The hop of a harvested penguin down onto its line: launched with a velocity and pulled down by a
/// gravity. The arc was tuned as steps of 1/60 s (move by the velocity, then let gravity slow it);
/// this is that arc as a function of the time flown, so it is the same at any frame rate and matches
/// the 1/60 s steps exactly at 60 fps.
/// </summary>
public static class EntranceFlight
{
    /// <summary>The frame time the arc was tuned at.</summary>
    public const float TunedStep = 1f / 60f;

    /// <summary>How far the penguin has come <paramref name="time"/> seconds into a flight launched at <paramref name="velocity"/>.</summary>
    public static Vector3 Offset(Vector2 velocity, float gravity, float time) =>
        new(velocity.X * time, (velocity.Y + gravity * TunedStep * 0.5f) * time - gravity * time * time * 0.5f, 0f);
}
