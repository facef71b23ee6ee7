using Rookery.Engine.Scene;

/// <summary>
/// STAND-IN for the play-count lock, which comes with the advertising and play-pacing work. It holds
/// only what start-up and the screens need: a component in the Common scene that the Common manager
/// points at, in its first state, and a gate that always lets the game start. It locks nothing;
/// replace this file with the real lock.
/// </summary>
public sealed class PlayCountManager : Component
{
    public enum State
    {
        First = 0,
        Standby = 1,
        LockWait = 2,
    }

    public State m_State = State.First;

    /// <summary>A new (not a continued) main game starts: the first one since launch leaves the first state.</summary>
    public void StartMainGame()
    {
        if (m_State == State.First) m_State = State.Standby;
    }

    /// <summary>The gate before every game. This stand-in always answers "start now" (false) and drops the callback.</summary>
    public bool TryLockWait(Action callback) => false;
}
