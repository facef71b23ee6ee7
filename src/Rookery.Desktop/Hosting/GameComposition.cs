using Rookery.Engine.Audio;
using Rookery.Engine.Input;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Timing;
using Rookery.Desktop.Platform;

namespace Rookery.Desktop.Hosting;

/// <summary>The host's services for one run, handed to whatever draws the frames.</summary>
public sealed record HostServices(IClock Clock, IInputSource Input, IRenderer Renderer, IAudioDevice Audio, DesktopPlatform Platform);

/// <summary>Where the host meets the game: the art, the world and the game's scenes are made here.</summary>
public static class GameComposition
{
    /// <summary>The atlases and fonts the game draws with.</summary>
    public static IArtLibrary CreateArtLibrary(DesktopPlatform platform) => new EmptyArtLibrary();

    /// <summary>The world with the host's services, the game installed and its first scene started.</summary>
    public static WorldFrameDriver CreateGame(HostServices services, IArtLibrary art)
    {
        var world = new World(new WorldServices
        {
            Clock = services.Clock,
            Input = services.Input,
            Renderer = services.Renderer,
            Audio = services.Audio,
            Platform = services.Platform,
            Art = art,
        });
        InstallGame(world);
        return new WorldFrameDriver(world);
    }

    /// <summary>Registers the game's scenes and start-up hooks, then starts the first scene.</summary>
    private static void InstallGame(World world) => PlaceholderScene.Install(world);
}

/// <summary>An art library with nothing in it; asking for an atlas names the one that is missing.</summary>
internal sealed class EmptyArtLibrary : IArtLibrary
{
    private readonly Dictionary<int, GlyphFont> _fonts = new();

    public Atlas GetAtlas(string name) => throw new KeyNotFoundException($"No atlas named '{name}' is loaded.");

    public bool TryGetAtlas(string name, out Atlas atlas)
    {
        atlas = null!;
        return false;
    }

    public GlyphFont GetFont(int pixelSize)
    {
        if (!_fonts.TryGetValue(pixelSize, out var font))
            _fonts[pixelSize] = font = new GlyphFont(pixelSize, pixelSize * 0.8f, pixelSize * 0.2f, pixelSize, new Texture("no-font", 1, 1, new byte[4]), null);
        return font;
    }
}
