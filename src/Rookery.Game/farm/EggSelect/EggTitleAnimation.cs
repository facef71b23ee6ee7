using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine.Animation;

namespace Rookery.Game.Farm.EggSelect;

/// <summary>
/// The title egg's two animations as a small rig: "egg_title_wait" rocks the egg gently in its nest;
/// "egg_title" (a new egg has been released) makes it hop and wiggle with sparkles round it. Both
/// end on their first pose, so they loop smoothly.
/// </summary>
public static class EggTitleAnimation
{
    public const string SetName = "EggTitle";
    public const float Fps = 30f;
    public const int WaitFrames = 72;
    public const int AnnounceFrames = 48;

    private const string Egg = "egg";
    private const string SparkleLeft = "sparkle_left";
    private const string SparkleRight = "sparkle_right";

    public static SpriteAnimationSet Build()
    {
        SpritePart[] parts =
        [
            // The egg stands on its lower end, so it rocks and squashes on the nest.
            new(Egg, -1, EggSelectSprites.AtlasName, EggSelectSprites.TitleEgg) { Pivot = new Vector2(0.5f, 0.05f), Z = 1 },
            new(SparkleLeft, -1, EggSelectSprites.AtlasName, EggSelectSprites.Sparkle) { Position = new Vector2(-95f, 150f), Z = 2, Alpha = 0f },
            new(SparkleRight, -1, EggSelectSprites.AtlasName, EggSelectSprites.Sparkle) { Position = new Vector2(90f, 110f), Z = 2, Alpha = 0f, Scale = new Vector2(0.7f) },
        ];
        return new SpriteAnimationSet(SetName, Fps, parts, [Wait(), Announce()]);
    }

    private static SpriteAnimationDefinition Wait()
    {
        var wait = new SpriteAnimationDefinition(EggSelectButton.WaitAnimation, WaitFrames);
        var egg = wait.Track(Egg);
        int q = WaitFrames / 4;
        egg.Rotation.AddRange([Key(0, 0f), Key(q, 5f), Key(2 * q, 0f), Key(3 * q, -5f), Key(WaitFrames, 0f)]);
        return wait;
    }

    private static SpriteAnimationDefinition Announce()
    {
        var hop = new SpriteAnimationDefinition(EggSelectButton.AnnounceAnimation, AnnounceFrames);
        var egg = hop.Track(Egg);
        egg.Scale.AddRange(
        [
            Key(0, Vector2.One), Key(6, new Vector2(1.12f, 0.86f)), Key(12, new Vector2(0.92f, 1.1f)),
            Key(24, new Vector2(1f, 1f)), Key(30, new Vector2(1.1f, 0.9f)), Key(36, Vector2.One), Key(AnnounceFrames, Vector2.One),
        ]);
        egg.Position.AddRange([Key(0, Vector2.Zero), Key(8, Vector2.Zero), Key(18, new Vector2(0f, 34f)), Key(28, Vector2.Zero), Key(AnnounceFrames, Vector2.Zero)]);
        egg.Rotation.AddRange([Key(0, 0f), Key(14, -8f), Key(20, 8f), Key(26, 0f), Key(AnnounceFrames, 0f)]);
        foreach (var (part, start) in new[] { (SparkleLeft, 10), (SparkleRight, 22) })
        {
            var sparkle = hop.Track(part);
            sparkle.Alpha.AddRange([Key(0, 0f), Key(start, 0f), Key(start + 6, 1f), Key(start + 16, 0f), Key(AnnounceFrames, 0f)]);
            sparkle.Rotation.AddRange([Key(start, 0f), Key(start + 16, 45f)]);
        }
        return hop;
    }

    private static SpriteKey<float> Key(int frame, float value) => new(frame, value, KeyInterpolation.EaseInOut);

    private static SpriteKey<Vector2> Key(int frame, Vector2 value) => new(frame, value, KeyInterpolation.EaseInOut);
}
