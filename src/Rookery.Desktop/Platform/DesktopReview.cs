using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;
using Rookery.Game.Screens.Capture;

namespace Rookery.Desktop.Platform;

/// <summary>
/// The desktop's review: the review page (an https address that is a setting) in the browser. A
/// browser does not pause the window the way a phone leaves the game, so the return is told as soon
/// as the page has really opened.
/// </summary>
public sealed class DesktopReview : IReview
{
    public void Review() => WebPage.Open(WebAddresses.Of(World.Current).ReviewPage, StoreReview.Returned, StoreReview.NotOpened);
}
