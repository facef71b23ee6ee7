using System.Collections;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;

namespace Rookery.Game.Actors;

/// <summary>
/// A move of an actor that runs as a routine and must survive its object being switched off for a
/// while: the engine ends an object's routines when it goes inactive, and a photo hides the whole
/// roster for a frame. The body keeps its progress in the actor's own fields; when its routine was
/// ended before the body finished, <see cref="Resume"/> starts the body again, and it goes on from
/// that progress.
/// </summary>
internal sealed class ResumableMove(Component owner)
{
    private Func<IEnumerator>? _body;
    private RoutineHandle? m_Routine;

    /// <summary>True from <see cref="Start"/> until the body has run to its end or the move was stopped.</summary>
    public bool isUnderway => _body != null;

    /// <summary>Runs <paramref name="body"/> at once up to its first wait, in place of any move under way.</summary>
    public void Start(Func<IEnumerator> body)
    {
        Stop();
        _body = body;
        m_Routine = owner.StartRoutine(Run(body));
    }

    public void Stop()
    {
        _body = null;
        m_Routine?.Stop();
        m_Routine = null;
    }

    /// <summary>Starts the body again when its routine was ended before the body finished; the owner must be active.</summary>
    public void Resume()
    {
        if (_body == null || m_Routine is { IsDone: false } || !owner.IsActiveAndEnabled) return;
        m_Routine = owner.StartRoutine(Run(_body));
    }

    private IEnumerator Run(Func<IEnumerator> body)
    {
        var steps = body();
        while (steps.MoveNext()) yield return steps.Current;
        if (_body == body) _body = null;
    }
}
