using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Content.Imaging;
using Rookery.Content.Sound;
using Rookery.Desktop.Ads;
using Rookery.Desktop.Platform;
using Rookery.Desktop.Ranking;
using Rookery.Engine.Animation;
using Rookery.Engine.Audio;
using Rookery.Engine.Input;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Engine.Storage;
using Rookery.Engine.Timing;
using Rookery.Game.Framework;
using Rookery.Game.Scenes;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Ui.Texts;

namespace Rookery.Desktop.Hosting;

/// <summary>The host's services for one run, handed to whatever draws the frames.</summary>
public sealed record HostServices(IClock Clock, IInputSource Input, IRenderer Renderer, IAudioDevice Audio, DesktopPlatform Platform);

/// <summary>The pieces of the game built on workers while the window opens.</summary>
public sealed record GameParts(Task<IArtLibrary> Art, Task<IClipLibrary> Clips, Task<ISpriteAnimationLibrary> SpriteAnimations,
    Task<Dictionary<string, Dictionary<string, string>>> Texts);

/// <summary>Where the host meets the game: the art, the sounds, the world and the game's scenes are made here.</summary>
public static class GameComposition
{
    /// <summary>The game's atlases, cached under the cache folder when there is one, and fonts that rasterise what labels ask for.</summary>
    public static IArtLibrary CreateArtLibrary(DesktopPlatform platform) =>
        ArtLibrary.CreateDefault(platform.UsableCachePath, log: Report);

    /// <summary>
    /// Every clip the game names, synthesised (or read back from the cache folder) before the world
    /// starts, several at a time, so the audio manager's load and every first play find them ready.
    /// </summary>
    public static IClipLibrary CreateClipLibrary(DesktopPlatform platform)
    {
        var library = new SoundLibrary(platform.UsableCachePath, log: Report);
        library.Preload();
        return library;
    }

    /// <summary>
    /// Starts building what needs no GL context on workers (the art library with the atlases the first
    /// screens draw, the clips, the sprite animations, the texts), so it goes on while the window opens.
    /// </summary>
    public static GameParts StartBuilding(DesktopPlatform platform) => new(
        Task.Run(() => CreateFirstScreensArt(platform)),
        Task.Run(() => CreateClipLibrary(platform)),
        Task.Run<ISpriteAnimationLibrary>(SpriteAnimationCatalog.CreateLibrary),
        Task.Run(GameTexts.ReadAll));

    /// <summary>
    /// The art library with the first screens' atlases read or painted. Their fonts go on another
    /// worker that nothing waits for: a label asking for a size still being made waits for that one only.
    /// </summary>
    private static IArtLibrary CreateFirstScreensArt(DesktopPlatform platform)
    {
        var art = CreateArtLibrary(platform);
        Task.Run(() =>
        {
            foreach (int size in FirstScreensArt.FontSizes) art.GetFont(size);
        });
        // A cold start paints them: several at once.
        Parallel.ForEach(FirstScreensArt.Atlases, new ParallelOptions { MaxDegreeOfParallelism = 4 }, atlas => art.TryGetAtlas(atlas, out _));
        return art;
    }

    /// <summary>The world with the host's services and the parts started by <see cref="StartBuilding"/>, the game installed and its first scene started.</summary>
    public static WorldFrameDriver CreateGame(HostServices services, GameParts parts)
    {
        var art = parts.Art.GetAwaiter().GetResult();
        if (services.Renderer is Rookery.Desktop.Rendering.IPixelSettling renderer && art is ArtLibrary library)
            PixelReclaim.Attach(renderer, library);
        var worldServices = new WorldServices
        {
            Clock = services.Clock,
            Input = services.Input,
            Renderer = services.Renderer,
            Audio = services.Audio,
            Platform = services.Platform,
            Preferences = new FilePreferencesStorage(services.Platform.PersistentDataPath),
            Art = art,
        };
        worldServices.Extra[typeof(IClipLibrary)] = parts.Clips.GetAwaiter().GetResult();
        worldServices.Extra[typeof(ISpriteAnimationLibrary)] = parts.SpriteAnimations.GetAwaiter().GetResult();
        var world = new World(worldServices);
        RegisterDesktopServices(world, services.Platform);
        InstallGame(world, parts.Texts.GetAwaiter().GetResult());
        return new WorldFrameDriver(world);
    }

    /// <summary>The desktop's stand-ins: the picture codec and gallery folder, the page addresses, the web share, the review page, the permissions, the local leaderboard, the simulated ad network.</summary>
    public static void RegisterDesktopServices(World world, DesktopPlatform platform)
    {
        CaptureServices.Register(world.Services, new SkiaImageEncoder(), new FolderGallery(platform.PicturesPath));
        world.Services.Settings = world.Services.Settings with { Addresses = WebAddressFile.Load(platform.PersistentDataPath, Console.Error) };
        world.Services.Extra[typeof(IReview)] = new DesktopReview();
        world.Services.Extra[typeof(IShare)] = new WebShare();
        world.Services.Extra[typeof(IPermissionService)] = new DesktopPermissions();
        world.Services.Extra[typeof(IGamesService)] = new LocalLeaderboard(world);
        DesktopAdNetworkClient.Register(world);
    }

    /// <summary>Registers the game's templates, scenes, texts and start-up hook, then starts the Boot scene.</summary>
    private static void InstallGame(World world, Dictionary<string, Dictionary<string, string>> texts)
    {
        GameInstaller.Install(world, texts: texts);
        world.Start((int)GameSceneManager.Scenes.Boot);
    }

    private static void Report(string message) => Console.Error.WriteLine($"Rookery: {message}");
}
