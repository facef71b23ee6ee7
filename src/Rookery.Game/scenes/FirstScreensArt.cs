using Rookery.Assets.Atlases;

namespace Rookery.Game.Scenes;

/// <summary>
/// The atlases and font sizes the boot, the common layer and the title draw up to the title's first
/// frame. The host prepares them on a worker while the window opens, so the main thread finds them
/// ready instead of painting or reading them between frames.
/// </summary>
public static class FirstScreensArt
{
    public static readonly IReadOnlyList<string> Atlases =
    [
        SceneArt.CommonAtlas, "Penguin_1", "Effect", "CommonPenguin", "Land_0", "Land_1", "Land_2",
        SceneArt.TitleAtlas, "Title", "Menu", "Particle", "EggSelect",
    ];

    /// <summary>In the order the first screens ask for them.</summary>
    public static readonly IReadOnlyList<int> FontSizes = [52, 56, 80, 36, 38];
}
