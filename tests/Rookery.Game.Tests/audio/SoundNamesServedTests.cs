using Rookery.Content.Sound;
using Rookery.Engine.Audio;
using Rookery.Game.Audio;

namespace Rookery.Game.Tests.Audio;

/// <summary>The clips the game asks for by name are the ones the synthesised library serves.</summary>
public class SoundNamesServedTests
{
    [Fact]
    public void Every_name_the_audio_manager_lists_is_served_with_its_kind()
    {
        var sounds = new SoundLibrary();
        sounds.Preload();
        Assert.All(SoundNames.Effects, n => Assert.Contains(n, sounds.EffectNames));
        Assert.All(SoundNames.Music, n => Assert.Contains(n, sounds.MusicNames));
        Assert.Equal(sounds.Names.Count, sounds.Names.Distinct().Count());
        Assert.All(SoundNames.Effects.Concat(SoundNames.Music), n => Assert.NotNull(((IClipLibrary)sounds).Load(n)));
    }
}
