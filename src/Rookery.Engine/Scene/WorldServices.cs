using Rookery.Engine.App;
using Rookery.Engine.Audio;
using Rookery.Engine.Input;
using Rookery.Engine.Rendering;
using Rookery.Engine.Storage;
using Rookery.Engine.Timing;

namespace Rookery.Engine.Scene;

/// <summary>What the host hands a world: everything outside the game. Tests fill it with headless parts.</summary>
public sealed class WorldServices
{
    public IClock Clock { get; init; } = new ManualClock();
    public IInputSource Input { get; init; } = new ScriptedInput();
    public IRenderer Renderer { get; init; } = new RecordingRenderer();
    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();
    /// <summary>A headless platform over a fresh temp folder of its own, made only when something writes there.</summary>
    public IPlatform Platform { get => field ??= new HeadlessPlatform(); init; }

    /// <summary>Where the saved records are kept: in memory unless the host (or a test that restarts) keeps files.</summary>
    public IPreferencesStorage Preferences { get; init; } = new MemoryPreferencesStorage();
    public IArtLibrary? Art { get; init; }

    /// <summary>Addresses, ids and time-outs; a test may swap in its own.</summary>
    public AppSettings Settings { get; set; } = AppSettings.Default;

    /// <summary>Game-level services (advertising client, leaderboard, share...) looked up by type.</summary>
    public Dictionary<Type, object> Extra { get; } = new();
}
