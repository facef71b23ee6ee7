using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Assets.Atlases;

/// <summary>The video panel's atlas and sprite names (painted by the content layer under the same names).</summary>
public static class AdPanelSprites
{
    public const string AtlasName = "AdPanel";

    public const string Backdrop = "ad_backdrop";
    public const string Card = "ad_card";
    public const string Tag = "ad_tag";
    public const string Screen = "ad_screen";
    public const string Penguin = "ad_penguin";
    public const string Bar = "ad_bar";
    public const string Knob = "ad_knob";
    public const string RingTrack = "ad_ring_track";
    public const string RingSegment = "ad_ring_segment";
    public const string Check = "ad_check";
    public const string Close = "ad_close";
    public const string ClosePressed = "ad_close_pressed";

    public static IReadOnlyList<string> All { get; } =
        [Backdrop, Card, Tag, Screen, Penguin, Bar, Knob, RingTrack, RingSegment, Check, Close, ClosePressed];

    /// <summary>The atlas, or null without art (headless tests draw nothing).</summary>
    public static Atlas? Atlas(World world) =>
        world.Art != null && world.Art.TryGetAtlas(AtlasName, out var atlas) ? atlas : null;
}
