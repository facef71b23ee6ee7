namespace Rookery.Game.Audio;

/// <summary>The music and effect switches of the saved configuration, read at every play.</summary>
public interface IAudioSettings
{
    bool isPlayBGM { get; }
    bool isPlaySE { get; }
}

/// <summary>Switches held in memory: the stand-in until the saved configuration is handed over.</summary>
public sealed class AudioSwitches : IAudioSettings
{
    public bool isPlayBGM { get; set; } = true;
    public bool isPlaySE { get; set; } = true;
}
