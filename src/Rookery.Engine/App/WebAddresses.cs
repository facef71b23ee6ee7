using Rookery.Engine.Scene;

namespace Rookery.Engine.App;

/// <summary>
/// Every address outside the game, as the host configured them. The game's own pages have no
/// default: a page nobody set is "not available" rather than a guess. The share pages default to
/// the sharing services' public web pages.
/// </summary>
/// <param name="StorePage">The game's store page, sent along with every share.</param>
/// <param name="ReviewPage">Where the player reviews the game.</param>
/// <param name="HomePage">The maker's website; the player's language is added.</param>
/// <param name="MessageSharePage">The short-message service's web share page (takes text and url).</param>
/// <param name="SocialSharePage">The social network's web share page (takes u, the address shared).</param>
public sealed record WebAddresses(
    string? StorePage = null,
    string? ReviewPage = null,
    string? HomePage = null,
    string MessageSharePage = WebAddresses.DefaultMessageSharePage,
    string SocialSharePage = WebAddresses.DefaultSocialSharePage)
{
    public const string DefaultMessageSharePage = "https://twitter.com/intent/tweet";
    public const string DefaultSocialSharePage = "https://www.facebook.com/sharer/sharer.php";

    /// <summary>The world's addresses (part of its settings), or none set when there is no world.</summary>
    public static WebAddresses Of(World? world) => world?.Services.Settings.Addresses ?? AppSettings.Default.Addresses;

    /// <summary>Only absolute https addresses with a host are ever opened.</summary>
    public static bool IsHttps(string? address) =>
        !string.IsNullOrWhiteSpace(address)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host);
}
