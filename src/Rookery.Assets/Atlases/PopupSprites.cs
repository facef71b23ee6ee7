using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Assets.Atlases;

/// <summary>The popup atlas and its sprite names (painted by the content layer under the same names).</summary>
public static class PopupSprites
{
    public const string AtlasName = "Popup";

    public const string Frame = "popup_frame";
    public const string Ribbon = "popup_ribbon";
    public const string Dim = "popup_dim";
    public const string Close = "button_close";
    public const string ClosePressed = "button_close_pressed";

    public static string Button(ButtonTone tone) => tone switch
    {
        ButtonTone.Positive => "button_positive",
        ButtonTone.Negative => "button_negative",
        _ => "button_neutral",
    };

    public static string ButtonPressed(ButtonTone tone) => Button(tone) + "_pressed";

    /// <summary>Every sprite the popups ask for.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Frame, Ribbon, Dim, Close, ClosePressed,
        .. Enum.GetValues<ButtonTone>().SelectMany(t => new[] { Button(t), ButtonPressed(t) }),
    ];

    /// <summary>The atlas, or null without art (headless tests draw nothing).</summary>
    public static Atlas? Atlas(World world) =>
        world.Art != null && world.Art.TryGetAtlas(AtlasName, out var atlas) ? atlas : null;
}

/// <summary>What a button does, told by its colour: go ahead, back out, or just move on.</summary>
public enum ButtonTone
{
    Positive = 0,
    Negative = 1,
    Neutral = 2,
}
