/*
 * Gives the video tests a world in which the desktop ad client answers the ads manager. The
 * constructor applies a test's settings, registers the client and runs one frame; the test then
 * steps time, taps and reads Calls, where the callbacks leave their names in the order they ran.
 */
using Norvale.Ads;
using Rookery.Desktop.Ads;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Ui.Texts;

namespace Rookery.Desktop.Tests.Ads;

/// <summary>
/// The facade over the desktop network, in a 1080 × 1920 window (one UI unit a pixel) with the
/// game's texts. Taps go through the real hit-testing; frames are 1/64 s.
/// </summary>
internal sealed class DesktopAdWorld
{
    public const double Dt = TestWorld.Dt;

    public DesktopAdWorld(Action<DesktopAdSettings>? desktop = null, Action<AdNetworkSettingData>? network = null, int seed = 7)
    {
        World = new World();
        Test = new TestWorld(World);
        World.SetScreenSize(1080, 1920);
        GameTexts.LoadInto(World.Localization);
        var settings = new AdSettings();
        // Both hooks run before the client is built, so it starts with the changed settings.
        desktop?.Invoke(settings.Desktop);
        network?.Invoke(settings.Network);
        // A fixed seed makes the client's random draws the same on each run.
        Client = new DesktopAdNetworkClient(World, settings, new Random(seed));
        // Registered before the manager is asked for, so the client is already in place when the
        // manager needs it.
        World.Services.Extra[typeof(IAdNetworkClient)] = Client;
        Ads = NorvaleAdsManager.Instance;
        Step();
    }

    public World World { get; }
    public TestWorld Test { get; }
    public DesktopAdNetworkClient Client { get; }
    public NorvaleAdsManager Ads { get; }
    public List<string> Calls { get; } = new();

    public ScriptedInput Input => (ScriptedInput)World.Input.Source;

    /// <summary>
    /// The name is added when the returned action runs, not when it is made.
    /// </summary>
    public Action Note(string what) => () => Calls.Add(what);

    public void Step(int frames = 1) => Test.Step(frames);

    public void StepSeconds(double seconds) => Test.StepSeconds(seconds);

    /// <summary>Fetches a rewarded video and, once it is there, shows it, noting every callback.</summary>
    public void OfferRewardedVideo() =>
        Ads.RequestRewardedVideo(
            () => Ads.PlayRewardedVideo(Note("reward"), Note("play failed"), Note("closed"), Note("no reward after close")),
            Note("fetch failed"),
            Note("fetch timed out"));

    public void Tap(SceneObject target) => Test.Tap(target);

    /// <summary>
    /// Throws when no panel is up or the part is missing, so a test stops here with the name
    /// instead of failing later on a null.
    /// </summary>
    public SceneObject PanelPart(string name) =>
        Client.Panel?.SceneObject.Find(name) ?? throw new InvalidOperationException($"No video panel part named '{name}' is on screen.");

    public string[] LogLines(string prefix) =>
        World.LogBuffer.Snapshot().Select(l => l.Text).Where(t => t.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
}
