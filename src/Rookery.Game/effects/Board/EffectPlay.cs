using Rookery.Engine.Animation;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects.Board;

/// <summary>How the board's one-shot effects play their sprite animations.</summary>
internal static class EffectPlay
{
    /// <summary>Where a cell's centre lies from its lower left corner.</summary>
    public const float CellCentre = 100f;

    /// <summary>
    /// Plays the animation once with every other setting kept (whole range, current speed and
    /// style), with <paramref name="onEnd"/> as the end-of-play handler. A name the player lacks gives
    /// its "not found" index, which replays the current animation, so the effect still ends;
    /// a player without animation data ends at once.
    /// </summary>
    public static void Once(SpriteAnimationPlayer player, int index, Action onEnd)
    {
        player.EndOfPlayHandler = (_, _) =>
        {
            onEnd();
            return true;
        };
        bool played = player.Play(index, 1, SpriteAnimationPlayer.KeepInitialFrame, SpriteAnimationPlayer.KeepSpeed, PlayStyle.Keep,
            "", FrameRange.NoStartOffset, "", FrameRange.NoEndOffset);
        // A player with nothing to play never ends; the effect must not stay out of its pool.
        if (!played) onEnd();
    }

    public static void Once(SpriteAnimationPlayer player, string animationName, Action onEnd) =>
        Once(player, player.IndexOf(animationName), onEnd);
}
