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
    public const double Dt = 1 / 64.0;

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

    public ScriptedInput Input => (ScriptedInput)World.Input.Source;

    public HeadlessPlatform Platform => (HeadlessPlatform)World.Platform;

    /// <summary>How many times the tap sound has started.</summary>
    public int TapSounds => _audio.Device.Voices.Where(v => v.Clip?.Name == SoundNames.Tap).Sum(v => v.PlayCount);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>Steps until that many seconds have passed (rounded up to whole frames).</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Dt - 1e-9));

    public void Press(SceneObject target)
    {
        Input.MoveTo(PixelOf(target));
        Input.Press();
        Step();
    }

    public void Release()
    {
        Input.Release();
        Step();
    }

    public void Tap(SceneObject target)
    {
        Press(target);
        Release();
    }

    public Vector2 PixelOf(SceneObject target) => World.Ui.UiToScreen(target.Transform.Position);

    /// <summary>The popup's descendant of that name (its buttons and labels are named in the templates).</summary>
    public static SceneObject Part(PopupBase popup, string name) =>
        popup.SceneObject.Find(name) ?? throw new InvalidOperationException($"{popup.Name} has no part named '{name}'.");
}
