using Rookery.Engine.Scene;
using Rookery.Game.Framework;

namespace Rookery.Game.Screens.Capture;

/// <summary>What a share posts to.</summary>
public enum ShareKind
{
    /// <summary>A short message: text and address.</summary>
    Message = 0,

    /// <summary>A social network post: the address only.</summary>
    Social = 1,
}

/// <summary>The platform's share: posts the text, address and picture; <c>done</c> hears true only when it really went out.</summary>
public interface IShare
{
    void Share(ShareKind kind, string message, string url, string imagePath, Action<bool> done);
}

/// <summary>The share's texts (in the game's texts).</summary>
public static class ShareTexts
{
    public const string NotShared = "mes_share_not_opened";
    public const string PictureSaved = "mes_share_picture_saved";
}

/// <summary>For a platform with no share: nothing goes out, and the player is told.</summary>
public sealed class NoShare : IShare
{
    public void Share(ShareKind kind, string message, string url, string imagePath, Action<bool> done)
    {
        var world = World.Current ?? throw new InvalidOperationException("Sharing needs a world.");
        WebPage.Tell(world, ShareTexts.NotShared);
        done(false);
    }
}
