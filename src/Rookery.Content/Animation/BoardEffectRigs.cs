/*
 * Builds the sprite animation sets for the board's effects and for the exp sign, in code rather
 * than from data. Each Build method makes its own builder with a set name, 30 frames a second and
 * an atlas, registers the parts, then keys those parts by name in one or more animations and
 * returns the built set. The methods share no mutable state, so they can be called in any order.
 * Part names are plain strings and must match between Part and Keys. Frames count from 0, so the
 * last key falls at the animation's length minus one or earlier.
 */
using System.Globalization;
using Rookery.Content.Art.Sprites;
using Rookery.Engine.Animation;
using static Rookery.Engine.Animation.KeyInterpolation;

namespace Rookery.Content.Animation;

/// <summary>
/// The board effects' sprite animations, each set centred on its tile: "Effect_Harvest" ("harvest",
/// over a tile that became a penguin), "Effect_LvUp" ("lv_up", a chick's level), "Effect_Chicken"
/// (the hen that lays the egg: "chikin_01" to "chikin_03", "chikin_b_01" to "chikin_b_03"),
/// "Effect_Feather" ("fether", "fether_b") and "Effect_Break" (its first animation, "break", shatters
/// a broken tile). And the exp sign's two sets: "ExpSign_Board" (animations "1" to "6", the board of
/// each species) and "ExpSign_Number" ("0" to "16").
/// </summary>
public static class BoardEffectRigs
{
    /// <summary>
    /// These are set names. The animations inside the chicken and feather sets are spelled "chikin"
    /// and "fether", so code that plays them must use both spellings as they stand.
    /// </summary>
    public const string Harvest = "Effect_Harvest";
    public const string LevelUp = "Effect_LvUp";
    public const string Chicken = "Effect_Chicken";
    public const string Feather = "Effect_Feather";
    public const string Break = "Effect_Break";
    public const string ExpSignBoard = "ExpSign_Board";
    public const string ExpSignNumber = "ExpSign_Number";

    /// <summary>
    /// Angles in this class are in degrees, with 0 to the right and 90 straight up, as y grows
    /// upwards here; MathF wants radians.
    /// </summary>
    private static float Cos(float degrees) => MathF.Cos(degrees * MathF.PI / 180f);
    private static float Sin(float degrees) => MathF.Sin(degrees * MathF.PI / 180f);

    /// <summary>A warm burst, a ring and five stars flung out and falling.</summary>
    public static SpriteAnimationSet BuildHarvest()
    {
        var rig = new SpriteAnimationBuilder(Harvest, fps: 30f, atlas: BoardArtNames.EffectAtlas);
        // The parts rest at alpha 0 and are brought into view by their alpha keys.
        rig.Part("burst", EffectArt.Burst, z: 0, alpha: 0);
        rig.Part("ring", EffectArt.Ring, z: 1, alpha: 0);
        for (int i = 0; i < 5; i++) rig.Part("star_" + i, EffectArt.Star, z: 2, alpha: 0);
        // The three sparkles form a small arch: (-56, -10), (0, 40) and (56, -10).
        for (int i = 0; i < 3; i++) rig.Part("sparkle_" + i, EffectArt.Sparkle, x: (i - 1) * 56, y: 40 - Math.Abs(i - 1) * 50, z: 3, alpha: 0);
        var a = rig.Animation("harvest", 32)
            .Keys("burst", k => k.Alpha(0, 0.95f).Alpha(18, 0.8f, EaseIn).Alpha(28, 0f).Scale(0, 0.2f, EaseOut).Scale(10, 1.25f, EaseOut).Scale(28, 1.4f).Turn(0, 0).Turn(28, 40))
            .Keys("ring", k => k.Alpha(0, 1f, EaseIn).Alpha(16, 0f).Scale(0, 0.3f, EaseOut).Scale(16, 1.7f));
        for (int i = 0; i < 5; i++)
        {
            // Five stars 72 degrees apart, the first straight up: 90, 162, 234, 306, 378. The
            // reach is a slightly flat ellipse, 110 across and 100 high.
            float angle = 90 + i * 72;
            float x = Cos(angle) * 110, y = Sin(angle) * 100;
            // The star flies out by frame 16, then drops 30 while it fades. The lambda reads the
            // loop variable i, which a for loop shares between its passes, so the alternating spin
            // relies on Keys running the lambda at once.
            a.Keys("star_" + i, k => k.Alpha(0, 1f).Alpha(18, 1f, EaseIn).Alpha(30, 0f)
                .Move(0, 0, 0, EaseOut).Move(16, x, y, EaseIn).Move(30, x * 1.1f, y - 30)
                .Scale(0, 0.4f, EaseOut).Scale(10, 1f).Scale(30, 0.6f).Turn(0, 0).Turn(30, i % 2 == 0 ? 160 : -160));
        }
        for (int i = 0; i < 3; i++)
        {
            // Sparkles start at frames 4, 9 and 14, so the last is gone at frame 26, inside the 32
            // frames.
            int start = 4 + i * 5;
            a.Keys("sparkle_" + i, k => k.Alpha(start, 0f, EaseOut).Alpha(start + 5, 1f, EaseIn).Alpha(start + 12, 0f)
                .Scale(start, 0.3f, EaseOut).Scale(start + 6, 1f).Scale(start + 12, 0.5f));
        }
        return rig.Build();
    }

    /// <summary>Two green arrows rising with a small ring and sparkles.</summary>
    public static SpriteAnimationSet BuildLevelUp()
    {
        var rig = new SpriteAnimationBuilder(LevelUp, fps: 30f, atlas: BoardArtNames.EffectAtlas);
        rig.Part("ring", EffectArt.Ring, z: 0, alpha: 0);
        rig.Part("arrow_l", EffectArt.LevelUpArrow, x: -34, y: -10, z: 1, alpha: 0);
        rig.Part("arrow_r", EffectArt.LevelUpArrow, x: 30, y: -30, z: 1, alpha: 0, scaleX: 0.8f, scaleY: 0.8f);
        rig.Part("sparkle_l", EffectArt.Sparkle, x: -60, y: 50, z: 2, alpha: 0, scaleX: 0.6f, scaleY: 0.6f);
        rig.Part("sparkle_r", EffectArt.Sparkle, x: 58, y: 36, z: 2, alpha: 0, scaleX: 0.5f, scaleY: 0.5f);
        // The right arrow starts three frames after the left and is smaller, so the two read as a
        // staggered pair. Both rise by 80 from their own resting places.
        rig.Animation("lv_up", 24)
            .Keys("ring", k => k.Alpha(0, 0.8f, EaseIn).Alpha(12, 0f).Scale(0, 0.4f, EaseOut).Scale(12, 1.1f))
            .Keys("arrow_l", k => k.Alpha(0, 0f, EaseOut).Alpha(4, 1f).Alpha(14, 1f, EaseIn).Alpha(22, 0f).MoveBy(0, 0, 0, EaseOut).MoveBy(22, 0, 80))
            .Keys("arrow_r", k => k.Alpha(3, 0f, EaseOut).Alpha(7, 1f).Alpha(16, 1f, EaseIn).Alpha(23, 0f).MoveBy(3, 0, 0, EaseOut).MoveBy(23, 0, 80))
            .Keys("sparkle_l", k => k.Alpha(2, 0f, EaseOut).Alpha(7, 1f, EaseIn).Alpha(16, 0f).Turn(2, 0).Turn(16, 90))
            .Keys("sparkle_r", k => k.Alpha(6, 0f, EaseOut).Alpha(11, 1f, EaseIn).Alpha(20, 0f).Turn(6, 0).Turn(20, -90));
        return rig.Build();
    }

    /// <summary>
    /// The hen of level 4 laying the egg: it flaps and hops (01), wobbles (02) or leaps (03), then
    /// shrinks away as the egg appears. The "_b" forms show the brown hen.
    /// </summary>
    public static SpriteAnimationSet BuildChicken()
    {
        // The level 4 figure in colour 1 supplies the layout for both hens; the colours differ in
        // their sprites, not in where the parts sit.
        var figure = new GrowingFigure(4, 1);
        var parts = figure.Parts().Select(p => p.Part).ToList();
        const string common = "Common_04_";
        // Body and wings have a picture per colour; feet, beak, comb and eyes use the common ones.
        string Coloured(int colour, string part) => BoardArtNames.Growing(4, colour) + "_" + part;
        var rig = new SpriteAnimationBuilder(Chicken, fps: 30f, atlas: BoardArtNames.CommonPenguinAtlas);
        // The hen stands a little below the tile's centre, as the tile's own pictures do.
        rig.Part("ground", null, y: -50);
        // "ground" has no sprite and serves as the root: shadow, feet and body hang from it, so
        // scaling it shrinks the whole hen.
        rig.Part("shadow", CommonPenguinArt.EggShadow, parent: "ground", z: -10, scaleX: 1.3f, scaleY: 1.3f);
        var body = FigureRig.Find(parts, "body");
        var foot = FigureRig.Find(parts, "foot");
        // The feet hang from the ground, not the body, so the body can hop or tilt while they stay
        // planted. An animation that lifts the whole hen must move the feet itself. They pass no
        // parent layout, as the ground is not one of the figure's parts.
        FigureRig.Add(rig, "foot_l", common + "foot", foot, z: -2, parent: "ground");
        FigureRig.Add(rig, "foot_r", common + "foot", foot, z: -2, parent: "ground", right: true);
        FigureRig.Add(rig, "body", Coloured(1, "body"), body, z: 0, parent: "ground");
        var wing = FigureRig.Find(parts, "wing");
        // Left and right wings share one layout entry, with right: true marking the other side;
        // the eyes and feet do the same.
        FigureRig.Add(rig, "wing_l", Coloured(1, "wing"), wing, z: 1, parent: "body", parentLayout: body);
        FigureRig.Add(rig, "wing_r", Coloured(1, "wing"), wing, z: 1, parent: "body", parentLayout: body, right: true);
        FigureRig.Add(rig, "beak", common + "beak", FigureRig.Find(parts, "beak"), z: 2, parent: "body", parentLayout: body);
        FigureRig.Add(rig, "comb", common + "comb", FigureRig.Find(parts, "comb"), z: 2, parent: "body", parentLayout: body);
        var eye = FigureRig.Find(parts, "eye");
        FigureRig.Add(rig, "eye_l", common + "eye", eye, z: 3, parent: "body", parentLayout: body);
        FigureRig.Add(rig, "eye_r", common + "eye", eye, z: 3, parent: "body", parentLayout: body, right: true);

        foreach (int colour in BoardArtNames.ChickColors)
        {
            // Colour 2 gets the "_b" names and any other colour the plain ones, so names stay
            // distinct only while the list holds a single other colour. Colour 2, variant 3 gives
            // "chikin_b_03".
            string suffix = colour == 2 ? "_b" : "";
            for (int variant = 1; variant <= 3; variant++)
            {
                // The rig was registered with colour 1 sprites, so frame 0 shows the right colour
                // for body and wings. Whatever the variant, the eyes are shut from frame 8 until
                // 22, and the ground shrinks and fades from 26 to 35, the last of the 36 frames. A
                // variant's own motion should therefore be about done by frame 26.
                var a = rig.Animation("chikin" + suffix + "_" + variant.ToString("00", CultureInfo.InvariantCulture), 36)
                    .Keys("body", k => k.Show(0, Coloured(colour, "body")))
                    .Keys("wing_l", k => k.Show(0, Coloured(colour, "wing")))
                    .Keys("wing_r", k => k.Show(0, Coloured(colour, "wing")))
                    .Keys("ground", k => k.Scale(0, 1f).Scale(26, 1f, EaseIn).Scale(35, 0f).Alpha(26, 1f, EaseIn).Alpha(35, 0f))
                    .Keys("eye_l", k => k.Show(0, common + "eye").Show(8, common + "eye_closed").Show(22, common + "eye"))
                    .Keys("eye_r", k => k.Show(0, common + "eye").Show(8, common + "eye_closed").Show(22, common + "eye"));
                switch (variant)
                {
                    case 1:
                        // Two hops, 26 high at frame 6 and 20 at frame 18, landing at 12 and 24.
                        // The wings beat every three frames, with opposite signs so that they
                        // mirror each other.
                        a.Keys("body", k => k.MoveBy(0, 0, 0, EaseOut).MoveBy(6, 0, 26, EaseIn).MoveBy(12, 0, 0, EaseOut).MoveBy(18, 0, 20, EaseIn).MoveBy(24, 0, 0))
                         .Keys("wing_l", k => k.TurnBy(0, 0).TurnBy(3, -60).TurnBy(6, -10).TurnBy(9, -60).TurnBy(12, -10).TurnBy(15, -60).TurnBy(18, -10).TurnBy(24, 0))
                         .Keys("wing_r", k => k.TurnBy(0, 0).TurnBy(3, 60).TurnBy(6, 10).TurnBy(9, 60).TurnBy(12, 10).TurnBy(15, 60).TurnBy(18, 10).TurnBy(24, 0));
                        break;
                    case 2:
                        // The body rocks by 14, -14 and 12 degrees with the wings held out, then
                        // squashes at frame 23 as it comes upright and is back in shape at 27.
                        a.Keys("body", k => k.Turn(0, 0, EaseInOut).Turn(5, 14, EaseInOut).Turn(11, -14, EaseInOut).Turn(17, 12, EaseInOut).Turn(23, 0)
                                .Scale(0, 1f).Scale(20, 1f, EaseOut).Scale(23, 1.15f, 0.85f, EaseInOut).Scale(27, 1f))
                         .Keys("wing_l", k => k.TurnBy(0, -30).TurnBy(23, -30).TurnBy(26, 0))
                         .Keys("wing_r", k => k.TurnBy(0, 30).TurnBy(23, 30).TurnBy(26, 0));
                        break;
                    default:
                        // Crouch at frame 5, stretch at 8, top of the leap at 14, landing at 22.
                        // The feet are keyed alongside because they do not follow the body; they
                        // rise 56 against its 60 and spread by 3 to either side.
                        a.Keys("body", k => k.Scale(0, 1f, 1f, EaseOut).Scale(5, 1.15f, 0.82f, EaseIn).Scale(8, 0.9f, 1.12f, EaseOut).Scale(14, 1f)
                                .MoveBy(0, 0, 0).MoveBy(6, 0, 0, EaseOut).MoveBy(14, 0, 60, EaseIn).MoveBy(22, 0, 0))
                         .Keys("foot_l", k => k.MoveBy(0, 0, 0).MoveBy(6, 0, 0, EaseOut).MoveBy(14, -3, 56, EaseIn).MoveBy(22, 0, 0))
                         .Keys("foot_r", k => k.MoveBy(0, 0, 0).MoveBy(6, 0, 0, EaseOut).MoveBy(14, 3, 56, EaseIn).MoveBy(22, 0, 0))
                         .Keys("wing_l", k => k.TurnBy(0, 0).TurnBy(8, -80, EaseOut).TurnBy(18, -80, EaseIn).TurnBy(22, 0))
                         .Keys("wing_r", k => k.TurnBy(0, 0).TurnBy(8, 80, EaseOut).TurnBy(18, 80, EaseIn).TurnBy(22, 0));
                        break;
                }
            }
        }
        return rig.Build();
    }

    /// <summary>Six feathers puffed out from the hen, drifting down as they sway and fade.</summary>
    public static SpriteAnimationSet BuildFeather()
    {
        var rig = new SpriteAnimationBuilder(Feather, fps: 30f, atlas: BoardArtNames.EffectAtlas);
        const int count = 6;
        // The first colour's feather is a starting sprite; the Show key at frame 0 picks the real
        // one.
        for (int i = 0; i < count; i++) rig.Part("feather_" + i, EffectArt.Feathers[0], y: 10, z: i, alpha: 0);
        foreach (int colour in BoardArtNames.ChickColors)
        {
            // Colours count from 1 and the array from 0, so colour 2 takes Feathers[1].
            string sprite = EffectArt.Feathers[colour - 1];
            var a = rig.Animation("fether" + (colour == 2 ? "_b" : ""), 42);
            for (int i = 0; i < count; i++)
            {
                // Six feathers have five gaps of 28 degrees, and odd ones are pushed 8 further so
                // the fan looks uneven: 200, 236, 256, 292, 312, 348.
                float angle = 200 + i * (140f / (count - 1)) + (i % 2) * 8;
                // Those angles have a negative sine, so the minus sign turns the fan upwards. At
                // 256 degrees the feather goes to about (-22, 98).
                float x = Cos(angle) * 92, y = -Sin(angle) * 70 + 30;
                float sway = i % 2 == 0 ? 18 : -18;
                // Out by frame 10, then down 70 in all by frame 41, swinging to one side and back;
                // neighbours swing opposite ways.
                a.Keys("feather_" + i, k => k.Show(0, sprite)
                    .Alpha(0, 1f).Alpha(28, 1f, EaseIn).Alpha(41, 0f)
                    .Move(0, 0, 10, EaseOut).Move(10, x, y, EaseInOut).Move(26, x + sway, y - 40, EaseInOut).Move(41, x - sway, y - 70)
                    .Turn(0, angle - 270, EaseOut).Turn(10, angle - 270 + sway, EaseInOut).Turn(26, -sway, EaseInOut).Turn(41, sway)
                    .Scale(0, 0.4f, EaseOut).Scale(8, 1f));
            }
        }
        return rig.Build();
    }

    /// <summary>A broken tile: a crack, chips of ice thrown out and falling, puffs of snow.</summary>
    public static SpriteAnimationSet BuildBreak()
    {
        var rig = new SpriteAnimationBuilder(Break, fps: 30f, atlas: BoardArtNames.EffectAtlas);
        rig.Part("crack", EffectArt.BreakCrack, z: 0, alpha: 0);
        for (int i = 0; i < 3; i++) rig.Part("dust_" + i, EffectArt.BreakDust, x: (i - 1) * 52, y: -30 + (i % 2) * 30, z: 1, alpha: 0);
        const int chips = 6;
        // The chips cycle through the available pictures, so there may be fewer pictures than
        // chips, but not none.
        for (int i = 0; i < chips; i++) rig.Part("chip_" + i, EffectArt.BreakChips[i % EffectArt.BreakChips.Length], z: 2, alpha: 0);
        var a = rig.Animation("break", 30)
            .Keys("crack", k => k.Alpha(0, 0f, EaseOut).Alpha(3, 1f).Alpha(12, 1f, EaseIn).Alpha(20, 0f).Scale(0, 0.7f, EaseOut).Scale(4, 1f));
        for (int i = 0; i < 3; i++)
        {
            // Puffs start at frames 2, 4 and 6 and last 20 frames, so the last ends at 26 of 30.
            int start = 2 + i * 2;
            a.Keys("dust_" + i, k => k.Alpha(start, 0f, EaseOut).Alpha(start + 3, 0.95f).Alpha(start + 12, 0.8f, EaseIn).Alpha(start + 20, 0f)
                .Scale(start, 0.4f, EaseOut).Scale(start + 20, 1.35f).MoveBy(start, 0, 0, EaseOut).MoveBy(start + 20, 0, 18));
        }
        for (int i = 0; i < chips; i++)
        {
            // Steps of 24 degrees from 30 to 150, so the chips all start upwards.
            float angle = 30 + i * (120f / (chips - 1));
            // The sideways reach cycles through 90, 110 and 130 to keep the chips from landing in
            // one line.
            float vx = Cos(angle) * (90 + (i % 3) * 20), vy = Sin(angle) * 110;
            // The height factors 0.5, 0.55 and 0.25 followed by a fixed -20 bend the path into a
            // fall. The first chip, with vx 78 and vy 55, passes (43, 27.5), (70, 30), (90, 14)
            // and ends at (101, -20), already faded out at frame 28.
            a.Keys("chip_" + i, k => k.Alpha(0, 1f).Alpha(18, 1f, EaseIn).Alpha(28, 0f)
                .Move(0, 0, 0).Move(8, vx * 0.55f, vy * 0.5f).Move(16, vx * 0.9f, vy * 0.55f).Move(24, vx * 1.15f, vy * 0.25f).Move(29, vx * 1.3f, -20)
                .Turn(0, 0).Turn(29, i % 2 == 0 ? 300 : -300).Scale(0, 0.6f, EaseOut).Scale(6, 1f));
        }
        return rig.Build();
    }

    /// <summary>The exp sign's board: one still animation per species, "1" to "6".</summary>
    public static SpriteAnimationSet BuildExpSignBoard()
    {
        var rig = new SpriteAnimationBuilder(ExpSignBoard, fps: 30f, atlas: BoardArtNames.ExpSignAtlas);
        rig.Part("board", BoardArtNames.ExpSignBoard(1));
        // The animation's name is the species number as text, so the caller picks a board by
        // number.
        foreach (var species in PenguinKind.All)
            rig.Animation(species.Number.ToString(CultureInfo.InvariantCulture), 1)
                .Keys("board", k => k.Show(0, BoardArtNames.ExpSignBoard(species.Number)));
        return rig.Build();
    }

    /// <summary>
    /// The exp sign's number, "0" to "16": it pops in as it changes. It sits on the board's face,
    /// a little below the board's centre (the pin takes the top).
    /// </summary>
    public static SpriteAnimationSet BuildExpSignNumber()
    {
        var rig = new SpriteAnimationBuilder(ExpSignNumber, fps: 30f, atlas: BoardArtNames.ExpSignAtlas);
        rig.Part("number", BoardArtNames.ExpSignNumber(0), y: -4);
        // The upper bound is included, so every number from 0 to the maximum needs its own sprite.
        for (int exp = 0; exp <= BoardArtNames.MaxExpSignNumber; exp++)
        {
            // A local made afresh in each pass, so the lambda keeps this number's sprite rather
            // than following exp.
            string sprite = BoardArtNames.ExpSignNumber(exp);
            rig.Animation(exp.ToString(CultureInfo.InvariantCulture), 8)
                .Keys("number", k => k.Show(0, sprite).Scale(0, 1.4f, EaseOut).Scale(7, 1f));
        }
        return rig.Build();
    }
}
