using System.Text.Json;
using Rookery.Engine.App;
using Rookery.Game.Framework;

namespace Rookery.Desktop.Platform;

/// <summary>
/// Reads every outside address from "web_addresses.json" in the data folder, shaped
/// { "store_page": "https://...", "review_page": ..., "home_page": ..., "message_share_page": ...,
/// "social_share_page": ... }. Only well-formed https addresses are taken; anything else, a missing
/// key, a missing file or a file that cannot be read keeps the default (for the game's own pages:
/// none, so their buttons say the page is not available), with a warning.
/// </summary>
public static class WebAddressFile
{
    public const string FileName = "web_addresses.json";

    // A settings file written by hand may carry notes and a trailing comma.
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static WebAddresses Load(string dataDirectory, TextWriter? warnings = null)
    {
        string path = PathIn(dataDirectory);
        var defaults = new WebAddresses();
        if (!File.Exists(path)) return defaults;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not one object");
            var root = document.RootElement;
            string? Read(string key)
            {
                if (!root.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null) return null;
                string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
                if (WebAddresses.IsHttps(text)) return text;
                warnings?.WriteLine($"Rookery: {FileName}: \"{key}\" is not an https address; it is not used.");
                return null;
            }
            return new WebAddresses(
                StorePage: Read("store_page"),
                ReviewPage: Read("review_page"),
                HomePage: Read("home_page"),
                MessageSharePage: Read("message_share_page") ?? defaults.MessageSharePage,
                SocialSharePage: Read("social_share_page") ?? defaults.SocialSharePage);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            warnings?.WriteLine($"Rookery: {path} could not be read ({e.Message}); no page addresses are set.");
            return defaults;
        }
    }
}
