using Rookery.Engine.Animation;

namespace Rookery.Game.Effects;

/// <summary>Plays a named animation of a player root directly (harvested penguins, the menu's penguin).</summary>
public static class SSAnimation
{
    /// <summary>Once from frame 0 at the root's current speed, normal style, over the whole animation.</summary>
    public static bool Play(SpriteAnimationPlayer root, string animationName) =>
        root.Play(root.IndexOf(animationName), 1, 0, SpriteAnimationPlayer.KeepSpeed, PlayStyle.Normal, "", int.MinValue, "", int.MaxValue);

    /// <summary>
    /// Plays from "_start" + <paramref name="startOffset"/> to "_start" + <paramref name="endOffset"/>:
    /// an end offset of int.MaxValue means the last frame, a start offset of int.MinValue frame 0. The
    /// other arguments pass through (−1, or 0 for the speed, keeps the root's value). A name the root
    /// does not have keeps its current animation, and then "the last frame" is that animation's, so
    /// such a play never shrinks to a single frame.
    /// </summary>
    public static bool Play(SpriteAnimationPlayer root, string animationName, int startOffset, int endOffset, int playtimes,
        int frameInitial, float rateSpeedTimeProgress, int kindStylePlay)
    {
        int index = root.IndexOf(animationName);
        if (endOffset == int.MaxValue) endOffset = Math.Max(0, root.GetFrameCount(index < 0 ? root.CurrentIndex : index) - 1);
        if (startOffset == int.MinValue) startOffset = 0;
        return root.Play(index, playtimes, frameInitial, rateSpeedTimeProgress, (PlayStyle)kindStylePlay,
            SpriteAnimation.StartLabel, startOffset, SpriteAnimation.StartLabel, endOffset);
    }
}
