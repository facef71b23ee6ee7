using Rookery.Desktop.Platform;
using Rookery.Desktop.Ranking;
using Rookery.Engine.App;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Engine.Timing;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Popups;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Screens.Capture;

/// <summary>An encoder that keeps what it was given and answers a short marked text, or fails when told.</summary>
internal sealed class FakeEncoder : IImageEncoder
{
    public List<(ScreenImage Image, int Quality)> Jpegs { get; } = new();
    public bool Fail { get; set; }

    public byte[] EncodeJpeg(ScreenImage image, int quality)
    {
        if (Fail) throw new InvalidOperationException("encoder broke");
        Jpegs.Add((image, quality));
        return "JPEG"u8.ToArray();
    }

    public byte[] EncodePng(ScreenImage image) => Fail ? throw new InvalidOperationException("encoder broke") : "PNG"u8.ToArray();
}

/// <summary>
/// The installed game at the Common scene (records, audio, popups) over a temp folder, with a fake
/// encoder and a gallery folder inside that temp folder: nothing reaches the real home. The desktop's
/// web share, review page, permissions and local leaderboard stand in for the platform's, as the host composes them.
/// </summary>
internal sealed class CaptureWorld : IDisposable
{
    public CaptureWorld()
    {
        Game = new GameWorld();
        Gallery = Path.Combine(Game.Folder, "Pictures", "Rookery");
        CaptureServices.Register(World.Services, Encoder, new FolderGallery(Gallery));
        World.Services.Extra[typeof(IReview)] = new DesktopReview();
        World.Services.Extra[typeof(IShare)] = new WebShare();
        World.Services.Extra[typeof(IPermissionService)] = Permissions;
        World.Services.Extra[typeof(IGamesService)] = new LocalLeaderboard(World);
        Game.Start(SceneIndex.Common);
        Game.Step();
    }

    public GameWorld Game { get; }
    public World World => Game.World;
    public ManualClock Clock => Game.Clock;
    public FakeEncoder Encoder { get; } = new();
    public string Gallery { get; }

    /// <summary>The permission helper: its answers can be changed to refuse.</summary>
    public DesktopPermissions Permissions { get; } = new();

    /// <summary>A camera button as the result screen makes one: a button with the capture on it.</summary>
    public ScreenCaptureButton CaptureButton()
    {
        var o = new SceneObject(World, "CaptureButton", new SceneObject(World, "ResultButtons"));
        var capture = o.AddComponent<ScreenCaptureButton>();
        capture.m_UIButton = o.AddComponent<Rookery.Engine.Ui.UiButton>();
        return capture;
    }

    /// <summary>Changes this world's settings (the addresses, the time-outs) for the rest of the test.</summary>
    public void Configure(Func<AppSettings, AppSettings> change) => World.Services.Settings = change(World.Services.Settings);

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(double seconds) => Game.Step((int)Math.Ceiling(seconds / GameWorld.Dt - 1e-9));

    public int StepUntil(Func<bool> condition, int maxFrames = 600) => Game.StepUntil(condition, maxFrames);

    /// <summary>The texts of the message popups open now, oldest first.</summary>
    public List<string> Messages() =>
        World.FindObjectsOfType<MessagePopup>().Where(p => !p.isClosing).Select(p => p.text).ToList();

    public string Text(string key) => World.Localization.Get(key);

    public void Dispose() => Game.Dispose();
}
