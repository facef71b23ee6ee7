/*
 * Names the sprites that the shutter, the capture buttons and the ranking rows share in one atlas.
 * AtlasCatalog pairs the entries of All with AtlasName.
 */
namespace Rookery.Assets.Atlases;

/// <summary>The capture and ranking atlas and its sprite names (painted by the content layer under the same names).</summary>
public static class CaptureSprites
{
    public const string AtlasName = "Capture";

    /// <summary>
    /// The strings do not always mirror the constants, as here with "lens_blade" or ShareSocial's
    /// "capture_button_social", so refer to sprites through the constants.
    /// </summary>
    public const string ShutterBlade = "lens_blade";
    public const string ShutterLine = "lens_line";
    public const string Frame = "capture_frame";
    public const string Camera = "capture_button_camera";
    public const string CameraPressed = "capture_button_camera_pressed";
    public const string Save = "capture_button_save";
    public const string ShareMessage = "capture_button_share";
    public const string ShareSocial = "capture_button_social";
    public const string Zoom = "capture_button_zoom";
    public const string Close = "capture_button_close";
    public const string RankingRow = "ranking_row";
    public const string RankingGold = "ranking_medal_gold";
    public const string RankingSilver = "ranking_medal_silver";
    public const string RankingBronze = "ranking_medal_bronze";

    /// <summary>
    /// Kept by hand: a constant left out here would also be missing from AtlasCatalog.All.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        ShutterBlade, ShutterLine, Frame, Camera, CameraPressed, Save, ShareMessage, ShareSocial, Zoom, Close,
        RankingRow, RankingGold, RankingSilver, RankingBronze,
    ];
}
