// The tracking events, sent through the wrapper's five-argument form.
public sealed partial class NorvaleAdsManager
{
    /// <summary>A new game: "AppBoot" for the first since start-up, "Retry" for every later one.</summary>
    public void EventNewGame()
    {
        adNetworkManager?.TrackEvent(EventCategory, NewGameEvent, m_AppBoot ? AppBootParameter : RetryParameter, null, 0);
        m_AppBoot = false;
    }

    /// <summary>A continued game counts as the start: the next new game is a retry. Nothing is sent.</summary>
    public void EventContinue() => m_AppBoot = false;

    /// <summary>The play lock was lifted in that scene, by that means.</summary>
    public void EventUnlock(GameSceneManager.Scenes scene, UnlockEventType type) =>
        adNetworkManager?.TrackEvent(EventCategory, UnlockEvent, scene.ToString(), type.ToString(), 0);
}
