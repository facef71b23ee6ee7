/*
 * Tests the click sound, the press scaling and the pressed sprite of ScaledUIButton. The
 * constructor puts a tinted 200 x 100 sprite with a hit area under a panel, adds the button and
 * counts its clicks. The tests press and release through PopupWorld's input, and read sounds from
 * the play counts of the silent audio device.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Audio;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Buttons;

namespace Rookery.Game.Tests.Ui.Buttons;

public sealed class ScaledUIButtonTests
{
    /// <summary>
    /// Not white, so that a button which recoloured its sprite while held would be noticed.
    /// </summary>
    private static readonly Color Tint = new(0.2f, 0.6f, 1f, 0.8f);
    private readonly PopupWorld _pw = new();
    private readonly ScaledUIButton _button;
    private readonly UiSprite _sprite;
    private int _clicks;

    public ScaledUIButtonTests()
    {
        var root = new SceneObject(_pw.World, "Root");
        root.AddComponent<UiPanel>();
        var o = new SceneObject(_pw.World, "Button", root);
        _sprite = o.AddComponent<UiSprite>();
        _sprite.Size = new Vector2(200, 100);
        _sprite.Color = Tint;
        _sprite.SpriteName = "up";
        o.AddComponent<UiHitArea>();
        _button = o.AddComponent<ScaledUIButton>();
        _button.PressedSprite = "down";
        _button.OnClickList.Add(() => _clicks++);
        _pw.Step();
    }

    /// <summary>
    /// Sums over all voices, because plays of one clip may be spread over several of them.
    /// </summary>
    private int Played(string name) =>
        ((Rookery.Engine.Audio.SilentAudioDevice)_pw.World.AudioDevice).Voices.Where(v => v.Clip?.Name == name).Sum(v => v.PlayCount);

    /// <summary>
    /// Sound and click are independent: releasing away from the button gives the sound but no
    /// click, and an empty name or playSE off gives the click but no sound. A disabled button gives
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(true, SoundNames.Tap, true, true, 1, 1)]
    [InlineData(true, SoundNames.Tap, true, false, 1, 0)]
    [InlineData(true, SoundNames.BreakTile, true, true, 1, 1)]
    [InlineData(true, "", true, true, 0, 1)]
    [InlineData(false, SoundNames.Tap, true, true, 0, 1)]
    [InlineData(true, SoundNames.Tap, false, true, 0, 0)]
    public void The_sound_comes_on_every_release_of_an_enabled_button_that_has_one(
        bool playSE, string sound, bool enabled, bool releaseOver, int sounds, int clicks)
    {
        _button.m_PlaySE = playSE;
        _button.buttonSE = sound;
        _button.IsEnabled = enabled;

        _pw.Press(_button.SceneObject);
        // Pressing alone is silent. With an empty name there is no clip to look for, so the check
        // makes sure that Tap is not played instead.
        Assert.Equal(0, Played(sound == "" ? SoundNames.Tap : sound));
        if (!releaseOver) _pw.Input.MoveTo(new Vector2(900, 1800));
        _pw.Release();

        Assert.Equal(sounds, Played(sound == "" ? SoundNames.Tap : sound));
        Assert.Equal(clicks, _clicks);
        // The total over every clip equals the expected count, so no other sound was played
        // either.
        Assert.Equal(sounds, ((Rookery.Engine.Audio.SilentAudioDevice)_pw.World.AudioDevice).Voices.Sum(v => v.PlayCount));
    }

    [Fact]
    public void Held_it_shrinks_to_the_scaled_size_and_shows_its_pressed_sprite_untinted_then_grows_back()
    {
        // Different factors in x and y, so that a uniform scaling would fail.
        _button.m_ScaledSize = new Vector3(0.8f, 0.7f, 1f);
        _pw.Press(_button.SceneObject);
        // After exactly Duration the scale must equal the target, not merely be near it.
        _pw.StepSeconds(_button.Duration);
        Assert.Equal(new Vector3(0.8f, 0.7f, 1f), _button.Transform.LocalScale);
        Assert.Equal("down", _sprite.SpriteName);
        Assert.Equal(Tint, _sprite.Color);

        _pw.Release();
        _pw.StepSeconds(_button.Duration);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
        Assert.Equal("up", _sprite.SpriteName);
        Assert.Equal(Tint, _sprite.Color);
    }

    [Fact]
    public void A_disabled_button_does_not_shrink()
    {
        _button.IsEnabled = false;
        _pw.Press(_button.SceneObject);
        _pw.StepSeconds(_button.Duration);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
    }
}
