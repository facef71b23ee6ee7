using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Assets.Atlases;

/// <summary>The widget atlas and its sprite names (painted by the content layer under the same names).</summary>
public static class WidgetSprites
{
    public const string AtlasName = "Widget";

    public const string SwitchTrackOff = "switch_track_off";
    public const string SwitchTrackOn = "switch_track_on";
    public const string SwitchKnobOff = "switch_knob_off";
    public const string SwitchKnobOn = "switch_knob_on";

    /// <summary>The switch knob's side, painted and shown at this size.</summary>
    public const int SwitchKnobSize = 96;
    public const string SliderTrack = "slider_track";
    public const string SliderFill = "slider_fill";
    public const string SliderThumb = "slider_thumb";
    public const string ScrollBarTrack = "scroll_bar_track";
    public const string ScrollBarThumb = "scroll_bar_thumb";

    /// <summary>Every sprite the widgets ask for.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        SwitchTrackOff, SwitchTrackOn, SwitchKnobOff, SwitchKnobOn,
        SliderTrack, SliderFill, SliderThumb,
        ScrollBarTrack, ScrollBarThumb,
    ];

    /// <summary>The atlas, or null without art (headless tests draw nothing).</summary>
    public static Atlas? Atlas(World world) =>
        world.Art != null && world.Art.TryGetAtlas(AtlasName, out var atlas) ? atlas : null;
}
