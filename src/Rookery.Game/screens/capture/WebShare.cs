using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Framework;

namespace Rookery.Game.Screens.Capture;

/// <summary>
/// The desktop's share: there is no share sheet, so the picture (when there is one) goes into the
/// gallery folder and the sharing service's public web share page opens in the browser with the text.
/// It is done only when a browser really started; the player is told where the picture is, or why
/// nothing was shared.
/// </summary>
public static class WebShare
{
    public const string NotSharedText = "mes_share_not_opened";
    public const string PictureSavedText = "mes_share_picture_saved";

    public enum Service
    {
        /// <summary>A short message: text and address.</summary>
        Message = 0,

        /// <summary>A social network post: the address only.</summary>
        Social = 1,
    }

    /// <summary>The share page's address with the text and address as URL-encoded query values; none when there is nothing to share.</summary>
    public static string? PageAddress(WebAddresses addresses, Service service, string message, string url)
    {
        var query = new List<string>();
        string page;
        if (service == Service.Social)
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
    public static void Send(Service service, string message, string url, string imagePath, Action<bool> done)
    {
        var world = World.Current ?? throw new InvalidOperationException("Sharing needs a world.");
        string? picture = string.IsNullOrEmpty(imagePath) ? null : IntoGallery(world, imagePath);
        WebPage.Open(PageAddress(WebAddresses.Of(world), service, message, url),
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
