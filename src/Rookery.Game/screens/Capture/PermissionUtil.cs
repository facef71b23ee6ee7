/*
 * Requests and checks permissions for the current world. RequestPermission stores the caller's
 * callback, then passes the request to the platform helper or schedules a refusal; both routes end
 * as a message to a long-lived scene object, whose component takes the stored callback and calls
 * it with yes or no. CheckPermissions asks the helper directly and returns at once, without using
 * the callback. The callback, the rejection flag and the scene object are kept per world, so the
 * static methods share them within one world.
 */
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Framework;

namespace Rookery.Game.Screens.Capture;

/// <summary>
/// Run-time permissions, asked of the platform's permission helper (the host's
/// <see cref="IPermissionService"/>); its answer comes back through the reply message a phone's helper
/// sends. Without a helper nothing can be granted: a request is answered as refused the next frame.
/// </summary>
public sealed class PermissionUtil : Component
{
    public delegate void RequestPermissionCallback(bool granted);

    public const string ObjectName = "PermissionUtil";
    /// <summary>
    /// Must match the name of the handler method below, because the reply is delivered by this
    /// text.
    /// </summary>
    public const string ReplyMessage = "OnRequestPermissionsResult";
    public const string GRANTED = "PERMISSION_GRANTED";
    public const string NonRequired = "NON_REQUIRED_PERMISSION";
    public const string OlderVersion = "OLDER_VERSION";
    public const string UserRejected = "USER_REJECTED";

    private const string Prefix = "android.permission.";
    public const string READ_CALENDER = Prefix + "READ_CALENDER";
    public const string WRITE_CALENDER = Prefix + "WRITE_CALENDER";
    public const string CAMERA = Prefix + "CAMERA";
    public const string READ_CONTACTS = Prefix + "READ_CONTACTS";
    public const string WRITE_CONTACTS = Prefix + "WRITE_CONTACTS";
    public const string GET_ACOUNTS = Prefix + "GET_ACOUNTS";
    public const string ACCESS_FINE_LOCATION = Prefix + "ACCESS_FINE_LOCATION";
    public const string ACCESS_COARSE_LOCATION = Prefix + "ACCESS_COARSE_LOCATION";
    public const string RECORD_AUDIO = Prefix + "RECORD_AUDIO";
    public const string READ_PHONE_STATE = Prefix + "READ_PHONE_STATE";
    public const string CALL_PHONE = Prefix + "CALL_PHONE";
    public const string READ_CALL_LOG = Prefix + "READ_CALL_LOG";
    public const string WRITE_CALL_LOG = Prefix + "WRITE_CALL_LOG";
    public const string ADD_VOICEMAIL = Prefix + "ADD_VOICEMAIL";
    public const string USE_SIP = Prefix + "USE_SIP";
    public const string PROCESS_OUTGOING_CALLS = Prefix + "PROCESS_OUTGOING_CALLS";
    public const string BODY_SENSORS = Prefix + "BODY_SENSORS";
    public const string SEND_SMS = Prefix + "SEND_SMS";
    public const string RECIEVE_SMS = Prefix + "RECIEVE_SMS";
    public const string READ_SMS = Prefix + "READ_SMS";
    public const string RECIEVE_WAP_PUSH = Prefix + "RECIEVE_WAP_PUSH";
    public const string RECIEVE_MMS = Prefix + "RECIEVE_MMS";
    public const string READ_EXTERNAL_STORAGE = Prefix + "READ_EXTERNAL_STORAGE";
    public const string WRITE_EXTERNAL_STORAGE = Prefix + "WRITE_EXTERNAL_STORAGE";

    /// <summary>The answer to a request when the platform has no permission helper.</summary>
    public const string NoHelperAnswer = "PERMISSION_DENIED";

    /// <summary>
    /// Set when a check is answered with UserRejected; later checks do not clear it.
    /// </summary>
    private static readonly WorldLocal<bool> s_isRejected = new();
    private static readonly WorldLocal<RequestPermissionCallback?> s_callback = new();
    private static readonly WorldLocal<SceneObject?> s_instance = new();

    public static bool isRejected
    {
        get => s_isRejected.Value;
        private set => s_isRejected.Value = value;
    }

    private static RequestPermissionCallback? callback
    {
        get => s_callback.Value;
        set => s_callback.Value = value;
    }

    /// <summary>Asks for one permission; a new request replaces the stored callback.</summary>
    public static void RequestPermission(RequestPermissionCallback requestCallback, string permission)
    {
        // Stored before the helper is called, so an answer given during Request already finds it.
        callback = requestCallback;
        Log.Info($"permission: {permission} requested");
        var target = Instance();
        if (Helper(target.World) is { } helper)
        {
            // The answer text is passed on unjudged; IsGranted decides in the handler.
            helper.Request(permission, answer => target.SendMessage(ReplyMessage, answer));
            return;
        }
        Log.Warning($"permission: no permission helper; {permission} is not granted");
        // Deferred by a routine so the callback does not run inside the caller's own
        // RequestPermission call.
        StandAloneRoutine.StartRoutineWaitForSeconds(0f, () => target.SendMessage(ReplyMessage, NoHelperAnswer));
    }

    public static bool HasPermission(string permission) => CheckPermissions([permission]);

    public static bool CheckPermissions(string[]? permissions)
    {
        if (permissions == null || permissions.Length == 0) return true;
        // With no world or no helper the list is empty; it names no permission, so the last line
        // returns true.
        var answer = World.Current is { } world && Helper(world) is { } helper ? helper.Check(permissions) : [];
        // A status word is looked for in the first entry only and settles the whole request.
        if (answer.Count > 0 && (answer[0] == NonRequired || answer[0] == OlderVersion)) return true;
        if (answer.Count > 0 && answer[0] == UserRejected)
        {
            isRejected = true;
            return false;
        }
        // Other entries are read as permissions still missing. Asking for CAMERA gives false on
        // "android.permission.CAMERA" and true on "android.permission.SEND_SMS".
        return !answer.Any(entry => permissions.Any(p => entry.Contains(p, StringComparison.Ordinal)));
    }

    /// <summary>An empty answer or "PERMISSION_GRANTED" is a yes; anything else a no.</summary>
    public static bool IsGranted(string? text) => string.IsNullOrEmpty(text) || text == GRANTED;

    public void OnRequestPermissionsResult(string? text)
    {
        var stored = callback;
        if (stored == null) return;
        // Cleared before the call, so a callback may start a new request without losing its
        // callback, and a repeated reply is ignored.
        callback = null;
        stored(IsGranted(text));
    }

    private static IPermissionService? Helper(World world) => world.GetService<IPermissionService>();

    private static SceneObject Instance()
    {
        // A destroyed object is not reused; a new one is made in its place.
        if (s_instance.Value is { IsDestroyed: false } live) return live;
        var world = World.Current ?? throw new InvalidOperationException("Permissions need a world.");
        var made = new SceneObject(world, ObjectName);
        s_instance[world] = made;
        // Keeps the receiver alive across scene loads, so a late reply still arrives.
        made.DontDestroyOnLoad();
        made.AddComponent<PermissionUtil>();
        return made;
    }
}
