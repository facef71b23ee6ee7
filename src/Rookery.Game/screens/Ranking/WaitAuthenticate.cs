using Rookery.Engine.Routines;
using Rookery.Engine.Services;

namespace Rookery.Game.Screens.Ranking;

/// <summary>
/// A sign-in as a wait: the routine waits while it is under way. A service that never answers is
/// given up at the deadline (real time), as a failure.
/// </summary>
public sealed class WaitAuthenticate : CustomWait
{
    [Flags]
    public enum AuthenticateState
    {
        YetAuthenticate = 1,
        Connecting = 2,
        Success = 4,
        Failure = 8,
    }

    private readonly Func<double> _now;
    private readonly double _deadline;

    public WaitAuthenticate(IGamesService service, Func<double> now, float timeoutSeconds)
    {
        m_AuthenticateUser = service;
        _now = now;
        _deadline = now() + timeoutSeconds;
        state = AuthenticateState.YetAuthenticate;
        state = AuthenticateState.Connecting;
        service.Authenticate(success =>
        {
            if (state == AuthenticateState.Connecting) state = success ? AuthenticateState.Success : AuthenticateState.Failure;
        });
    }

    public IGamesService m_AuthenticateUser { get; }

    public AuthenticateState state { get; private set; }

    public bool keepWaiting
    {
        get
        {
            if ((state & (AuthenticateState.YetAuthenticate | AuthenticateState.Connecting)) == 0) return false;
            if (_now() < _deadline) return true;
            state = AuthenticateState.Failure;
            return false;
        }
    }

    public override bool KeepWaiting => keepWaiting;
}
