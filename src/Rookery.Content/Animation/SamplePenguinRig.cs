using Rookery.Engine.Animation;
using static Rookery.Engine.Animation.KeyInterpolation;

namespace Rookery.Content.Animation;

/// <summary>
/// The example rig that the species rigs follow: a penguin with a body, two flippers, two feet, eyes,
/// a beak, a ground shadow and level-up sparkles, and the animations "wait", "walk", "jump", "stop"
/// and "levelup" at 30 frames a second. The player's object stands at the feet: y 0 is the ground.
/// The body carries the eyes, beak, flippers and sparkles; the feet and the shadow hang on the
/// object itself, so they stay on the ground while the body bobs (the jump lifts them by key).
/// </summary>
public static class SamplePenguinRig
{
    /// <summary>The set's name, and the last part of the sample template's path.</summary>
    public const string Name = "SamplePenguin";

    public static SpriteAnimationSet Build()
    {
        var rig = new SpriteAnimationBuilder(Name, fps: 30f, atlas: SamplePenguinArt.AtlasName);
        rig.Part("shadow", "shadow", y: 2, z: -10);
        rig.Part("foot_l", "foot", x: -25, y: 8, z: 5);
        rig.Part("foot_r", "foot", x: 25, y: 8, z: 5, scaleX: -1);
        rig.Part("body", "body", y: 8, pivotY: 0f);
        rig.Part("flipper_l", "flipper", parent: "body", x: -52, y: 104, z: -1, pivotY: 0.94f, rotation: -14);
        rig.Part("flipper_r", "flipper", parent: "body", x: 52, y: 104, z: -1, pivotY: 0.94f, rotation: 14, scaleX: -1);
        rig.Part("eyes", "eyes_open", parent: "body", y: 106, z: 3);
        rig.Part("beak", "beak", parent: "body", y: 90, z: 4);
        rig.Part("sparkle_l", "sparkle", parent: "body", x: -64, y: 150, z: 6, alpha: 0);
        rig.Part("sparkle_r", "sparkle", parent: "body", x: 66, y: 128, z: 6, alpha: 0, scaleX: 0.7f, scaleY: 0.7f);

        // Breathing and a blink; loops from frame 60 back to its frame-0 pose.
        rig.Animation("wait", 60)
            .Keys("body", k => k.Scale(0, 1f, 1f, EaseInOut).Scale(30, 1.025f, 0.975f, EaseInOut).Scale(60, 1f, 1f))
            .Keys("flipper_l", k => k.TurnBy(0, 0, EaseInOut).TurnBy(30, -5, EaseInOut).TurnBy(60, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0, EaseInOut).TurnBy(30, 5, EaseInOut).TurnBy(60, 0))
            .Keys("eyes", k => k.Show(0, "eyes_open").Show(44, "eyes_closed").Show(48, "eyes_open"));

        // A waddle: two steps a loop, the body rocking over the lifted foot.
        rig.Animation("walk", 24)
            .Label("step_l", 0).Label("step_r", 12)
            .Keys("body", k => k
                .Turn(0, 0, EaseOut).Turn(6, 7, EaseIn).Turn(12, 0, EaseOut).Turn(18, -7, EaseIn).Turn(24, 0)
                .MoveBy(0, 0, 0, EaseOut).MoveBy(6, 0, 7, EaseIn).MoveBy(12, 0, 0, EaseOut).MoveBy(18, 0, 7, EaseIn).MoveBy(24, 0, 0))
            .Keys("foot_r", k => k.MoveBy(0, 0, 0, EaseOut).MoveBy(6, 4, 12, EaseIn).MoveBy(12, 0, 0).MoveBy(24, 0, 0))
            .Keys("foot_l", k => k.MoveBy(0, 0, 0).MoveBy(12, 0, 0, EaseOut).MoveBy(18, -4, 12, EaseIn).MoveBy(24, 0, 0))
            .Keys("flipper_l", k => k.TurnBy(0, 0, EaseOut).TurnBy(6, -18, EaseIn).TurnBy(12, 0, EaseOut).TurnBy(18, 10, EaseIn).TurnBy(24, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0, EaseOut).TurnBy(6, -10, EaseIn).TurnBy(12, 0, EaseOut).TurnBy(18, 18, EaseIn).TurnBy(24, 0))
            .Keys("shadow", k => k.Scale(0, 1f).Scale(6, 0.94f).Scale(12, 1f).Scale(18, 0.94f).Scale(24, 1f));

        // Crouch, leap, land: the labels mark the take-off and the landing.
        rig.Animation("jump", 26)
            .Label("takeoff", 6).Label("land", 18)
            .Keys("body", k => k
                .Scale(0, 1f, 1f, EaseOut).Scale(5, 1.12f, 0.84f, EaseIn).Scale(8, 0.92f, 1.1f, EaseOut).Scale(12, 1f, 1f)
                .Scale(17, 1f, 1f, EaseIn).Scale(19, 1.14f, 0.84f, EaseOut).Scale(23, 0.97f, 1.03f, EaseInOut).Scale(25, 1f, 1f)
                .MoveBy(0, 0, 0).MoveBy(6, 0, 0, EaseOut).MoveBy(12, 0, 74, EaseIn).MoveBy(18, 0, 0))
            .Keys("foot_l", k => k.MoveBy(0, 0, 0).MoveBy(6, 0, 0, EaseOut).MoveBy(12, -4, 70, EaseIn).MoveBy(18, 0, 0))
            .Keys("foot_r", k => k.MoveBy(0, 0, 0).MoveBy(6, 0, 0, EaseOut).MoveBy(12, 4, 70, EaseIn).MoveBy(18, 0, 0))
            .Keys("flipper_l", k => k.TurnBy(0, 0).TurnBy(6, 10, EaseOut).TurnBy(12, -60, EaseIn).TurnBy(18, 0).TurnBy(25, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0).TurnBy(6, -10, EaseOut).TurnBy(12, 60, EaseIn).TurnBy(18, 0).TurnBy(25, 0))
            .Keys("shadow", k => k.Scale(6, 1f, EaseOut).Scale(12, 0.55f, EaseIn).Scale(18, 1f).Alpha(6, 1f, EaseOut).Alpha(12, 0.5f, EaseIn).Alpha(18, 1f))
            .Keys("eyes", k => k.Show(0, "eyes_open").Show(8, "eyes_closed").Show(20, "eyes_open"));

        // Coming to rest after a walk: a last sway that settles.
        rig.Animation("stop", 12)
            .Keys("body", k => k.Turn(0, 5, EaseOut).Turn(5, -2, EaseInOut).Turn(11, 0)
                .Scale(0, 1.04f, 0.96f, EaseOut).Scale(11, 1f, 1f));

        // A happy pop with sparkles.
        rig.Animation("levelup", 30)
            .Keys("body", k => k.Scale(0, 1f, EaseOut).Scale(7, 1.22f, EaseInOut).Scale(14, 0.94f, 1.06f, EaseInOut).Scale(21, 1.04f, 0.98f, EaseInOut).Scale(27, 1f))
            .Keys("flipper_l", k => k.TurnBy(0, 0, EaseOut).TurnBy(7, -65).TurnBy(20, -65, EaseInOut).TurnBy(27, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0, EaseOut).TurnBy(7, 65).TurnBy(20, 65, EaseInOut).TurnBy(27, 0))
            .Keys("eyes", k => k.Show(0, "eyes_closed").Show(24, "eyes_open"))
            .Keys("sparkle_l", k => k.Alpha(2, 0f, EaseOut).Alpha(8, 1f).Alpha(20, 1f, EaseIn).Alpha(28, 0f).Turn(2, 0).Turn(28, 120).Scale(2, 0.4f, EaseOut).Scale(10, 1.1f, EaseInOut).Scale(28, 0.8f))
            .Keys("sparkle_r", k => k.Alpha(5, 0f, EaseOut).Alpha(11, 1f).Alpha(22, 1f, EaseIn).Alpha(29, 0f).Turn(5, 0).Turn(29, -100).Scale(5, 0.3f, EaseOut).Scale(13, 0.8f));

        return rig.Build();
    }
}
