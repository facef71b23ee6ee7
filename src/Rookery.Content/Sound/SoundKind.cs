namespace Rookery.Content.Sound;

/// <summary>What a clip is for; each kind has its own loudness target.</summary>
public enum SoundKind
{
    /// <summary>Taps and buttons: heard constantly, so kept soft.</summary>
    Ui = 0,
    /// <summary>Game events: merges, harvests, breaks.</summary>
    Effect = 1,
    /// <summary>Short celebratory tunes: level-ups, a new penguin, fireworks.</summary>
    Jingle = 2,
    /// <summary>Looping background music, which sits under the effects.</summary>
    Music = 3,
}
