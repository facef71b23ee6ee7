using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Framework;

using Rookery.Game.Screens.Capture;

namespace Rookery.Desktop.Platform;

/// <summary>
/// The desktop's share: there is no share sheet, so the picture (when there is one) goes into the
/// gallery folder and the sharing service's public web share page opens in the browser with the text.
/// It is done only when a browser really started; the player is told where the picture is, or why
/// nothing was shared.
/// </summary>
public sealed class WebShare : IShare
{
    public const string NotSharedText = ShareTexts.NotShared;
    public const string PictureSavedText = ShareTexts.PictureSaved;

    /// <summary>The share page's address with the text and address as URL-encoded query values; none when there is nothing to share.</summary>
    public static string? PageAddress(WebAddresses addresses, ShareKind service, string message, string url)
    {
        var query = new List<string>();
        string page;
        if (service == ShareKind.Social)
        {
            if (string.IsNullOrEmpty(url)) return null;
            page = addresses.SocialSharePage;
            query.Add("u=" + Uri.EscapeDataString(url));
        }
        else
        {
            page = addresses.MessageSharePage;
            if (!string.IsNullOrEmpty(message)) query.Add("text=" + Uri.EscapeDataString(message));
            if (!string.IsNullOrEmpty(url)) query.Add("url=" + Uri.EscapeDataString(url));
        }
        if (!WebAddresses.IsHttps(page)) return null;
        return query.Count == 0 ? page : page + (page.Contains('?', StringComparison.Ordinal) ? "&" : "?") + string.Join("&", query);
    }

    /// <summary>Shares on the main thread; <paramref name="done"/> hears true only when the page opened.</summary>
    public void Share(ShareKind kind, string message, string url, string imagePath, Action<bool> done)
    {
        var world = World.Current ?? throw new InvalidOperationException("Sharing needs a world.");
        string? picture = string.IsNullOrEmpty(imagePath) ? null : IntoGallery(world, imagePath);
        WebPage.Open(PageAddress(WebAddresses.Of(world), kind, message, url),
            opened: () =>
            {
                if (picture != null) WebPage.Tell(world, PictureSavedText, Path.GetDirectoryName(picture) ?? picture);
                done(true);
            },
            failed: () => done(false),
            noBrowserText: NotSharedText);
    }

    /// <summary>Where the player finds the picture: its gallery copy, or the file itself when the copy failed.</summary>
    private static string IntoGallery(World world, string imagePath)
    {
        if (world.GetService<IMediaGallery>() is not { } gallery) return imagePath;
        try
        {
            return gallery.Add(imagePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture could not reach the gallery: {e.Message}");
            return imagePath;
        }
    }
}
