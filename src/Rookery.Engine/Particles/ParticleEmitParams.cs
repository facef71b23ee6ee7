using System.Numerics;

namespace Rookery.Engine.Particles;

/// <summary>
/// What an emission sets itself; every value left null comes from the system's start settings
/// (its shape and direction, start speed, size, lifetime, colour, rotation and spin).
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "An options bag: each field left null keeps the system value.")]
public struct ParticleEmitParams
{
    /// <summary>In the simulation space; given, the emitter's shape is not used.</summary>
    public Vector3? Position;

    public Vector3? Velocity;
    public float? StartSize;
    public float? StartLifetime;
    public Color? StartColor;

    /// <summary>The turn about z in degrees; ignored when <see cref="Rotation3D"/> is given.</summary>
    public float? Rotation;

    public Vector3? Rotation3D;
    public float? AngularVelocity;
    public uint? RandomSeed;
}
