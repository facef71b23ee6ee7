using Rookery.Engine.Audio;
using Rookery.Engine.Scene;
using Rookery.Game.Audio;
using Rookery.Game.Screens.Title;
using Rookery.Game.Tests.Scenes;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Screens.Title;

/// <summary>
/// The whole game headless with a recorder on the title's opening object: every animation event the
/// opening's clips raise is noted with the game time, after the title animator has handled it.
/// </summary>
internal sealed class TitleWorld : IDisposable
{
    public TitleWorld(string language = "English")
    {
        Game = new GameWorld(language, sceneBuilt: (scene, managerObject) =>
        {
            if (scene != SceneIndex.Title) return;
            var animator = managerObject.GetComponent<TitleSceneManager>()!.titleAnimator!;
            animator.SceneObject.AddComponent(new OpeningRecorder(Events));
        });
    }

    public GameWorld Game { get; }
    public World World => Game.World;
    public List<(float Time, string Name)> Events { get; } = new();

    public TitleSceneManager Manager => TitleSceneManager.ExistingInstance!;
    public TitleAnimator Animator => Manager.titleAnimator!;
    public SceneObject Blocker => Manager.startTouchBlocker!;

    /// <summary>The game time of the first recorded <paramref name="name"/> event.</summary>
    public float TimeOf(string name) => Events.First(e => e.Name == name).Time;

    /// <summary>How many times the title music has been started on the silent device.</summary>
    public int TitleMusicPlays() => ((SilentAudioDevice)World.AudioDevice).Voices
        .Where(v => v.Clip?.Name == SoundNames.TitleMusic).Sum(v => v.PlayCount);

    public bool TitleMusicPlaying() => ((SilentAudioDevice)World.AudioDevice).Voices.Any(v => v.Clip?.Name == SoundNames.TitleMusic && v.IsPlaying);

    public void Dispose() => Game.Dispose();

    /// <summary>Has a method for every event of the opening, so named messages reach it too.</summary>
    private sealed class OpeningRecorder(List<(float, string)> into) : Component
    {
        private void Note(string name) => into.Add((World.Time.Time, name));

        public void BeginStart() => Note(nameof(BeginStart));
        public void Penguin_0_Awake() => Note(nameof(Penguin_0_Awake));
        public void Penguin_1_Awake() => Note(nameof(Penguin_1_Awake));
        public void Penguin_2_Awake() => Note(nameof(Penguin_2_Awake));
        public void Penguin_3_Awake() => Note(nameof(Penguin_3_Awake));
        public void Penguin_Standing() => Note(nameof(Penguin_Standing));
        public void Egg_Awake() => Note(nameof(Egg_Awake));
        public void Bard_Awake() => Note(nameof(Bard_Awake));
        public void PlaySE_Penguin() => Note(nameof(PlaySE_Penguin));
        public void PlaySE_FallTitle() => Note(nameof(PlaySE_FallTitle));
        public void Finish() => Note(nameof(Finish));
    }
}
