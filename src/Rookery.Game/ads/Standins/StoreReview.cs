using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;

// STAND-IN for the store review, which comes with the sharing work. Delete this file when it lands.
namespace Rookery.Game.Ads.Standins;

/// <summary>
/// Stand-in for the store review. On a phone the review leaves the application and the player's
/// return arrives as a resume; a desktop window is not paused by a browser, so the return is told
/// through <see cref="returned"/> instead, here on the next frame.
/// </summary>
public static class StoreReview
{
    static StoreReview() => World.RegisterStaticReset(() => returned = null);

    /// <summary>Raised when the player comes back from the review page.</summary>
    public static event Action? returned;

    public static void Review()
    {
        Log.Info("review stand-in: the store page would open here");
        StandAloneRoutine.StartRoutineWaitForSeconds(0f, () => returned?.Invoke());
    }
}
