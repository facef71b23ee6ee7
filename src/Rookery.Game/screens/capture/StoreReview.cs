using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;

namespace Rookery.Game.Screens.Capture;

/// <summary>Something that takes the player to the game's review page.</summary>
public interface IReview
{
    void Review();
}

/// <summary>
/// The store review. On the desktop the review page opens in the browser (an https address that is a
/// setting; never built from saved or typed text). A browser does not pause the window the way a phone
/// leaves the game, so the player's return is told through <see cref="returned"/>, the next frame.
/// </summary>
public static class StoreReview
{
    /// <summary>The store's address prefix for the game's page; the package name is added to it.</summary>
    public static string StoreLink => AppSettings.Current.StoreLink;

    public static string PackageName => AppSettings.Current.PackageName;

    private static readonly WorldLocal<IReview?> s_reviewer = new();
    private static readonly WorldLocal<Action?> s_returned = new();

    public static IReview reviewer
    {
        get => s_reviewer.Value ??= Get();
        set => s_reviewer.Value = value;
    }

    /// <summary>Raised when the player comes back from the review page.</summary>
    public static event Action? returned
    {
        add => s_returned.Value += value;
        remove => s_returned.Value -= value;
    }

    public static void Review() => reviewer.Review();

    private static IReview Get() => new DesktopReview();

    internal static void Returned() => s_returned.Value?.Invoke();

    /// <summary>The desktop's review: the page in the browser, then the return the next frame.</summary>
    public sealed class DesktopReview : IReview
    {
        public void Review()
        {
            string url = StoreLink + PackageName;
            if (url.StartsWith("https://", StringComparison.Ordinal) && Uri.IsWellFormedUriString(url, UriKind.Absolute))
                World.Current?.Platform.OpenUrl(url);
            else
                Log.Error($"The store link is not an https address: {url}");
            StandAloneRoutine.StartRoutineWaitForSeconds(0f, Returned);
        }
    }

    /// <summary>For runs where no page may open: only the return.</summary>
    public sealed class EditorReview : IReview
    {
        public void Review() => StandAloneRoutine.StartRoutineWaitForSeconds(0f, Returned);
    }
}
