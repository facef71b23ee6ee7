namespace Rookery.Engine.Particles;

/// <summary>A number of particles emitted at once when the system's play time reaches <see cref="Time"/> (each cycle when looping).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
