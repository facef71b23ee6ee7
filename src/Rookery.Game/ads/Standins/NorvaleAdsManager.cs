using CommonLib;
using Rookery.Engine.App;
using Rookery.Game.Framework;

// STAND-IN for the advertising facade, which comes with the advertising work: the names the wait
// popup calls, with no video ever ready. Delete this file when the real facade lands.
namespace Rookery.Game.Ads.Standins;

/// <summary>Stand-in for the advertising facade: never connected, no video; records the unlock events it is sent.</summary>
public sealed class NorvaleAdsManager : Singleton<NorvaleAdsManager>
{
    public enum UnlockEventType
    {
        Video = 0,
        Twitter = 1,
        Review = 2,
        Time = 3,
    }

    public bool isConnect => false;

    public bool IsReadyRewardedVideo => false;

    /// <summary>Every tracking event sent, as "Event/Unlock/{scene}/{kind}".</summary>
    public List<string> trackedEvents { get; } = new();

    /// <summary>A fetch that never finds a video: the failure arrives next frame.</summary>
    public void RequestRewardedVideo(Action successCallback, Action failureCallback, Action timeOutCallback)
    {
        ArgumentNullException.ThrowIfNull(timeOutCallback);
        StandAloneRoutine.StartRoutineWaitForSeconds(0f, () => failureCallback?.Invoke());
    }

    /// <summary>No video is ever ready, so the show fails at once.</summary>
    public void PlayRewardedVideo(Action successCallback, Action failureCallback, Action dismissCallback, Action dismissTimeoutCallback) =>
        failureCallback?.Invoke();

    public void EventUnlock(GameSceneManager.Scenes scene, UnlockEventType type)
    {
        string entry = $"Event/Unlock/{scene}/{type}";
        trackedEvents.Add(entry);
        Log.Info("ads stand-in: " + entry);
    }
}
