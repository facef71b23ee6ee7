using System.Globalization;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;

namespace Rookery.Game.Screens.Capture;

/// <summary>
/// The share bridge. A post goes through the host's share (the world's <see cref="IShare"/>; without
/// one nothing is shared). Its answer comes back as the message "OnSendResult" to the scene object
/// "SocialSender", the way a phone's share helper answers: "RESULT_OK" only when the post really went
/// out, else "RESULT_CANCELED".
/// </summary>
public sealed class SocialSender : Component
{
    public enum SendResult
    {
        RESULT_OK = -1,
        RESULT_CANCELED = 0,
        RESULT_USER_FIRST = 1,
    }

    public delegate void SendResultCallback(SendResult result);

    public const string ObjectName = "SocialSender";
    public const string ReplyMessage = "OnSendResult";

    public const string recieveObjectKey = "targetObject";
    public const string recieveMethodKey = "targetMethod";
    public const string PackageNameKey = "package";
    public const string MessageKey = "message";
    public const string URLKey = "url";
    public const string ImagePathKey = "imagePath";

    private static readonly WorldLocal<bool> s_isSending = new();
    private static readonly WorldLocal<SendResultCallback?> s_sendResultCallback = new();
    private static readonly WorldLocal<SocialSender?> s_instance = new();

    public static bool isSending
    {
        get => s_isSending.Value;
        private set => s_isSending.Value = value;
    }

    private static SendResultCallback? sendResultCallback
    {
        get => s_sendResultCallback.Value;
        set => s_sendResultCallback.Value = value;
    }

    /// <summary>The extras a share with a result carries, in order; the address and picture only when given.</summary>
    public static List<KeyValuePair<string, string>> ShareExtras(string packageName, string message, string url, string imagePath)
    {
        var extras = new List<KeyValuePair<string, string>>
        {
            new(recieveObjectKey, ObjectName),
            new(recieveMethodKey, ReplyMessage),
            new(PackageNameKey, packageName),
            new(MessageKey, message),
        };
        if (!string.IsNullOrEmpty(url)) extras.Add(new(URLKey, url));
        if (!string.IsNullOrEmpty(imagePath)) extras.Add(new(ImagePathKey, imagePath));
        return extras;
    }

    public static void SendToTwitter(string message, string url, string imagePath) => Post(ShareKind.Message, message, url, imagePath);

    public static void SendToFaceBook(string url, string imagePath) => Post(ShareKind.Social, "", url, imagePath);

    public static void SendToSNS(string message, string url, string imagePath) => Post(ShareKind.Message, message, url, imagePath);

    /// <summary>A share whose outcome the caller waits for; it starts even while a post is pending.</summary>
    public static void SendToSNSWithForResult(string packageName, string message, string url, string imagePath, SendResultCallback callback)
    {
        sendResultCallback = callback;
        var extras = ShareExtras(packageName, message, url, imagePath);
        Log.Info("share: " + string.Join(" ", extras.Select(e => $"{e.Key}=\"{e.Value}\"")));
        Share(ShareKind.Message, message, url, imagePath);
    }

    /// <summary>The reply. A text that is no result counts as cancelled; whatever comes, the pending post ends.</summary>
    public void OnSendResult(string? text)
    {
        var result = ParseResult(text);
        if (result == null) Log.Warning($"share: an unreadable reply \"{text}\" counts as cancelled");
        Reply(result ?? SendResult.RESULT_CANCELED);
    }

    /// <summary>"RESULT_OK", "RESULT_CANCELED", "RESULT_USER_FIRST", or their numbers -1, 0, 1; anything else is none.</summary>
    public static SendResult? ParseResult(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        string t = text.Trim();
        foreach (var value in Enum.GetValues<SendResult>())
            if (string.Equals(t, value.ToString(), StringComparison.Ordinal)) return value;
        if (int.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && Enum.IsDefined((SendResult)n))
            return (SendResult)n;
        return null;
    }

    private static void Post(ShareKind service, string message, string url, string imagePath)
    {
        if (isSending) return;
        isSending = true;
        Share(service, message, url, imagePath);
    }

    private static void Reply(SendResult result)
    {
        var callback = sendResultCallback;
        sendResultCallback = null;
        isSending = false;
        callback?.Invoke(result);
    }

    /// <summary>The platform's share, answered the way the phone's helper answers.</summary>
    private static void Share(ShareKind service, string message, string url, string imagePath)
    {
        var sender = Instance();
        var share = sender.World.GetService<IShare>() ?? new NoShare();
        share.Share(service, message, url, imagePath, opened =>
        {
            if (sender.IsDestroyed) return;
            sender.SceneObject.SendMessage(ReplyMessage, (opened ? SendResult.RESULT_OK : SendResult.RESULT_CANCELED).ToString());
        });
    }

    private static SocialSender Instance()
    {
        if (s_instance.Value is { IsDestroyed: false } live) return live;
        var world = World.Current ?? throw new InvalidOperationException("Sharing needs a world.");
        var o = new SceneObject(world, ObjectName);
        o.DontDestroyOnLoad();
        var sender = o.AddComponent<SocialSender>();
        s_instance[world] = sender;
        return sender;
    }
}
