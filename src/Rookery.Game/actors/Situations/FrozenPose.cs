using Rookery.Engine.Animation;

namespace Rookery.Game.Actors.Situations;

/// <summary>Holds a figure on one frame of an animation: a two-frame range starting there.</summary>
public static class FrozenPose
{
    /// <summary>The end offset, from the end label, of a two-frame range that starts at <paramref name="frame"/>.</summary>
    public static int EndOffset(int frame, int frameCount) => frame - frameCount + 2;

    public static void Hold(SpriteAnimationPlayer root, string animation, int frame, int playCount)
    {
        int index = root.IndexOf(animation);
        if (index < 0) return;
        int count = root.GetFrameCount(index);
        root.Play(index, playCount, frame, SpriteAnimationPlayer.KeepSpeed, PlayStyle.Keep,
            SpriteAnimation.StartLabel, frame, SpriteAnimation.EndLabel, EndOffset(frame, count));
    }
}
