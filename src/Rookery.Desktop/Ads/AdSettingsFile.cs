using Newtonsoft.Json;
using Norvale.Ads;
using Rookery.Engine.App;

namespace Rookery.Desktop.Ads;

/// <summary>Everything the advertising side is configured with: the client's, the mediation's and the desktop network's settings.</summary>
public sealed class AdSettings
{
    public AdNetworkSettingData Network = new();
    public MediationSettingData Mediation = new();
    public DesktopAdSettings Desktop = new();
}

/// <summary>
/// Reads the advertising settings from "ad_settings.json" in the data folder, shaped
/// { "network": {...}, "mediation": {...}, "desktop": {...} }; what is missing keeps its default.
/// The client's keys and tokens may instead come from the environment, which wins over the file.
/// A file that cannot be read, or a directory in its place, gives the defaults and a warning; its text
/// is never logged. A number out of range is brought inside it with a warning naming its key.
/// </summary>
public static class AdSettingsFile
{
    public const string FileName = "ad_settings.json";

    /// <summary>Environment variables for the secrets, and the setting each one fills.</summary>
    public static readonly IReadOnlyList<(string Variable, Action<AdNetworkSettingData, string> Apply)> SecretVariables =
    [
        ("ROOKERY_ADS_ANDROID_SDK_KEY", (s, v) => s.Android_SDKKey = v),
        ("ROOKERY_ADS_IOS_SDK_KEY", (s, v) => s.iOS_SDKKey = v),
        ("ROOKERY_ADS_ANDROID_MEDIATION_APP_ID", (s, v) => s.Android_Mediation_AppId = v),
        ("ROOKERY_ADS_ANDROID_MEDIATION_APP_TOKEN", (s, v) => s.Android_Mediation_AppToken = v),
        ("ROOKERY_ADS_IOS_MEDIATION_APP_ID", (s, v) => s.iOS_Mediation_AppId = v),
        ("ROOKERY_ADS_IOS_MEDIATION_APP_TOKEN", (s, v) => s.iOS_Mediation_AppToken = v),
    ];

    private static readonly JsonSerializerSettings JsonOptions = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static AdSettings Load(string dataDirectory, Func<string, string?> environment)
    {
        var settings = ReadFile(PathIn(dataDirectory));
        foreach (var (variable, apply) in SecretVariables)
            if (environment(variable) is { Length: > 0 } value) apply(settings.Network, value);
        settings.Desktop = settings.Desktop.Validated(problem => Log.Warning($"{FileName}: desktop.{problem}."));
        return settings;
    }

    private static AdSettings ReadFile(string path)
    {
        if (Directory.Exists(path))
        {
            Log.Warning($"The ad settings path {path} is a directory, not a file; the defaults are used.");
            return new AdSettings();
        }
        if (!File.Exists(path)) return new AdSettings();
        try
        {
            var read = JsonConvert.DeserializeObject<AdSettings>(File.ReadAllText(path), JsonOptions) ?? new AdSettings();
            read.Network ??= new AdNetworkSettingData();
            read.Mediation ??= new MediationSettingData();
            read.Desktop ??= new DesktopAdSettings();
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The ad settings in {path} could not be read ({e.GetType().Name}); the defaults are used.");
            return new AdSettings();
        }
    }
}
