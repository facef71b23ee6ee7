using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;

// STAND-IN for the share bridge, which comes with the sharing work: the one call the wait popup makes.
// Delete this file when the real bridge lands.
namespace Rookery.Game.Ads.Standins;

/// <summary>Stand-in for the share bridge: a share with a result is logged and reported done next frame.</summary>
public static class SocialSender
{
    public enum SendResult
    {
        RESULT_OK = -1,
        RESULT_CANCELED = 0,
        RESULT_USER_FIRST = 1,
    }

    public delegate void SendResultCallback(SendResult result);

    private static SendResultCallback? sendResultCallback;

    static SocialSender() => World.RegisterStaticReset(() => sendResultCallback = null);

    public static void SendToSNSWithForResult(string packageName, string message, string url, string imagePath, SendResultCallback callback)
    {
        sendResultCallback = callback;
        Log.Info($"share stand-in: {packageName} \"{message}\" {url} {imagePath}");
        StandAloneRoutine.StartRoutineWaitForSeconds(0f, () => OnSendResult(SendResult.RESULT_OK));
    }

    private static void OnSendResult(SendResult result)
    {
        var callback = sendResultCallback;
        sendResultCallback = null;
        callback?.Invoke(result);
    }
}
