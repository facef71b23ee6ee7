namespace Rookery.Game.Farm.Standins;

/// <summary>Stand-in for the sound player: plays nothing and reports each sound name.</summary>
public sealed class AudioManager
{
    public event Action<string>? played;

    public void PlaySe(string _se_name, bool _is_mono_play = false, bool isLoop = false) => played?.Invoke(_se_name);
}
