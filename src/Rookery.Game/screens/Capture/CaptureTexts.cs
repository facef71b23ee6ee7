/*
 * Gathers the lookup keys, not the shown words, so a changed value needs the same change in the
 * text table; CaptureTemplates labels its buttons with the last four.
 */
namespace Rookery.Game.Screens.Capture;

/// <summary>The capture popup's text keys (capture.json).</summary>
public static class CaptureTexts
{
    public const string WriteToStorage = "write_to_storage";
    public const string ErrorWriteToStorage = "error_write_to_storage";
    public const string ShareText = "mes_retry_twitter";
    public const string Save = "capture_save";
    public const string ShareMessage = "capture_share_message";
    public const string ShareSocial = "capture_share_social";
    public const string Zoom = "capture_zoom";
}
