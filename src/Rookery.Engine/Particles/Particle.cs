using System.Numerics;

namespace Rookery.Engine.Particles;

/// <summary>
/// One live particle, in the simulation space of its system. Angles are degrees; a positive z angle
/// turns the sprite clockwise on screen, so a particle flying along the direction (sin a, cos a) and
/// turned by a points its sprite's top the way it flies.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "Particles are read and written in place by the scripted actions; fields keep that a plain copy.")]
public struct Particle
{
    public Vector3 Position;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Turns about x, y and z, in degrees; x and y tilt the sprite out of the screen (it looks narrower).</summary>
    public Vector3 Rotation3D;

    /// <summary>Spin about z, in degrees per second.</summary>
    public float AngularVelocity;

    /// <summary>The sprite's height in simulation units; its width follows the sprite's shape.</summary>
    public float StartSize;

    public float StartLifetime;

    /// <summary>Seconds left; the particle dies at the first step that takes it to zero or below.</summary>
    public float RemainingLifetime;

    public Color StartColor;

    /// <summary>The particle's own random number; it also picks the particle's sprite among the system's sprites.</summary>
    public uint RandomSeed;

    /// <summary>The turn about z, in degrees (clockwise on screen).</summary>
    public float Rotation
    {
        readonly get => Rotation3D.Z;
        set => Rotation3D.Z = value;
    }

    /// <summary>How far through its life the particle is: 0 when born, 1 at its end.</summary>
    public readonly float NormalizedAge =>
        StartLifetime <= 0f ? 1f : Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f);
}
