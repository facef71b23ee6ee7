/*
 * Checks that SoundPlayer plays its named effect through the audio manager, at once or after a
 * delay that can be cancelled.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Audio;

namespace Rookery.Game.Tests.Audio;

public sealed class SoundPlayerTests
{
    private static SoundPlayer Player(AudioWorld aw, float delay)
    {
        var player = new SceneObject(aw.World, "Whistle").AddComponent<SoundPlayer>();
        player.SoundName = SoundNames.Whistle;
        player.Delay = delay;
        return player;
    }

    [Fact]
    public void Without_delay_plays_inside_the_call()
    {
        var aw = new AudioWorld();
        Player(aw, 0f).Play();
        Assert.Equal(SoundNames.Whistle, Assert.Single(aw.Playing).Clip!.Name);
    }

    [Fact]
    public void With_delay_plays_once_the_delay_has_passed()
    {
        var aw = new AudioWorld();
        Player(aw, 0.25f).Play();
        // At 1/64 s a frame, 0.25 s is 16 frames: silent after 15, playing on the next.
        aw.Step(15);
        Assert.Empty(aw.Playing);
        aw.Step();
        Assert.Single(aw.Playing);
    }

    [Fact]
    public void Cancel_prevents_a_delayed_play()
    {
        var aw = new AudioWorld();
        var player = Player(aw, 0.25f);
        player.Play();
        aw.Step(4);
        player.Cancel();
        // 34 frames in all, well past the 16 at which the effect would have played.
        aw.Step(30);
        Assert.Empty(aw.Playing);
    }
}
