using Rookery.Engine.Scene;

namespace Norvale.Ads;

/// <summary>
/// Keeps one placement fetched: it fetches again when a fetch goes unanswered, a while after a
/// failure, when a fetched video has grown old, and a while after a show.
/// </summary>
public sealed class PlacementRequestManager : Component
{
    public enum State
    {
        Standby = 0,
        RequestWait = 1,
        Request = 2,
        NextRequestWait = 3,
        FinishWait = 4,
    }

    private float m_RetryDuration = 15f;
    private float m_RetryRequestWaitDuration = 5f;
    private float m_EffectiveDuration = 300f;
    private bool m_EffectiveEnable = true;
    private float m_FinishWaitDuration = 20f;
    private Action? m_NewRequestAction;
    private State m_State = State.Standby;
    private float m_DeltaTime;

    /// <summary>Seconds a fetch may go unanswered before it is made again.</summary>
    public float RetryDuration { get => m_RetryDuration; set => m_RetryDuration = value; }

    /// <summary>Seconds after a failure before the next fetch.</summary>
    public float RetryRequestWaitDuration { get => m_RetryRequestWaitDuration; set => m_RetryRequestWaitDuration = value; }

    /// <summary>Seconds a fetched video stays fresh.</summary>
    public float EffectiveDuration { get => m_EffectiveDuration; set => m_EffectiveDuration = value; }

    public bool EffectiveEnable { get => m_EffectiveEnable; set => m_EffectiveEnable = value; }

    /// <summary>Seconds after a show before the next fetch.</summary>
    public float FinishWaitDuration { get => m_FinishWaitDuration; set => m_FinishWaitDuration = value; }

    public State CurrentState => m_State;

    public void SetNewRequestAction(Action action) => m_NewRequestAction = action;

    public void StartRequest()
    {
        if (m_NewRequestAction == null) return;
        NewRequest();
    }

    public void NewRequest()
    {
        SetState(State.Request);
        m_NewRequestAction?.Invoke();
    }

    public void RequestSuccess() => SetState(m_EffectiveEnable ? State.NextRequestWait : State.Standby);

    public void RequestFailure() => SetState(State.RequestWait);

    public void StartPlay() => SetState(State.Standby);

    public void FinishPlay() => SetState(State.FinishWait);

    public bool EqualsState(State state) => m_State == state;

    public void SetState(State state)
    {
        m_State = state;
        m_DeltaTime = 0f;
    }

    protected override void Update()
    {
        if (m_State == State.Standby) return;
        m_DeltaTime += World.Time.DeltaTime;
        if (m_DeltaTime >= LimitOf(m_State)) NewRequest();
    }

    private float LimitOf(State state) => state switch
    {
        State.Request => m_RetryDuration,
        State.RequestWait => m_RetryRequestWaitDuration,
        State.NextRequestWait => m_EffectiveDuration,
        State.FinishWait => m_FinishWaitDuration,
        _ => float.PositiveInfinity,
    };
}
