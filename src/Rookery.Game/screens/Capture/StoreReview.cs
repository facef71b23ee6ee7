using Rookery.Engine.Scene;
using Rookery.Game.Framework;

namespace Rookery.Game.Screens.Capture;

/// <summary>Something that takes the player to the game's review page.</summary>
public interface IReview
{
    void Review();
}

/// <summary>
/// The store review, through the reviewer the host registered as the world's <see cref="IReview"/>.
/// The player's return is told through <see cref="returned"/> once the page has really opened; when
/// it did not open, the player is told why and <see cref="notOpened"/> is raised instead. Without a
/// reviewer there is no page to open.
/// </summary>
public static class StoreReview
{
    private static readonly WorldLocal<IReview?> s_reviewer = new();
    private static readonly WorldLocal<Action?> s_returned = new();
    private static readonly WorldLocal<Action?> s_notOpened = new();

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

    /// <summary>Raised when no review page opened (none set, or no browser).</summary>
    public static event Action? notOpened
    {
        add => s_notOpened.Value += value;
        remove => s_notOpened.Value -= value;
    }

    public static void Review() => reviewer.Review();

    private static IReview Get() => World.Current?.GetService<IReview>() ?? new NoReviewPage();

    /// <summary>The reviewer's answer: the player is back from the review page.</summary>
    public static void Returned() => s_returned.Value?.Invoke();

    /// <summary>The reviewer's answer: no review page opened (the player has been told why).</summary>
    public static void NotOpened() => s_notOpened.Value?.Invoke();

    /// <summary>For a platform with no review page: the player is told it is not available.</summary>
    public sealed class NoReviewPage : IReview
    {
        public void Review() => WebPage.Open(null, Returned, NotOpened);
    }

    /// <summary>For runs where no page may open: only the return.</summary>
    public sealed class EditorReview : IReview
    {
        public void Review() => StandAloneRoutine.StartRoutineWaitForSeconds(0f, Returned);
    }
}
