using Rookery.Engine;

namespace Rookery.Assets.Atlases;

/// <summary>The atlas and sprite names the start-up scenes draw with, and the colours they share.</summary>
public static class SceneArt
{
    public const string CommonAtlas = "Common";
    public const string FaderBlack = "fader_black";
    public const string FaderWhite = "fader_white";
    public const string LoadingPlate = "loading_plate";
    public const string BlockerCard = "blocker_card";
    public const string Spinner = "spinner";

    /// <summary>The spinner is painted with this many dots; it turns a dot at a time.</summary>
    public const int SpinnerDots = 8;
    public const string ButtonPlate = "button_plate";
    public const string ButtonPlatePressed = "button_plate_pressed";

    public const string TitleAtlas = "TitleBackground";
    public const string TitleBackground = "title_bg";
    public const string MainAtlas = "MainBackground";
    public const string MainBackground = "main_bg";

    /// <summary>Every (atlas, sprite) these scenes ask for, so a test can check that the art has them all.</summary>
    public static readonly (string Atlas, string Sprite)[] All =
    [
        (CommonAtlas, FaderBlack), (CommonAtlas, FaderWhite), (CommonAtlas, LoadingPlate), (CommonAtlas, BlockerCard),
        (CommonAtlas, Spinner), (CommonAtlas, ButtonPlate), (CommonAtlas, ButtonPlatePressed),
        (TitleAtlas, TitleBackground), (MainAtlas, MainBackground),
    ];

    public const int ButtonFontSize = 76;

    /// <summary>The caption sits a little above the plate's centre, on its face rather than its lip.</summary>
    public const float ButtonCaptionLift = 6f;

    public static readonly Color ButtonCaptionShadow = Color.FromBytes(0xC0, 0x5E, 0x14, 0xC0);
    public static readonly Color Dim = Color.FromBytes(0x1E, 0x2C, 0x44, 0x80);
}
