using Rookery.Engine.Audio;
using Rookery.Engine.Scene;
using Rookery.Game.Persistence;

namespace Rookery.Game.Tests.Audio;

/// <summary>Clips of one second for every name, except those marked missing.</summary>
internal sealed class FakeClipLibrary(params string[] missing) : IClipLibrary
{
    public List<string> Asked { get; } = new();

    public AudioClip? Load(string name)
    {
        Asked.Add(name);
        return missing.Contains(name) ? null : new AudioClip(name, new short[1000], 1000, 1);
    }
}

/// <summary>
/// A world on the silent device in start-up order: the save manager loads its records from a store
/// in memory, then the audio manager is made from its template and initialised.
/// </summary>
internal sealed class AudioWorld
{
    public const double Dt = TestWorld.Dt;

    public AudioWorld(IClipLibrary? library = null, bool withLibrary = true, Action<AudioManager>? configure = null,
        ConfigData? storedConfig = null)
    {
        var services = new WorldServices();
        if (withLibrary) services.Extra[typeof(IClipLibrary)] = library ?? new FakeClipLibrary();
        World = new World(services);
        Test = new TestWorld(World);

        var store = new InMemoryPreferences();
        if (storedConfig != null) store.SetString(SaveDataManager.ConfigDataKey, ConfigData.ToJson(storedConfig));
        SaveDataManager.RegisterTemplate(World.Templates);
        Saved = World.Templates.Get(SaveDataManager.TemplatePath).Instantiate<SaveDataManager>();
        Saved.Store = store;
        Saved.Init();

        AudioManager.RegisterTemplate(World.Templates);
        Manager = World.Templates.Get(AudioManager.TemplatePath).Instantiate<AudioManager>();
        configure?.Invoke(Manager);
        Manager.Init();
    }

    public World World { get; }
    public TestWorld Test { get; }
    public SaveDataManager Saved { get; }
    public AudioManager Manager { get; }
    public ConfigData.AudioSetting Switches => Saved.configData.audioSetting;
    public SilentAudioDevice Device => (SilentAudioDevice)World.AudioDevice;

    public IEnumerable<SilentAudioDevice.SilentVoice> Playing => Device.Voices.Where(v => v.IsPlaying);

    public void Step(int frames = 1) => Test.Step(frames);
}
