/*
 * Builds the animation sets for the board's early levels with three entry points: an empty tile, a
 * seed or chick of a given level, and an egg. Each one starts a SpriteAnimationBuilder, adds parts
 * at the rest places their figure gives, keys the animations over those parts and returns the
 * built set. The level decides which parts a growing rig gets, and Wait and LevelUp repeat the
 * same level tests so that they key only parts that were added. BoardRigs runs these builders in
 * parallel, so they must go on sharing nothing that changes; the one static field is only read.
 */
using System.Globalization;
using Rookery.Content.Art.Sprites;
using Rookery.Engine.Animation;
using static Rookery.Engine.Animation.KeyInterpolation;

namespace Rookery.Content.Animation;

/// <summary>
/// The rigs below the penguin levels, from the "CommonPenguin" atlas: "Common_00" (an empty tile,
/// which draws nothing), the seeds and chicks "Common_01" to "Common_04", and the eggs
/// "Common_05_adeliae" to "Common_05_gentoo" and "Common_05_wildcard". A growing rig serves both chick
/// colours: "wait_1" and "levelup_1" show the white one, "wait_2" and "levelup_2" the brown one, and
/// the plain "wait" and "levelup" the white one. Eggs have "wait" (a still spell, then a rock) and "levelup".
/// </summary>
public static class GrowingRigs
{
    /// <summary>
    /// The order matters: BuildGrowing picks the colour from the index, so index 2 is the brown one
    /// and the others are white.
    /// </summary>
    private static readonly string[] ColourSuffixes = { "", "_1", "_2" };

    /// <summary>
    /// Pads the level to two digits, so 3 gives "Common_03"; the result is both the set's name and
    /// the prefix of the sprites that the two colours share.
    /// </summary>
    public static string GrowingName(int level) => "Common_" + level.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A tile of level 0 that is not a rock shows nothing, but answers every name a tile plays.</summary>
    public static SpriteAnimationSet BuildEmpty()
    {
        // The single part has no sprite, and the six animations are one frame long with no keys.
        var rig = new SpriteAnimationBuilder(GrowingName(0), fps: 30f, atlas: BoardArtNames.CommonPenguinAtlas);
        rig.Part("root", null);
        foreach (string suffix in ColourSuffixes)
        {
            rig.Animation("wait" + suffix, 1);
            rig.Animation("levelup" + suffix, 1);
        }
        return rig.Build();
    }

    /// <summary>
    /// Expects a level from 1 to 4, the range BoardRigs passes.
    /// </summary>
    public static SpriteAnimationSet BuildGrowing(int level)
    {
        // Colour 1 supplies the layout for both colours, so the brown sprites have to fit the
        // white figure's rest places and pivots.
        var figure = new GrowingFigure(level, 1);
        var parts = figure.Parts().Select(p => p.Part).ToList();
        string common = GrowingName(level) + "_";
        // Only the body and wings have a sprite per colour; feet, beak, comb, eyes, leaves and
        // sprout use the common prefix.
        string Coloured(int colour, string part) => BoardArtNames.Growing(level, colour) + "_" + part;

        var rig = new SpriteAnimationBuilder(GrowingName(level), fps: 30f, atlas: BoardArtNames.CommonPenguinAtlas);
        float shadowRadius = level switch { 1 => 30, 2 => 40, 3 => 44, _ => 54 };
        // Level 1 gives 30 / 40 = 0.75 and level 4 gives 54 / 40 = 1.35.
        float shadowScale = shadowRadius / 40f;
        rig.Part("shadow", CommonPenguinArt.EggShadow, y: 0, z: -10, scaleX: shadowScale, scaleY: shadowScale);
        var body = FigureRig.Find(parts, "body");
        // The feet get no parent, so they stay on the ground while the body breathes and hops.
        if (level >= 3)
        {
            var foot = FigureRig.Find(parts, "foot");
            FigureRig.Add(rig, "foot_l", common + "foot", foot, z: -2);
            FigureRig.Add(rig, "foot_r", common + "foot", foot, z: -2, right: true);
        }
        FigureRig.Add(rig, "body", Coloured(1, "body"), body, z: 0);
        if (level == 1) FigureRig.Add(rig, "sprout", common + "sprout", FigureRig.Find(parts, "sprout"), z: 1, parent: "body", parentLayout: body);
        if (level == 2)
        {
            var leaf = FigureRig.Find(parts, "leaf");
            FigureRig.Add(rig, "leaf_l", common + "leaf", leaf, z: -1, parent: "body", parentLayout: body);
            FigureRig.Add(rig, "leaf_r", common + "leaf", leaf, z: -1, parent: "body", parentLayout: body, right: true);
        }
        if (level >= 3)
        {
            var wing = FigureRig.Find(parts, "wing");
            FigureRig.Add(rig, "wing_l", Coloured(1, "wing"), wing, z: 1, parent: "body", parentLayout: body);
            FigureRig.Add(rig, "wing_r", Coloured(1, "wing"), wing, z: 1, parent: "body", parentLayout: body, right: true);
            FigureRig.Add(rig, "beak", common + "beak", FigureRig.Find(parts, "beak"), z: 2, parent: "body", parentLayout: body);
        }
        if (level == 4) FigureRig.Add(rig, "comb", common + "comb", FigureRig.Find(parts, "comb"), z: 2, parent: "body", parentLayout: body);
        if (level >= 2)
        {
            var eye = FigureRig.Find(parts, "eye");
            FigureRig.Add(rig, "eye_l", common + "eye", eye, z: 3, parent: "body", parentLayout: body);
            FigureRig.Add(rig, "eye_r", common + "eye", eye, z: 3, parent: "body", parentLayout: body, right: true);
        }
        // Height of the figure's top above the body's rest point, with the sign turned because y
        // grows upward in the rig: a Top of -100 and a RestY of 10 give 90, which puts the sparkle
        // at 76.5.
        float top = -body.FigureRect.Top - body.RestY;
        // Rests at alpha 0 and is made visible only by the alpha keys in LevelUp.
        rig.Part("sparkle", EffectArt.Sparkle, parent: "body", x: body.Width * 0.45f, y: top * 0.85f, z: 7, alpha: 0,
            scaleX: 0.7f, scaleY: 0.7f, atlas: BoardArtNames.EffectAtlas);

        for (int i = 0; i < ColourSuffixes.Length; i++)
        {
            // Index 0 (no suffix) and index 1 both give colour 1, so the plain names play the
            // white look.
            int colour = i == 2 ? 2 : 1;
            var wait = rig.Animation("wait" + ColourSuffixes[i], 60);
            var levelUp = rig.Animation("levelup" + ColourSuffixes[i], 24);
            foreach (var a in new[] { wait, levelUp })
            {
                // The parts were added with colour 1 sprites, so frame 0 has to show the sprite of
                // this animation's own colour, or "_2" would stay white.
                a.Keys("body", k => k.Show(0, Coloured(colour, "body")));
                if (level >= 3)
                {
                    a.Keys("wing_l", k => k.Show(0, Coloured(colour, "wing")));
                    a.Keys("wing_r", k => k.Show(0, Coloured(colour, "wing")));
                }
            }
            Wait(wait, level, common);
            LevelUp(levelUp, level, common);
        }
        return rig.Build();
    }

    /// <summary>A seed sways its sprout; a seedling flutters its leaves and blinks; a chick or hen bobs, flaps and blinks.</summary>
    private static void Wait(SpriteAnimationBuilder.AnimationKeys a, int level, string common)
    {
        // The last key repeats the first, so the 60 frames (two seconds at 30 fps) loop without a
        // jump.
        a.Keys("body", k => k.Scale(0, 1f, 1f, EaseInOut).Scale(30, 1.03f, 0.97f, EaseInOut).Scale(60, 1f, 1f));
        switch (level)
        {
            case 1:
                a.Keys("sprout", k => k.Turn(0, 0, EaseInOut).Turn(20, 10, EaseInOut).Turn(40, -6, EaseInOut).Turn(60, 0));
                break;
            case 2:
                // The right leaf is a mirrored part, so it takes the opposite sign to move as the
                // left one's mirror image; the wings do the same.
                a.Keys("leaf_l", k => k.TurnBy(0, 0, EaseInOut).TurnBy(30, -10, EaseInOut).TurnBy(60, 0))
                 .Keys("leaf_r", k => k.TurnBy(0, 0, EaseInOut).TurnBy(30, 10, EaseInOut).TurnBy(60, 0));
                break;
            default:
                // Levels 3 and 4. These moves join the body's scale keys above. The zero key at
                // frame 36 holds the body down until the hop, which peaks at 42 and lands at 48.
                a.Keys("body", k => k.MoveBy(0, 0, 0).MoveBy(36, 0, 0, EaseOut).MoveBy(42, 0, 8, EaseIn).MoveBy(48, 0, 0))
                 .Keys("wing_l", k => k.TurnBy(0, 0).TurnBy(36, 0, EaseOut).TurnBy(40, -40, EaseInOut).TurnBy(44, -10, EaseInOut).TurnBy(48, -40, EaseIn).TurnBy(52, 0))
                 .Keys("wing_r", k => k.TurnBy(0, 0).TurnBy(36, 0, EaseOut).TurnBy(40, 40, EaseInOut).TurnBy(44, 10, EaseInOut).TurnBy(48, 40, EaseIn).TurnBy(52, 0));
                break;
        }
        if (level >= 2)
        {
            // Eyes exist from level 2 up. They shut for frames 20 to 23, about 0.13 seconds.
            a.Keys("eye_l", k => k.Show(0, common + "eye").Show(20, common + "eye_closed").Show(24, common + "eye"));
            a.Keys("eye_r", k => k.Show(0, common + "eye").Show(20, common + "eye_closed").Show(24, common + "eye"));
        }
    }

    /// <summary>Popping up out of the ground, with a sparkle.</summary>
    private static void LevelUp(SpriteAnimationBuilder.AnimationKeys a, int level, string common)
    {
        // Overshoots to 1.2 wide, then swings less each time until it rests at frame 22, inside
        // the 24-frame length. Parts hung on the body grow with it, while the shadow needs its own
        // keys.
        a.Keys("body", k => k.Scale(0, 0.3f, EaseOut).Scale(7, 1.2f, 0.9f, EaseInOut).Scale(12, 0.92f, 1.08f, EaseInOut).Scale(17, 1.03f, 0.98f, EaseInOut).Scale(22, 1f))
         .Keys("shadow", k => k.Scale(0, 0.3f, EaseOut).Scale(7, 1.1f, EaseInOut).Scale(14, 1f))
         .Keys("sparkle", k => k.Alpha(3, 0f, EaseOut).Alpha(8, 1f).Alpha(16, 1f, EaseIn).Alpha(23, 0f).Turn(3, 0).Turn(23, 110).Scale(3, 0.3f, EaseOut).Scale(10, 0.8f));
        if (level >= 2)
        {
            // The eyes stay shut through the burst and open at frame 14, as the bouncing dies
            // down.
            a.Keys("eye_l", k => k.Show(0, common + "eye_closed").Show(14, common + "eye"));
            a.Keys("eye_r", k => k.Show(0, common + "eye_closed").Show(14, common + "eye"));
        }
        if (level >= 3)
        {
            // Equal keys at 7 and 16 hold the wings raised before they drop.
            a.Keys("wing_l", k => k.TurnBy(0, 0, EaseOut).TurnBy(7, -60, EaseInOut).TurnBy(16, -60, EaseInOut).TurnBy(22, 0))
             .Keys("wing_r", k => k.TurnBy(0, 0, EaseOut).TurnBy(7, 60, EaseInOut).TurnBy(16, 60, EaseInOut).TurnBy(22, 0));
        }
    }

    /// <summary>An egg: still for a while, then a little rock; its level-up is a pop with sparkles.</summary>
    public static SpriteAnimationSet BuildEgg(PenguinKind? species)
    {
        // A null species means the wildcard egg, which has its own sprite name but the same parts
        // and timing.
        var egg = new EggFigure(species);
        string name = species == null ? BoardArtNames.WildcardEgg : BoardArtNames.Egg(species);
        var rig = new SpriteAnimationBuilder(name, fps: 30f, atlas: BoardArtNames.CommonPenguinAtlas);
        float shadowScale = EggFigure.HalfWidth * 1.05f / 40f;
        rig.Part("shadow", CommonPenguinArt.EggShadow, y: 0, z: -10, scaleX: shadowScale, scaleY: shadowScale);
        FigureRig.Add(rig, "egg", name + "_egg", egg.EggPart(), z: 0);
        // Both sparkles hang on the egg, so their places are measured from its rest point and they
        // grow with its pop.
        rig.Part("sparkle_l", EffectArt.Sparkle, parent: "egg", x: -EggFigure.HalfWidth * 1.1f, y: EggFigure.Height * 0.9f, z: 7, alpha: 0, atlas: BoardArtNames.EffectAtlas);
        rig.Part("sparkle_r", EffectArt.Sparkle, parent: "egg", x: EggFigure.HalfWidth * 1.05f, y: EggFigure.Height * 0.6f, z: 7, alpha: 0,
            scaleX: 0.7f, scaleY: 0.7f, atlas: BoardArtNames.EffectAtlas);

        // Equal keys at 0 and 54 keep the egg still for 1.8 seconds; the rock then fades through
        // 8, -7 and 4 to upright at 86, leaving ten quiet frames before the loop.
        rig.Animation("wait", 96)
            .Keys("egg", k => k.Turn(0, 0).Turn(54, 0, EaseInOut).Turn(62, 8, EaseInOut).Turn(70, -7, EaseInOut).Turn(78, 4, EaseInOut).Turn(86, 0))
            .Keys("shadow", k => k.Scale(0, 1f).Scale(54, 1f).Scale(62, 0.95f).Scale(70, 0.95f).Scale(86, 1f));
        // The right sparkle starts three frames after the left and spins the other way; both have
        // faded out before frame 30.
        rig.Animation("levelup", 30)
            .Keys("egg", k => k.Scale(0, 0.3f, EaseOut).Scale(8, 1.18f, 0.9f, EaseInOut).Scale(14, 0.94f, 1.06f, EaseInOut).Scale(20, 1.02f, 0.99f, EaseInOut).Scale(26, 1f))
            .Keys("shadow", k => k.Scale(0, 0.3f, EaseOut).Scale(8, 1.1f, EaseInOut).Scale(16, 1f))
            .Keys("sparkle_l", k => k.Alpha(2, 0f, EaseOut).Alpha(8, 1f).Alpha(20, 1f, EaseIn).Alpha(28, 0f).Turn(2, 0).Turn(28, 120).Scale(2, 0.4f, EaseOut).Scale(10, 1f))
            .Keys("sparkle_r", k => k.Alpha(5, 0f, EaseOut).Alpha(11, 1f).Alpha(22, 1f, EaseIn).Alpha(29, 0f).Turn(5, 0).Turn(29, -100).Scale(5, 0.3f, EaseOut).Scale(13, 0.8f));
        return rig.Build();
    }
}
