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
    public void WithoutDelay_PlaysInsideTheCall()
    {
        var aw = new AudioWorld();
        Player(aw, 0f).Play();
        Assert.Equal(SoundNames.Whistle, Assert.Single(aw.Playing).Clip!.Name);
    }

    [Fact]
    public void WithDelay_PlaysOnceTheDelayHasPassed()
    {
        var aw = new AudioWorld();
        Player(aw, 0.25f).Play();
        aw.Step(15);
        Assert.Empty(aw.Playing);
        aw.Step();
        Assert.Single(aw.Playing);
    }

    [Fact]
    public void Cancel_PreventsADelayedPlay()
    {
        var aw = new AudioWorld();
        var player = Player(aw, 0.25f);
        player.Play();
        aw.Step(4);
        player.Cancel();
        aw.Step(30);
        Assert.Empty(aw.Playing);
    }
}
