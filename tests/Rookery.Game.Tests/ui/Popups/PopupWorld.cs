using System.Numerics;
using Rookery.Engine.App;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Game.Audio;
using Rookery.Game.Tests.Audio;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Ui.Popups;

/// <summary>
/// A world in start-up order (records, audio) with the popup templates and the game's texts, on a
/// 1080 × 1920 window so one UI unit is one pixel. Taps go through the real hit-testing.
/// </summary>
internal sealed class PopupWorld
{
    public const double Dt = TestWorld.Dt;

    private readonly AudioWorld _audio;

    public PopupWorld(Action<World>? registerMore = null)
    {
        _audio = new AudioWorld();
        World.SetScreenSize(1080, 1920);
        GameTexts.LoadInto(World.Localization);
        PopupTemplates.Register(World.Templates);
        registerMore?.Invoke(World);
    }

    public World World => _audio.World;

    public TestWorld Test => _audio.Test;

    public ScriptedInput Input => (ScriptedInput)World.Input.Source;

    public HeadlessPlatform Platform => (HeadlessPlatform)World.Platform;

    /// <summary>How many times the tap sound has started.</summary>
    public int TapSounds => _audio.Device.Voices.Where(v => v.Clip?.Name == SoundNames.Tap).Sum(v => v.PlayCount);

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Steps until that many seconds have passed (rounded up to whole frames).</summary>
    public void StepSeconds(double seconds) => Test.StepSeconds(seconds);

    public void Press(SceneObject target) => Test.Press(target);

    public void Release() => Test.Release();

    public void Tap(SceneObject target) => Test.Tap(target);

    public Vector2 PixelOf(SceneObject target) => Test.PixelOf(target);

    /// <summary>The popup's descendant of that name (its buttons and labels are named in the templates).</summary>
    public static SceneObject Part(PopupBase popup, string name) =>
        popup.SceneObject.Find(name) ?? throw new InvalidOperationException($"{popup.Name} has no part named '{name}'.");
}
