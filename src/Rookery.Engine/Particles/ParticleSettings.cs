namespace Rookery.Engine.Particles;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the system's own space: they move with it.</summary>
    Local = 0,

    /// <summary>In UI world space: a moving emitter leaves a trail.</summary>
    World = 1,
}

/// <summary>How the system's scale reaches its particles.</summary>
public enum ParticleScaling
{
    /// <summary>The whole world scale applies to positions and sizes.</summary>
    Hierarchy = 0,

    /// <summary>Scale shapes only the emitter; particles draw at their own size about the system's position.</summary>
    ShapeOnly = 1,
}

/// <summary>Where the emitter puts new particles and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>At the centre, along the direction (within its spread).</summary>
    Point = 0,

    /// <summary>On a circle of the shape radius in the x-y plane, flying outwards.</summary>
    Circle = 1,

    /// <summary>Anywhere in the box of the shape's half extents, along the direction (within its spread).</summary>
    Box = 2,
}

public enum ParticleSystemState
{
    /// <summary>Not emitting. Live particles still fly to the end of their lives.</summary>
    Stopped = 0,

    Playing = 1,

    /// <summary>Frozen: nothing moves, ages or is emitted until play resumes.</summary>
    Paused = 2,
}
