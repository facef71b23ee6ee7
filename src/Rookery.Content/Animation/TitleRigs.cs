using Rookery.Content.Art;
using Rookery.Content.Art.Sprites;
using Rookery.Engine.Animation;
using static Rookery.Engine.Animation.KeyInterpolation;

namespace Rookery.Content.Animation;

/// <summary>
/// The rigs of the title's cast, drawn from the "TitleCast" atlas. Each player's object stands on the
/// ground (y 0).
/// <list type="bullet">
/// <item>A chick per species ("TitleChick_emperor", ...), 30 frames a second: "germination" hatches
/// it — the egg wobbles and cracks, its top flies off and the chick pops up, resting half out of the
/// lower shell at frame 15 — and then hops once; "waiting_1" flaps in its first sixteen frames
/// (which start and end on the rest pose) and tilts its head after; "waiting_2" breathes and blinks;
/// "waiting_3" bounces. The rest pose is the hatched chick in its shell.</item>
/// <item>"TitleBird", 12 frames a second, facing left: "chikin" is a skua and "chikin_b" a snow petrel;
/// frames 0 to 5 glide and frames 6 to 10 are one wing beat that loops.</item>
/// </list>
/// </summary>
public static class TitleRigs
{
    public const string BirdName = "TitleBird";

    public static string ChickName(string species) => "TitleChick_" + species;

    public static void RegisterArt(ArtRegistry registry) => TitleArt.RegisterCast(registry);

    public static IEnumerable<SpriteAnimationSet> BuildAll()
    {
        foreach (string species in TitleArt.ChickSpecies) yield return BuildChick(species);
        yield return BuildBird();
    }

    public static SpriteAnimationSet BuildChick(string species)
    {
        var rig = new SpriteAnimationBuilder(ChickName(species), fps: 30f, atlas: TitleArt.CastAtlasName);
        rig.Part("shadow", TitleArt.ChickShadow, y: 4, z: -10);
        rig.Part("body", TitleArt.ChickBody(species), y: 8, pivotY: 0f);
        rig.Part("eyes", TitleArt.ChickEyesOpen, parent: "body", y: 94, z: 2);
        rig.Part("flipper_l", TitleArt.ChickFlipper(species), parent: "body", x: -50, y: 66, z: -1, pivotY: 0.92f, rotation: -20);
        rig.Part("flipper_r", TitleArt.ChickFlipper(species), parent: "body", x: 50, y: 66, z: -1, pivotY: 0.92f, rotation: 20, scaleX: -1);
        rig.Part("shell_bottom", TitleArt.ShellBottom, z: 5, pivotY: 0f);
        rig.Part("shell_top", null, y: TitleArt.ShellHeight - TitleArt.ShellTopHeight, z: 6, pivotY: 0f);
        rig.Part("shell_whole", null, z: 6, pivotY: 0.02f);
        rig.Part("crack", null, parent: "shell_whole", x: 0, y: 86, z: 7);

        rig.Animation("germination", 30)
            .Label("hatched", 15)
            // The whole egg rocks, cracks, and is gone when the top flies off.
            .Keys("shell_whole", k => k.Show(0, TitleArt.ShellWhole).Hide(10)
                .Scale(0, 0.4f, 0.4f, EaseOut).Scale(2, 1.08f, 1.08f, EaseInOut).Scale(3, 1f, 1f)
                .Turn(0, 0).Turn(2, 0, EaseInOut).Turn(4, -8, EaseInOut).Turn(6, 8, EaseInOut).Turn(8, -6, EaseInOut).Turn(9, 0))
            .Keys("crack", k => k.Hide(0).Show(5, TitleArt.ShellCrack).Hide(10))
            .Keys("shell_top", k => k.Hide(0).Show(10, TitleArt.ShellTop)
                .MoveBy(10, 0, 0, EaseOut).MoveBy(15, 34, 110)
                .Turn(10, 0, EaseOut).Turn(15, -50)
                .Alpha(10, 1f).Alpha(12, 1f, EaseIn).Alpha(15, 0f))
            .Keys("shell_bottom", k => k.Hide(0).Show(10, TitleArt.ShellBottom))
            .Keys("body", k => k
                .Alpha(0, 0f, Step).Alpha(10, 1f)
                .Move(10, 0, -36, EaseOut).Move(13, 0, 18, EaseInOut).Move(15, 0, 8)
                .Scale(10, 0.9f, 1.1f, EaseOut).Scale(13, 1.05f, 0.95f, EaseInOut).Scale(15, 1f, 1f)
                // The hop once it may stand.
                .Move(16, 0, 8, EaseOut).Move(21, 0, 44, EaseIn).Move(25, 0, 8, EaseOut).Move(29, 0, 8)
                .Scale(16, 1.06f, 0.94f, EaseOut).Scale(18, 0.96f, 1.06f, EaseInOut).Scale(24, 1f, 1f, EaseOut).Scale(26, 1.08f, 0.92f, EaseInOut).Scale(29, 1f, 1f))
            .Keys("eyes", k => k.Show(0, TitleArt.ChickEyesClosed).Show(13, TitleArt.ChickEyesOpen).Show(20, TitleArt.ChickEyesClosed).Show(26, TitleArt.ChickEyesOpen))
            .Keys("flipper_l", k => k.TurnBy(10, 0, EaseOut).TurnBy(12, -45, EaseInOut).TurnBy(15, 0).TurnBy(16, 0, EaseOut).TurnBy(19, -70, EaseInOut).TurnBy(22, -15, EaseInOut).TurnBy(24, -55, EaseInOut).TurnBy(28, 0))
            .Keys("flipper_r", k => k.TurnBy(10, 0, EaseOut).TurnBy(12, 45, EaseInOut).TurnBy(15, 0).TurnBy(16, 0, EaseOut).TurnBy(19, 70, EaseInOut).TurnBy(22, 15, EaseInOut).TurnBy(24, 55, EaseInOut).TurnBy(28, 0))
            .Keys("shadow", k => k.Scale(0, 0.85f).Scale(10, 0.85f).Scale(13, 1f).Scale(16, 1f).Scale(21, 0.7f).Scale(25, 1f));

        // A flap with a little squash in frames 0..15 (rest to rest), then a tilt of the head.
        rig.Animation("waiting_1", 32)
            .Keys("flipper_l", k => k.TurnBy(0, 0, EaseInOut).TurnBy(4, -35, EaseInOut).TurnBy(8, 0, EaseInOut).TurnBy(12, -35, EaseInOut).TurnBy(15, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0, EaseInOut).TurnBy(4, 35, EaseInOut).TurnBy(8, 0, EaseInOut).TurnBy(12, 35, EaseInOut).TurnBy(15, 0))
            .Keys("body", k => k
                .Scale(0, 1f, 1f, EaseInOut).Scale(4, 1.04f, 0.96f, EaseInOut).Scale(8, 1f, 1f, EaseInOut).Scale(12, 1.04f, 0.96f, EaseInOut).Scale(15, 1f, 1f)
                .Turn(16, 0, EaseInOut).Turn(21, 9, EaseInOut).Turn(26, -9, EaseInOut).Turn(31, 0));

        rig.Animation("waiting_2", 36)
            .Keys("body", k => k.Scale(0, 1f, 1f, EaseInOut).Scale(18, 1.025f, 0.975f, EaseInOut).Scale(35, 1f, 1f))
            .Keys("eyes", k => k.Show(0, TitleArt.ChickEyesOpen).Show(24, TitleArt.ChickEyesClosed).Show(28, TitleArt.ChickEyesOpen));

        rig.Animation("waiting_3", 30)
            .Keys("body", k => k.Move(0, 0, 8, EaseOut).Move(6, 0, 22, EaseIn).Move(12, 0, 8, EaseOut).Move(18, 0, 22, EaseIn).Move(24, 0, 8).Move(29, 0, 8)
                .Scale(0, 1f, 1f).Scale(11, 1f, 1f, EaseOut).Scale(13, 1.06f, 0.94f, EaseInOut).Scale(16, 1f, 1f).Scale(23, 1f, 1f, EaseOut).Scale(25, 1.06f, 0.94f, EaseInOut).Scale(28, 1f, 1f))
            .Keys("flipper_l", k => k.TurnBy(0, 0, EaseOut).TurnBy(6, -50, EaseIn).TurnBy(12, 0, EaseOut).TurnBy(18, -50, EaseIn).TurnBy(24, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0, EaseOut).TurnBy(6, 50, EaseIn).TurnBy(12, 0, EaseOut).TurnBy(18, 50, EaseIn).TurnBy(24, 0))
            .Keys("shadow", k => k.Scale(0, 1f).Scale(6, 0.85f).Scale(12, 1f).Scale(18, 0.85f).Scale(24, 1f));

        return rig.Build();
    }

    public static SpriteAnimationSet BuildBird()
    {
        var rig = new SpriteAnimationBuilder(BirdName, fps: 12f, atlas: TitleArt.CastAtlasName);
        rig.Part("wing_far", TitleArt.SkuaWingFar, x: 8, y: 6, z: -1, pivotX: 0.1f, pivotY: 0f);
        rig.Part("body", TitleArt.SkuaBody);
        rig.Part("wing_near", TitleArt.SkuaWing, x: -2, y: 0, z: 1, pivotX: 0.1f, pivotY: 0f);
        Flight(rig, "chikin", TitleArt.SkuaBody, TitleArt.SkuaWing, TitleArt.SkuaWingFar);
        Flight(rig, "chikin_b", TitleArt.PetrelBody, TitleArt.PetrelWing, TitleArt.PetrelWingFar);
        return rig.Build();
    }

    /// <summary>A glide (frames 0..5), one wing beat that loops (6..10) and a last frame easing out.</summary>
    private static void Flight(SpriteAnimationBuilder rig, string name, string body, string wing, string farWing)
    {
        rig.Animation(name, 12)
            .Keys("body", k => k.Show(0, body)
                .Move(0, 0, 0, EaseInOut).Move(3, 0, -3, EaseInOut).Move(6, 0, 0, EaseInOut).Move(8, 0, 4, EaseInOut).Move(10, 0, -1).Move(11, 0, 0))
            .Keys("wing_near", k => k.Show(0, wing)
                .Scale(0, 1f, 0.35f, EaseInOut).Scale(3, 1f, 0.25f, EaseInOut).Scale(6, 1f, 1f, EaseIn).Scale(7, 1f, 0.5f).Scale(8, 1f, -0.65f, EaseOut)
                .Scale(9, 1f, -0.2f, EaseInOut).Scale(10, 1f, 0.75f, EaseInOut).Scale(11, 1f, 0.4f)
                .Move(0, -2, 0).Move(8, -2, 4).Move(10, -2, -1).Move(11, -2, 0))
            .Keys("wing_far", k => k.Show(0, farWing)
                .Scale(0, 0.9f, 0.3f, EaseInOut).Scale(3, 0.9f, 0.2f, EaseInOut).Scale(6, 0.9f, 0.9f, EaseIn).Scale(7, 0.9f, 0.45f).Scale(8, 0.9f, -0.5f, EaseOut)
                .Scale(9, 0.9f, -0.15f, EaseInOut).Scale(10, 0.9f, 0.7f, EaseInOut).Scale(11, 0.9f, 0.35f)
                .Move(0, 8, 6).Move(8, 8, 10).Move(10, 8, 5).Move(11, 8, 6));
    }
}
