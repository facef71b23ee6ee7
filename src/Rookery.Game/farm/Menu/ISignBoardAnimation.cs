namespace Rookery.Game.Farm.Menu;

/// <summary>
/// The player root of the sign-board penguin's sprite animation, as far as the menu button uses it.
/// Every play covers the animation's range from the label "_start" to its last frame.
/// </summary>
public interface ISignBoardAnimation
{
    /// <summary>Name of the animation played last; none before the first play.</summary>
    string? currentAnimation { get; }

    /// <summary>
    /// Plays <paramref name="name"/> <paramref name="playCount"/> times (0 repeats without end). A negative
    /// <paramref name="speed"/> plays backwards; 0 keeps the speed last set on this root (1 when none was).
    /// </summary>
    void Play(string name, int playCount, float speed);

    /// <summary>The one end-of-play handler of this root; none when unset.</summary>
    Action? onPlayEnd { get; set; }
}
