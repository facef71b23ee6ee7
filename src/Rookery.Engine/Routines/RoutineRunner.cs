/*
 * Keeps each parked routine in one of three lists, chosen by the phase it waits for. A resume
 * method takes a snapshot of its list, stops routines whose owner is no longer active, and passes
 * the ready ones to Advance. Advance runs the iterator stack until it ends or yields a wait, and
 * Park then files the routine under that wait. Finished is the shared stop signal, checked before
 * a routine is stepped and again after each step.
 */
using System.Collections;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Routines;

/// <summary>
/// Steps the world's routines. Starting a routine runs it at once up to its first yield; after that a
/// routine started in frame N resumes no earlier than frame N + 1, except an end-of-frame wait begun
/// before the end-of-frame phase, which resumes in the same frame. A routine dies for good when its
/// owner is destroyed, disabled or becomes inactive.
/// </summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _frame = new();
    private readonly List<Routine> _endOfFrame = new();
    private readonly List<Routine> _fixed = new();
    /// <summary>
    /// Snapshot shared by the three resume passes, so one pass must not start inside another.
    /// </summary>
    private readonly List<Routine> _scratch = new();
    private bool _inEndOfFrame;

    internal RoutineRunner(World world) => _world = world;

    /// <summary>
    /// Counts parked routines; one being stepped is in no list until it parks again.
    /// </summary>
    public int Count => _frame.Count + _endOfFrame.Count + _fixed.Count;

    public RoutineHandle Start(Component? owner, IEnumerator<object?> body) => Start(owner, (IEnumerator)body);

    public RoutineHandle Start(Component? owner, IEnumerator body)
    {
        if (owner != null && !owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"Cannot start a routine on {owner}: it is not active and enabled.");
        var r = new Routine(this, owner, body);
        // An exception before the first wait reaches the caller of Start, whereas one thrown in a
        // later resume is reported as a fault.
        Advance(r);
        return r.Handle;
    }

    public void StopAll(Component owner)
    {
        StopWhere(_frame, owner);
        StopWhere(_endOfFrame, owner);
        StopWhere(_fixed, owner);
    }

    internal void Stop(Routine r)
    {
        if (r.Finished) return;
        // A routine that stops itself while running is in no list, so this flag is what makes
        // Advance quit.
        r.Finished = true;
        _frame.Remove(r);
        _endOfFrame.Remove(r);
        _fixed.Remove(r);
    }

    private static void StopWhere(List<Routine> list, Component owner)
    {
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Owner != owner) continue;
            list[i].Finished = true;
            list.RemoveAt(i);
        }
    }

    internal void ResumeFramePhase() => Resume(_frame);

    internal void ResumeFixedStep() => Resume(_fixed);

    internal void ResumeEndOfFrame()
    {
        // While this is set, Park defers a new end-of-frame wait to the next frame; the finally
        // block clears it even if the pass throws.
        _inEndOfFrame = true;
        try
        {
            Resume(_endOfFrame);
        }
        finally
        {
            _inEndOfFrame = false;
        }
    }

    private void Resume(List<Routine> list)
    {
        if (list.Count == 0) return;
        _scratch.Clear();
        _scratch.AddRange(list);
        int frame = _world.Time.FrameCount;
        foreach (var r in _scratch)
        {
            // A routine stepped earlier in this pass may have stopped this one, which is still in
            // the snapshot.
            if (r.Finished) continue;
            if (r.Owner != null && !r.Owner.IsActiveAndEnabled)
            {
                Stop(r);
                continue;
            }
            try
            {
                // Ready sits inside the try because a custom wait runs caller code; if that
                // throws, only this routine ends.
                if (frame < r.ResumableFromFrame || !Ready(r)) continue;
                // Leaves the list before stepping, since Park adds it again, perhaps to another
                // list.
                list.Remove(r);
                Advance(r);
            }
            catch (Exception e)
            {
                // The routine that threw ends; the others and the frame go on.
                list.Remove(r);
                r.Finished = true;
                _world.ReportFault("routine step", r.Owner, e);
            }
        }
        _scratch.Clear();
    }

    private bool Ready(Routine r)
    {
        switch (r.Waiting)
        {
            case null:
                return true;
            case Wait.SecondsWait:
                double now = r.WaitRealtime ? _world.Time.RealTimeSinceStartup : _world.Time.Time;
                // The small tolerance absorbs rounding: a wait until 1.5 is over from 1.4999999.
                return now >= r.WaitUntil - 1e-7;
            case CustomWait custom:
                return !custom.KeepWaiting;
            case RoutineHandle handle:
                return handle.IsDone;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine until it yields something to wait on, or ends.</summary>
    private void Advance(Routine r)
    {
        while (true)
        {
            if (r.Finished) return;
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                r.Finished = true;
                throw;
            }
            if (r.Finished) return; // it stopped itself
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Finished = true;
                    return;
                }
                continue; // back into the caller at once
            }

            var yielded = top.Current;
            // A nested iterator starts at once, without costing a frame, and its caller continues
            // as soon as it is popped.
            if (yielded is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            if (yielded is RoutineHandle h && h.IsDone) continue;
            Park(r, yielded);
            return;
        }
    }

    private void Park(Routine r, object? yielded)
    {
        int frame = _world.Time.FrameCount;
        r.Waiting = yielded;
        // A wait parked in frame 10 is first looked at in frame 11, even if its condition already
        // holds.
        r.ResumableFromFrame = frame + 1;
        r.Phase = WaitPhase.Frame;
        switch (yielded)
        {
            case Wait.SecondsWait s:
                r.WaitRealtime = s.Realtime;
                // The deadline is fixed here, so calling For on the same wait object later does
                // not move it.
                r.WaitUntil = (s.Realtime ? _world.Time.RealTimeSinceStartup : _world.Time.Time) + s.Duration;
                break;
            case WaitInstruction w when w.Phase == WaitPhase.EndOfFrame:
                r.Phase = WaitPhase.EndOfFrame;
                // Begun before this frame's end-of-frame phase: resumes in it.
                r.ResumableFromFrame = _inEndOfFrame ? frame + 1 : frame;
                r.Waiting = null;
                break;
            case WaitInstruction w when w.Phase == WaitPhase.FixedStep:
                r.Phase = WaitPhase.FixedStep;
                r.Waiting = null;
                // The current frame is allowed, so a later fixed step in this frame can resume it;
                // the snapshot keeps it out of the pass under way.
                r.ResumableFromFrame = frame;
                break;
        }
        (r.Phase switch
        {
            WaitPhase.EndOfFrame => _endOfFrame,
            WaitPhase.FixedStep => _fixed,
            _ => _frame,
        }).Add(r);
    }
}
