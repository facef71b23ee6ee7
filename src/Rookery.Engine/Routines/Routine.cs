using System.Collections;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Routines;

/// <summary>One running routine: a stack of iterators (nested routines run inside their caller).</summary>
internal sealed class Routine
{
    public readonly Stack<IEnumerator> Stack = new(2);

    public Routine(RoutineRunner runner, Component? owner, IEnumerator body)
    {
        Runner = runner;
        Owner = owner;
        Stack.Push(body);
        Handle = new RoutineHandle(this);
    }

    public RoutineRunner Runner { get; }
    public Component? Owner { get; }
    public RoutineHandle Handle { get; }
    public bool Finished { get; set; }

    /// <summary>What the routine waits on now: null (a frame), a wait instruction, or another routine's handle.</summary>
    public object? Waiting;
    public WaitPhase Phase;
    public double WaitUntil;
    public bool WaitRealtime;
    public int ResumableFromFrame;
}
