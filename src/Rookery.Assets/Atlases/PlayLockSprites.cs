namespace Rookery.Assets.Atlases;

/// <summary>The wait popup's atlas and its sprite names (painted by the content layer under the same names).</summary>
public static class PlayLockSprites
{
    public const string AtlasName = "PlayLock";

    public const string Clock = "retry_clock";
    public const string ClockHand = "retry_clock_hand";
    public const string Resting = "retry_penguin_rest";
    public const string Ready = "retry_penguin_ready";
    public const string VideoIcon = "retry_icon_video";
    public const string ShareIcon = "retry_icon_share";
    public const string ReviewIcon = "retry_icon_review";
    public const string WaitIcon = "retry_icon_wait";

    public static IReadOnlyList<string> All { get; } = [Clock, ClockHand, Resting, Ready, VideoIcon, ShareIcon, ReviewIcon, WaitIcon];
}
