using Norvale;
using Rookery.Engine.Scene;
using Rookery.Game.Ads;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Popups;

/// <summary>
/// The play lock: each finished game spends a play; with none left, the next start opens the wait
/// popup, whose countdown (also across a pause or a closing while it is up) or an early unlock grants
/// the plays again. Its counts live in the user record; its state does not outlive the run.
/// Lives in the Common scene; the title's start and the result's retry ask it before every game.
/// </summary>
public sealed class PlayCountManager : Component
{
    public enum State
    {
        First = 0,
        Standby = 1,
        LockWait = 2,
    }

    /// <summary>Date ticks (100 ns) per second.</summary>
    public const long TICK_TO_SECOND = 10000000;

    public int m_LockPlayCount = 4;
    public int m_UnlockWaitTime = 120;
    public int m_UseReviewPlayCount = 25;
    public Action? m_FinishCallback;
    public State m_State = State.First;

    // The suspend date whose interval was last taken off the wait, so a second catch-up without a
    // pause in between cannot take the same interval off again.
    private string? _caughtUpDate;

    public int LockPlayCount => m_LockPlayCount;
    public int UnlockWaitTime => m_UnlockWaitTime;
    public int UseReviewPlayCount => m_UseReviewPlayCount;

    public bool IsLock => userData.remainingPlayCount == 0;

    public float remainingWaitTime
    {
        get => userData.remainingWaitTime;
        set => userData.SetRemainingWaitTime(value);
    }

    public UserData userData => SaveData.userData;

    private static SaveDataManager SaveData =>
        SaveDataManager.Instance is { IsInitialized: true } manager
            ? manager
            : throw new InvalidOperationException($"{nameof(PlayCountManager)} needs the save manager's records; start-up loads them first.");

    protected override void Start()
    {
        var save = SaveData;
        userData.ClampWaitTime(m_UnlockWaitTime, problem => save.Log($"Saved record {SaveDataManager.UserDataKey}: {problem}."));
        if (userData.isFirstBoot) ResetPlayCount();
    }

    protected override void Update()
    {
        if (m_State == State.LockWait) remainingWaitTime -= World.Time.DeltaTime;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Suspend();
        else CheckRemainingWaitTime();
    }

    protected override void OnApplicationQuit() => Suspend();

    /// <summary>
    /// The gate before every game. False: start now (the callback is dropped). True: the wait popup is
    /// up and runs the callback once the lock is finished and the player taps start.
    /// </summary>
    public bool TryLockWait(Action callback)
    {
        if (!IsLock) return false;
        switch (m_State)
        {
            case State.LockWait:
                return true;
            case State.Standby:
                remainingWaitTime = m_UnlockWaitTime;
                Save();
                break;
            case State.First:
                CheckRemainingWaitTime();
                if (remainingWaitTime <= 0f)
                {
                    NorvaleAdsManager.Instance.EventUnlock(GameSceneManager.Scenes.Title, NorvaleAdsManager.UnlockEventType.Time);
                    Finish();
                    return false;
                }
                break;
        }

        m_FinishCallback = callback;
        m_State = State.LockWait;
        var popup = PopupUtil.CreatePopup<RetryPopup>();
        popup.Init(m_LockPlayCount, m_UnlockWaitTime, GetRemainingWaitTime, Finish, CheckUseReview());
        popup.ShowStartButton = true;
        popup.Show();
        return true;
    }

    /// <summary>Ends the lock: plays granted, suspend date cleared, saved; then the stored start runs.</summary>
    public void Finish()
    {
        m_State = State.Standby;
        userData.SetSuspendDate("");
        userData.ResetPlayCount(m_LockPlayCount);
        Save();
        var callback = m_FinishCallback;
        m_FinishCallback = null;
        callback?.Invoke();
    }

    /// <summary>A new (not a continued) game starts.</summary>
    public void StartMainGame()
    {
        if (m_State == State.First) m_State = State.Standby;
    }

    /// <summary>
    /// Takes the time since the suspend date off the wait, never below 0 and never above its full
    /// length (a clock set back would otherwise lengthen it). Without a suspend date a locked player
    /// waits the full length again.
    /// </summary>
    public void CheckRemainingWaitTime()
    {
        string date = userData.suspendDate;
        if (string.IsNullOrEmpty(date))
        {
            if (!IsLock) return;
            remainingWaitTime = m_UnlockWaitTime;
            Save();
            return;
        }
        if (date == _caughtUpDate) return;
        _caughtUpDate = date;
        long seconds = (DateUtil.Now.Ticks - SuspendDate.Parse(date).Ticks) / TICK_TO_SECOND;
        remainingWaitTime = CaughtUpWait(remainingWaitTime, seconds, m_UnlockWaitTime);
    }

    /// <summary>The wait after <paramref name="elapsedSeconds"/> away: 0 to the full length.</summary>
    public static float CaughtUpWait(float wait, long elapsedSeconds, int fullLength) =>
        Math.Clamp(wait - elapsedSeconds, 0f, Math.Max(0, fullLength));

    /// <summary>Whether this lock offers the review: the first lock ever, then after every so many finished games.</summary>
    public bool CheckUseReview()
    {
        if (!userData.isShowReviewButton)
        {
            SaveData.ShowReviewButton();
            SaveData.ResetFinishCount();
            Save();
            return true;
        }
        if (userData.finishCount >= m_UseReviewPlayCount)
        {
            SaveData.ResetFinishCount();
            Save();
            return true;
        }
        return false;
    }

    public float GetRemainingWaitTime() => remainingWaitTime;

    public void ResetPlayCount()
    {
        userData.ResetPlayCount(m_LockPlayCount);
        Save();
    }

    public void ResetSuspendDate() => userData.SetSuspendDate("");

    public void StartWaitTime()
    {
        remainingWaitTime = m_UnlockWaitTime;
        Save();
    }

    public bool EqualsState(State state) => m_State == state;

    public void SetState(State state) => m_State = state;

    public void Save() => SaveData.Save();

    private void Suspend()
    {
        // Every pause starts a fresh interval to catch up on, even one stamped at the same moment.
        _caughtUpDate = null;
        userData.SetSuspendDate(m_State == State.LockWait ? SuspendDate.ToText(DateUtil.Now) : "");
        Save();
    }
}
