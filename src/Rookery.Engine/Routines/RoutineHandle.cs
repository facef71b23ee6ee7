namespace Rookery.Engine.Routines;

/// <summary>A started routine. Yield it from another routine to wait until it ends.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Routine routine) => Routine = routine;

    internal Routine Routine { get; }

    /// <summary>True once it ran to its end or was stopped.</summary>
    public bool IsDone => Routine.Finished;

    public void Stop() => Routine.Runner.Stop(Routine);
}
