using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Game.Effects;

namespace Rookery.Game.Farm.Menu;

/// <summary>
/// The sign-board penguin's player root: its four animations ("stop" holds the sign out,
/// "put_away_stop" lowers it and raises it again when played backwards, "put_away_watistle" blows the
/// whistle, "jump" hops) played on the sprite-animation player from "_start" to the last frame,
/// keeping the player's initial frame and style.
/// </summary>
public sealed class SignBoardAnimation : Component, ISignBoardAnimation
{
    public const string SetName = "Signboard";
    public const string Stop = "stop";
    public const string PutAwayStop = "put_away_stop";
    public const string PutAwayWhistle = "put_away_watistle";
    public const string Jump = "jump";

    public SpriteAnimationPlayer? Player;

    /// <summary>The sign's words, shown while the sign is held out.</summary>
    public SceneObject? Caption;

    public string? currentAnimation { get; private set; }

    public Action? onPlayEnd { get; set; }

    /// <summary>Hands the player its rig from the world's library; false when the library has none.</summary>
    public bool SetUp(SpriteAnimationPlayer player)
    {
        Player = player;
        player.EndOfPlayHandler = OnAnimationFinished;
        if (World.GetService<ISpriteAnimationLibrary>() is not { } library || !library.TryGet(SetName, out var set)) return false;
        player.Set = set;
        return true;
    }

    public void Play(string name, int playCount, float speed)
    {
        currentAnimation = name;
        Caption?.SetActive(name == Stop);
        bool played = Player != null
            && SSAnimation.Play(Player, name, 0, int.MaxValue, playCount, SpriteAnimationPlayer.KeepInitialFrame, speed, (int)PlayStyle.Keep);
        // Without its rig the penguin cannot play, but what waits for the end (the result's whistle) still goes on.
        if (!played && playCount > 0) World.RunAtEndOfFrame(() => onPlayEnd?.Invoke());
    }

    private bool OnAnimationFinished(SpriteAnimationPlayer root, SceneObject control)
    {
        onPlayEnd?.Invoke();
        return true;
    }
}
