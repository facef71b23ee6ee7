namespace Rookery.Game.Farm;

/// <summary>The sound effects the board and its tiles play, by name.</summary>
public interface IFarmSounds
{
    void PlaySe(string name, bool isMonoPlay = false);
}

/// <summary>The board's sounds through the game's sound player.</summary>
public sealed class AudioManagerSounds : IFarmSounds
{
    public void PlaySe(string name, bool isMonoPlay = false) => AudioManager.Instance.PlaySe(name, isMonoPlay);
}
