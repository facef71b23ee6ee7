/*
 * Composes file and folder names in two groups. Paths under DATA_PATH are worked out at run time
 * from the program's folder, so they are static readonly, while fixed names and project-relative
 * paths are constants. Static fields are initialised from top to bottom, so a path must stand
 * below the ones it is built from.
 */
namespace Norvale.Ads;

/// <summary>
/// Where the library's build steps find and put their files. Paths use forward slashes. The game
/// itself reads none of these; they belong to the build of an application.
/// </summary>
public static class Consts
{
    /// <summary>The project's data folder, next to the program.</summary>
    public static readonly string DATA_PATH = (AppContext.BaseDirectory.TrimEnd('/', '\\') + "/Assets").Replace('\\', '/');

    /// <summary>
    /// This and the names below are parts of the longer paths, so changing one moves each path
    /// built from it.
    /// </summary>
    public const string AD_NETWORK_CLIENT_FOLDER = "AdNetworkClient";
    public const string MEDIATION_PACKAGE_FOLDER = "Mediation";
    public const string AD_NETWORK_NAME = "AdNetwork";
    public const string VIDEO_ADS_NAME = "VideoAds";
    public const string AD_NETWORK_MEDIATION_SETTINGS_FILE = "AdNetworkMediationSettings.asset";
    public const string VIDEO_ADS_MEDIATION_SETTINGS_FILE = "VideoAdsMediationSettings.asset";

    /// <summary>
    /// With the program in /opt/game/, DATA_PATH is /opt/game/Assets and this is
    /// /opt/game/Assets/NorvaleAds.
    /// </summary>
    public static readonly string LIBRARY_ROOT_DIR = DATA_PATH + "/NorvaleAds";
    public static readonly string AD_NETWORK_SETTING_DIR = DATA_PATH + "/" + AD_NETWORK_CLIENT_FOLDER;
    public static readonly string ANDROID_MANIFEST_DIR = DATA_PATH + "/Plugins/Android";
    public static readonly string MEDIATION_ANDROID_ASSETS_SOURCE_DIR = LIBRARY_ROOT_DIR + "/" + MEDIATION_PACKAGE_FOLDER + "/Editor/Resources/Mediation";
    public static readonly string MEDIATION_ANDROID_ASSETS_MOVE_DIR = ANDROID_MANIFEST_DIR;
    public const string MEDIATION_ANDROID_ASSETS_DIR = "/assets";
    /// <summary>
    /// Source and target differ only in the .txt ending; both begin with a slash, ready to follow a
    /// folder path.
    /// </summary>
    public const string MEDIATION_ANDROID_ASSETS_RENAME_SOURCE = "/js/mraid.js.txt";
    public const string MEDIATION_ANDROID_ASSETS_RENAME_TARGET = "/js/mraid.js";
    /// <summary>
    /// Relative to the project, since a constant cannot use DATA_PATH. The closing slash lets the
    /// next two append directly.
    /// </summary>
    public const string MEDIATION_EDITOR_SETTING_ROOT_DIR = "Assets/NorvaleAds/" + MEDIATION_PACKAGE_FOLDER + "/Editor/Resources/Mediation/";
    public const string MEDIATION_EDITOR_SETTING_AD_NETWORK_PATH = MEDIATION_EDITOR_SETTING_ROOT_DIR + AD_NETWORK_NAME + "/" + AD_NETWORK_MEDIATION_SETTINGS_FILE;
    public const string MEDIATION_EDITOR_SETTING_VIDEO_ADS_PATH = MEDIATION_EDITOR_SETTING_ROOT_DIR + VIDEO_ADS_NAME + "/" + VIDEO_ADS_MEDIATION_SETTINGS_FILE;
    public static readonly string MEDIATION_PROJMODS_ROOT_PATH = LIBRARY_ROOT_DIR + "/" + MEDIATION_PACKAGE_FOLDER + "/iOS/mediation/";
    /// <summary>
    /// Ends in /iOS/mediation/AdNetwork.projmods.
    /// </summary>
    public static readonly string MEDIATION_PROJMODS_AD_NETWORK_PATH = MEDIATION_PROJMODS_ROOT_PATH + AD_NETWORK_NAME + ".projmods";
    public static readonly string MEDIATION_PROJMODS_VIDEO_ADS_PATH = MEDIATION_PROJMODS_ROOT_PATH + VIDEO_ADS_NAME + ".projmods";
    public const string META_EXT = ".meta";
    public const string LIBRARY_SETTING_DATA_ROOT_DIR = "Resources/NorvaleAdsData";
    public const string PACKAGE_IMPORT_COMMAND_MENU_PATH = "Assets/Import Package/Custom Package...";
}
