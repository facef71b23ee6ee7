namespace Norvale.Ads;

/// <summary>
/// The advertising-network client's settings. Keys, application ids and tokens are never part of the
/// source: they are read from the settings file or the environment, and never written to a log
/// (this class has no text form that shows them).
/// </summary>
public sealed class AdNetworkSettingData
{
    public bool EDITOR_Foldout = true;
    public bool Editor_Android_Foldout = true;
    public bool Editor_iOS_Foldout = true;

    /// <summary>The client connects on its own at start-up.</summary>
    public bool AutoConnect = true;

    /// <summary>The client's debug mode (extra logging). Off unless a build asks for it.</summary>
    public bool DebugMode;

    public string Android_SDKKey = string.Empty;
    public string iOS_SDKKey = string.Empty;
    public bool Android_DisableAdvertisingId;
    public bool Android_DisablePersistentIds;
    public string Android_Mediation_AppId = string.Empty;
    public string Android_Mediation_AppToken = string.Empty;
    public string iOS_Mediation_AppId = string.Empty;
    public string iOS_Mediation_AppToken = string.Empty;
}
