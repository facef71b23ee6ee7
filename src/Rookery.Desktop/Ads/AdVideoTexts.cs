/*
 * Keys that AdVideoPanelBuilder and AdVideoPanel assign to labels; the panel picks among the last
 * four by whether the video is watched and rewarded.
 */
namespace Rookery.Desktop.Ads;

/// <summary>Text keys of the video panel (in "ads.json").</summary>
public static class AdVideoTexts
{
    public const string Title = "ad_video_title";
    public const string Caption = "ad_video_caption";
    public const string WatchForReward = "ad_video_watch_for_reward";
    public const string RewardReady = "ad_video_reward_ready";
    public const string Playing = "ad_video_playing";
    public const string Thanks = "ad_video_thanks";
}
