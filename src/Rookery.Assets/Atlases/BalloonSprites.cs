namespace Rookery.Assets.Atlases;

/// <summary>The balloon atlas and its sprite names (painted by the content layer under the same names).</summary>
public static class BalloonSprites
{
    /// <summary>The balloon faces are painted with their tail in the lower-left corner: its width and height, by which the body is inset.</summary>
    public const float TailLeft = 26f;
    public const float TailBottom = 38f;

    public const string AtlasName = "Balloon";

    public const string Guide = "guide_farmer";
    public const string Bubble = "balloon_bubble";
    public const string RoundBubble = "balloon_round";
    public const string QuestionIcon = "balloon_icon_question";
    public const string ExclamationIcon = "balloon_icon_exclamation";

    /// <summary>Pictographs the stalemate balloon draws one of.</summary>
    public static IReadOnlyList<string> Pictographs { get; } =
    [
        "pictograph_sweat",
        "pictograph_spiral",
        "pictograph_dots",
        "pictograph_question",
        "pictograph_storm",
    ];

    public static IReadOnlyList<string> All { get; } = [Guide, Bubble, RoundBubble, QuestionIcon, ExclamationIcon, .. Pictographs];
}
