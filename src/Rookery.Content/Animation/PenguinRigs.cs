using Rookery.Content.Art.Sprites;
using Rookery.Engine.Animation;
using static Rookery.Engine.Animation.KeyInterpolation;

namespace Rookery.Content.Animation;

/// <summary>
/// The 48 penguin rigs ("Adeliae_01" to "Gentoo_08"), one per species and rank, after the sample rig:
/// the player's object stands at the feet (y 0 is the ground); the feet and the shadow hang on it,
/// everything else on the body. Each set holds what the board and the harvested penguins play:
/// "wait" and "levelup" on a tile; "creeping" (its first frame is the pose in the air), "walk", "stop",
/// "stop_2", "result" and "jump" for the walkers. A set that the game makes a flier or a swimmer
/// (<see cref="Motion"/>) flies or swims in its "walk". Rank 1's level-up hatches it from its shell.
/// </summary>
public static class PenguinRigs
{
    public enum Movement
    {
        Walk = 0,
        Fly = 1,
        Swim = 2,
    }

    /// <summary>How the harvested penguin of a species and rank gets about: the top three Adélie ranks fly, the top Emperor and King swim.</summary>
    public static Movement Motion(PenguinKind species, int rank) => (species.Index, rank) switch
    {
        (0, >= 6) => Movement.Fly,
        (1, 8) or (3, 8) => Movement.Swim,
        _ => Movement.Walk,
    };

    public static SpriteAnimationSet Build(PenguinKind species, int rank)
    {
        var figure = new PenguinFigure(species, rank);
        string name = BoardArtNames.Penguin(species, rank);
        var rig = new SpriteAnimationBuilder(name, fps: 30f, atlas: BoardArtNames.PenguinAtlas(species));
        var parts = figure.Parts().Select(p => p.Part).ToList();
        AddParts(rig, figure, parts, name + "_");
        if (rank == 1) AddShell(rig, figure);

        float s = figure.Scale, h = figure.Height;
        Wait(rig, blinkAt: 30 + rank * 3, hasHead: parts.Any(p => p.Part == "accessory_head"));
        LevelUp(rig, s, h, hatch: rank == 1);
        Creeping(rig, s);
        switch (Motion(species, rank))
        {
            case Movement.Fly: Fly(rig, s); break;
            case Movement.Swim: Swim(rig, s, h, figure.HalfWidth); break;
            default: Walk(rig, s); break;
        }
        Stop(rig);
        StopTwo(rig, s);
        Result(rig, s);
        Jump(rig, s);
        return rig.Build();
    }

    /// <summary>
    /// The penguin's parts: shadow and feet on the object, the body on it too, and on the body the
    /// markings, flippers, neckwear, eyes, beak, headwear and two level-up sparkles.
    /// </summary>
    internal static void AddParts(SpriteAnimationBuilder rig, PenguinFigure figure, IReadOnlyList<FigurePart> parts, string prefix,
        string? standOn = null, string? shadowAtlas = null)
    {
        float shadowScale = figure.HalfWidth * 0.95f / (PenguinArt.ShadowWidth / 2f - 10f);
        rig.Part("shadow", BoardArtNames.PenguinShadow, parent: standOn, y: 0, z: -10, scaleX: shadowScale, scaleY: shadowScale, atlas: shadowAtlas);
        var body = FigureRig.Find(parts, "body");
        var foot = FigureRig.Find(parts, "foot");
        FigureRig.Add(rig, "foot_l", prefix + "foot", foot, z: 5, parent: standOn);
        FigureRig.Add(rig, "foot_r", prefix + "foot", foot, z: 5, parent: standOn, right: true);
        FigureRig.Add(rig, "body", prefix + "body", body, z: 0, parent: standOn);
        FigureRig.Add(rig, "marking", prefix + "marking", FigureRig.Find(parts, "marking"), z: 1, parent: "body", parentLayout: body);
        var flipper = FigureRig.Find(parts, "flipper");
        FigureRig.Add(rig, "flipper_l", prefix + "flipper", flipper, z: -1, parent: "body", parentLayout: body);
        FigureRig.Add(rig, "flipper_r", prefix + "flipper", flipper, z: -1, parent: "body", parentLayout: body, right: true);
        if (FigureRig.TryFind(parts, "accessory_neck") is { } neck)
            FigureRig.Add(rig, "neck", prefix + "accessory_neck", neck, z: 2, parent: "body", parentLayout: body);
        var eye = FigureRig.Find(parts, "eye");
        FigureRig.Add(rig, "eye_l", prefix + "eye", eye, z: 3, parent: "body", parentLayout: body);
        FigureRig.Add(rig, "eye_r", prefix + "eye", eye, z: 3, parent: "body", parentLayout: body, right: true);
        FigureRig.Add(rig, "beak", prefix + "beak", FigureRig.Find(parts, "beak"), z: 4, parent: "body", parentLayout: body);
        if (FigureRig.TryFind(parts, "accessory_head") is { } head)
            FigureRig.Add(rig, "head", prefix + "accessory_head", head, z: 6, parent: "body", parentLayout: body);
        float top = -figure.Top - body.RestY;
        rig.Part("sparkle_l", EffectArt.Sparkle, parent: "body", x: -figure.HalfWidth * 1.1f, y: top * 0.9f, z: 7, alpha: 0, atlas: BoardArtNames.EffectAtlas);
        rig.Part("sparkle_r", EffectArt.Sparkle, parent: "body", x: figure.HalfWidth * 1.05f, y: top * 0.7f, z: 7, alpha: 0,
            scaleX: 0.7f, scaleY: 0.7f, atlas: BoardArtNames.EffectAtlas);
    }

    private static void AddShell(SpriteAnimationBuilder rig, PenguinFigure figure)
    {
        float h = figure.Height;
        rig.Part("shell_top", CommonPenguinArt.ShellTop, y: h * 0.72f, z: 8, alpha: 0, atlas: BoardArtNames.CommonPenguinAtlas);
        rig.Part("shell_bottom", CommonPenguinArt.ShellBottom, y: h * 0.22f, z: 8, alpha: 0, atlas: BoardArtNames.CommonPenguinAtlas);
    }

    /// <summary>Both eyes closed from one frame to another.</summary>
    private static SpriteAnimationBuilder.AnimationKeys Blink(this SpriteAnimationBuilder.AnimationKeys a, string open, string closed, int from, int to) =>
        a.Keys("eye_l", k => k.Show(0, open).Show(from, closed).Show(to, open))
         .Keys("eye_r", k => k.Show(0, open).Show(from, closed).Show(to, open));

    private static string Eye(SpriteAnimationBuilder rig) => rig.RestOf("eye_l").Sprite!;
    private static string EyeClosed(SpriteAnimationBuilder rig) => Eye(rig) + "_closed";

    // ---- Animations -----------------------------------------------------------------------------

    /// <summary>Breathing, a flipper sway and a blink; loops back to its frame-0 pose.</summary>
    private static void Wait(SpriteAnimationBuilder rig, int blinkAt, bool hasHead)
    {
        var a = rig.Animation("wait", 72)
            .Keys("body", k => k.Scale(0, 1f, 1f, EaseInOut).Scale(36, 1.025f, 0.975f, EaseInOut).Scale(72, 1f, 1f))
            .Keys("flipper_l", k => k.TurnBy(0, 0, EaseInOut).TurnBy(36, -6, EaseInOut).TurnBy(72, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0, EaseInOut).TurnBy(36, 6, EaseInOut).TurnBy(72, 0))
            .Blink(Eye(rig), EyeClosed(rig), blinkAt, blinkAt + 4);
        if (hasHead) a.Keys("head", k => k.TurnBy(0, 0, EaseInOut).TurnBy(36, 3, EaseInOut).TurnBy(72, 0));
    }

    /// <summary>A happy pop with sparkles; rank 1 bursts out of its shell first.</summary>
    private static void LevelUp(SpriteAnimationBuilder rig, float s, float h, bool hatch)
    {
        var a = rig.Animation("levelup", 36)
            .Keys("body", k => k.Scale(0, hatch ? 0.7f : 1f, EaseOut).Scale(8, 1.22f, EaseInOut).Scale(15, 0.94f, 1.06f, EaseInOut)
                .Scale(22, 1.04f, 0.98f, EaseInOut).Scale(28, 1f))
            .Keys("flipper_l", k => k.TurnBy(0, 0, EaseOut).TurnBy(8, -65).TurnBy(22, -65, EaseInOut).TurnBy(30, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0, EaseOut).TurnBy(8, 65).TurnBy(22, 65, EaseInOut).TurnBy(30, 0))
            .Blink(Eye(rig), EyeClosed(rig), 0, 26)
            .Keys("sparkle_l", k => k.Alpha(2, 0f, EaseOut).Alpha(8, 1f).Alpha(22, 1f, EaseIn).Alpha(32, 0f)
                .Turn(2, 0).Turn(32, 120).Scale(2, 0.4f, EaseOut).Scale(10, 1.1f, EaseInOut).Scale(32, 0.8f))
            .Keys("sparkle_r", k => k.Alpha(5, 0f, EaseOut).Alpha(11, 1f).Alpha(24, 1f, EaseIn).Alpha(34, 0f)
                .Turn(5, 0).Turn(34, -100).Scale(5, 0.3f, EaseOut).Scale(13, 0.8f));
        if (!hatch) return;
        a.Keys("shell_top", k => k.Alpha(0, 1f).Alpha(14, 1f, EaseIn).Alpha(22, 0f)
                .MoveBy(0, 0, 0, EaseOut).MoveBy(14, -38 * s, 40 * s, EaseIn).MoveBy(22, -52 * s, 10 * s)
                .Turn(0, 0, EaseOut).Turn(22, 70))
         .Keys("shell_bottom", k => k.Alpha(0, 1f).Alpha(14, 1f, EaseIn).Alpha(22, 0f)
                .MoveBy(0, 0, 0, EaseOut).MoveBy(10, 36 * s, 6 * s, EaseIn).MoveBy(22, 50 * s, -h * 0.18f)
                .Turn(0, 0).Turn(22, -50));
    }

    /// <summary>
    /// Landing from a hop: frame 0 is the pose in the air (held during the flight), then a squash on
    /// touching down and a wobble back to standing.
    /// </summary>
    private static void Creeping(SpriteAnimationBuilder rig, float s) =>
        rig.Animation("creeping", 20)
            .Keys("body", k => k.Scale(0, 0.94f, 1.08f, EaseIn).Scale(3, 1.16f, 0.82f, EaseOut).Scale(9, 0.96f, 1.04f, EaseInOut)
                .Scale(14, 1.02f, 0.98f, EaseInOut).Scale(19, 1f, 1f))
            .Keys("flipper_l", k => k.TurnBy(0, -70, EaseIn).TurnBy(3, -20, EaseOut).TurnBy(10, 6, EaseInOut).TurnBy(19, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 70, EaseIn).TurnBy(3, 20, EaseOut).TurnBy(10, -6, EaseInOut).TurnBy(19, 0))
            .Keys("foot_l", k => k.MoveBy(0, -3 * s, -4 * s).TurnBy(0, -14).MoveBy(3, 0, 0).TurnBy(3, 0))
            .Keys("foot_r", k => k.MoveBy(0, 3 * s, -4 * s).TurnBy(0, 14).MoveBy(3, 0, 0).TurnBy(3, 0))
            .Blink(Eye(rig), EyeClosed(rig), 3, 9);

    /// <summary>A waddle: two steps a loop, the body rocking over the lifted foot.</summary>
    private static void Walk(SpriteAnimationBuilder rig, float s) =>
        rig.Animation("walk", 24)
            .Label("step_l", 0).Label("step_r", 12)
            .Keys("body", k => k
                .Turn(0, 0, EaseOut).Turn(6, 7, EaseIn).Turn(12, 0, EaseOut).Turn(18, -7, EaseIn).Turn(24, 0)
                .MoveBy(0, 0, 0, EaseOut).MoveBy(6, 0, 7 * s, EaseIn).MoveBy(12, 0, 0, EaseOut).MoveBy(18, 0, 7 * s, EaseIn).MoveBy(24, 0, 0))
            .Keys("foot_r", k => k.MoveBy(0, 0, 0, EaseOut).MoveBy(6, 4 * s, 12 * s, EaseIn).MoveBy(12, 0, 0).MoveBy(24, 0, 0))
            .Keys("foot_l", k => k.MoveBy(0, 0, 0).MoveBy(12, 0, 0, EaseOut).MoveBy(18, -4 * s, 12 * s, EaseIn).MoveBy(24, 0, 0))
            .Keys("flipper_l", k => k.TurnBy(0, 0, EaseOut).TurnBy(6, -18, EaseIn).TurnBy(12, 0, EaseOut).TurnBy(18, 10, EaseIn).TurnBy(24, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0, EaseOut).TurnBy(6, -10, EaseIn).TurnBy(12, 0, EaseOut).TurnBy(18, 18, EaseIn).TurnBy(24, 0))
            .Keys("shadow", k => k.Scale(0, 1f).Scale(6, 0.94f).Scale(12, 1f).Scale(18, 0.94f).Scale(24, 1f));

    /// <summary>
    /// Flying, for the fliers' "walk": leaning into the way it goes (to the left; the actor mirrors
    /// it for the right), flippers beating, feet tucked, no shadow up there.
    /// </summary>
    private static void Fly(SpriteAnimationBuilder rig, float s) =>
        rig.Animation("walk", 16)
            .Keys("body", k => k.Turn(0, 22).MoveBy(0, 0, 0, EaseInOut).MoveBy(8, 0, 10 * s, EaseInOut).MoveBy(16, 0, 0))
            .Keys("flipper_l", k => k.TurnBy(0, -20, EaseInOut).TurnBy(8, -115, EaseInOut).TurnBy(16, -20))
            .Keys("flipper_r", k => k.TurnBy(0, 20, EaseInOut).TurnBy(8, 115, EaseInOut).TurnBy(16, 20))
            .Keys("foot_l", k => k.MoveBy(0, 10 * s, 12 * s).Turn(0, 35))
            .Keys("foot_r", k => k.MoveBy(0, 16 * s, 10 * s).Turn(0, 35))
            .Keys("shadow", k => k.Alpha(0, 0f));

    /// <summary>Swimming, for the swimmers' "walk": lying along the water, flippers paddling, a ripple round it.</summary>
    private static void Swim(SpriteAnimationBuilder rig, float s, float h, float w) =>
        rig.Animation("walk", 30)
            .Keys("body", k => k.Turn(0, 72).MoveBy(0, h * 0.36f, h * 0.2f, EaseInOut).MoveBy(15, h * 0.36f, h * 0.2f + 5 * s, EaseInOut).MoveBy(30, h * 0.36f, h * 0.2f))
            .Keys("flipper_l", k => k.TurnBy(0, -10, EaseInOut).TurnBy(15, -60, EaseInOut).TurnBy(30, -10))
            .Keys("flipper_r", k => k.TurnBy(0, 40, EaseInOut).TurnBy(15, 5, EaseInOut).TurnBy(30, 40))
            .Keys("foot_l", k => k.MoveBy(0, h * 0.5f + w * 0.3f, h * 0.16f).Turn(0, 10, EaseInOut).Turn(15, -14, EaseInOut).Turn(30, 10))
            .Keys("foot_r", k => k.MoveBy(0, h * 0.46f - w * 0.3f, h * 0.24f).Turn(0, -14, EaseInOut).Turn(15, 10, EaseInOut).Turn(30, -14))
            .Keys("shadow", k => k.Scale(0, 1.6f, 0.45f).Alpha(0, 0.45f));

    /// <summary>Coming to rest after a walk: a last sway that settles.</summary>
    private static void Stop(SpriteAnimationBuilder rig) =>
        rig.Animation("stop", 12)
            .Keys("body", k => k.Turn(0, 5, EaseOut).Turn(5, -2, EaseInOut).Turn(11, 0).Scale(0, 1.04f, 0.96f, EaseOut).Scale(11, 1f, 1f));

    /// <summary>Standing in the result line: a little side-to-side sway with a wave of one flipper.</summary>
    private static void StopTwo(SpriteAnimationBuilder rig, float s) =>
        rig.Animation("stop_2", 60)
            .Keys("body", k => k.Turn(0, 0, EaseInOut).Turn(15, 4, EaseInOut).Turn(45, -4, EaseInOut).Turn(60, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0, EaseOut).TurnBy(10, 80, EaseInOut).TurnBy(18, 60, EaseInOut).TurnBy(26, 80, EaseInOut)
                .TurnBy(34, 60, EaseInOut).TurnBy(44, 0).TurnBy(60, 0))
            .Blink(Eye(rig), EyeClosed(rig), 50, 54);

    /// <summary>The result's celebration: a hop with both flippers up.</summary>
    private static void Result(SpriteAnimationBuilder rig, float s) =>
        rig.Animation("result", 24)
            .Keys("body", k => k.Scale(0, 1f, 1f, EaseOut).Scale(4, 1.1f, 0.88f, EaseIn).Scale(7, 0.95f, 1.06f, EaseOut).Scale(13, 1f, 1f)
                .Scale(18, 1.08f, 0.9f, EaseOut).Scale(23, 1f, 1f)
                .MoveBy(0, 0, 0).MoveBy(5, 0, 0, EaseOut).MoveBy(11, 0, 40 * s, EaseIn).MoveBy(17, 0, 0))
            .Keys("foot_l", k => k.MoveBy(0, 0, 0).MoveBy(5, 0, 0, EaseOut).MoveBy(11, -3 * s, 38 * s, EaseIn).MoveBy(17, 0, 0))
            .Keys("foot_r", k => k.MoveBy(0, 0, 0).MoveBy(5, 0, 0, EaseOut).MoveBy(11, 3 * s, 38 * s, EaseIn).MoveBy(17, 0, 0))
            .Keys("flipper_l", k => k.TurnBy(0, 0).TurnBy(6, -100, EaseOut).TurnBy(16, -100, EaseIn).TurnBy(23, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0).TurnBy(6, 100, EaseOut).TurnBy(16, 100, EaseIn).TurnBy(23, 0))
            .Keys("shadow", k => k.Scale(5, 1f, EaseOut).Scale(11, 0.7f, EaseIn).Scale(17, 1f))
            .Blink(Eye(rig), EyeClosed(rig), 5, 17);

    /// <summary>Crouch, leap, land: the labels mark the take-off and the landing.</summary>
    private static void Jump(SpriteAnimationBuilder rig, float s) =>
        rig.Animation("jump", 26)
            .Label("takeoff", 6).Label("land", 18)
            .Keys("body", k => k
                .Scale(0, 1f, 1f, EaseOut).Scale(5, 1.12f, 0.84f, EaseIn).Scale(8, 0.92f, 1.1f, EaseOut).Scale(12, 1f, 1f)
                .Scale(17, 1f, 1f, EaseIn).Scale(19, 1.14f, 0.84f, EaseOut).Scale(23, 0.97f, 1.03f, EaseInOut).Scale(25, 1f, 1f)
                .MoveBy(0, 0, 0).MoveBy(6, 0, 0, EaseOut).MoveBy(12, 0, 74 * s, EaseIn).MoveBy(18, 0, 0))
            .Keys("foot_l", k => k.MoveBy(0, 0, 0).MoveBy(6, 0, 0, EaseOut).MoveBy(12, -4 * s, 70 * s, EaseIn).MoveBy(18, 0, 0))
            .Keys("foot_r", k => k.MoveBy(0, 0, 0).MoveBy(6, 0, 0, EaseOut).MoveBy(12, 4 * s, 70 * s, EaseIn).MoveBy(18, 0, 0))
            .Keys("flipper_l", k => k.TurnBy(0, 0).TurnBy(6, 10, EaseOut).TurnBy(12, -60, EaseIn).TurnBy(18, 0).TurnBy(25, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0).TurnBy(6, -10, EaseOut).TurnBy(12, 60, EaseIn).TurnBy(18, 0).TurnBy(25, 0))
            .Keys("shadow", k => k.Scale(6, 1f, EaseOut).Scale(12, 0.55f, EaseIn).Scale(18, 1f).Alpha(6, 1f, EaseOut).Alpha(12, 0.5f, EaseIn).Alpha(18, 1f))
            .Blink(Eye(rig), EyeClosed(rig), 8, 20);
}
