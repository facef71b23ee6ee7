using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Framework;

/// <summary>
/// Opens a page in the browser on a player's tap. The caller hears "opened" only once a browser
/// has really started; otherwise the player is told why nothing opened and the caller hears "failed".
/// Both answers come on the main thread.
/// </summary>
public static class WebPage
{
    public const string NotAvailableText = "mes_page_not_available";
    public const string NoBrowserText = "mes_browser_not_opened";

    /// <summary>A page is being opened and its outcome is not known yet.</summary>
    public static bool isOpening => s_pending.Value > 0;

    private static readonly WorldLocal<int> s_pending = new();

    /// <param name="address">None, or not an https address: the page is not available.</param>
    /// <param name="noBrowserText">What the player reads when no browser started.</param>
    public static void Open(string? address, Action? opened = null, Action? failed = null, string noBrowserText = NoBrowserText)
    {
        var world = World.Current ?? throw new InvalidOperationException("Opening a page needs a world.");
        if (!WebAddresses.IsHttps(address))
        {
            Log.Warning(string.IsNullOrEmpty(address) ? "A page was asked for that has no address set." : $"Not opening '{address}': only https addresses are opened.");
            Tell(world, NotAvailableText);
            failed?.Invoke();
            return;
        }
        var launch = world.Platform.OpenUrl(address!);
        s_pending[world]++;
        StandAloneRoutine.StartRoutineWaitUntil(() => launch.State != BrowserLaunchState.Pending, () =>
        {
            s_pending[world] = Math.Max(0, s_pending[world] - 1);
            if (launch.State == BrowserLaunchState.Opened)
            {
                opened?.Invoke();
                return;
            }
            Log.Warning($"The browser did not open {address}: {launch.Reason}");
            Tell(world, noBrowserText);
            failed?.Invoke();
        });
    }

    /// <summary>A message popup with one of the game's texts.</summary>
    public static void Tell(World world, string key, params object[] args)
    {
        var popup = PopupUtil.CreatePopup<MessagePopup>();
        string text = world.Localization.Get(key);
        popup.text = args.Length == 0 ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
        popup.Show();
    }
}
