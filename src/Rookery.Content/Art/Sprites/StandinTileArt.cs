/*
 * Registers and paints the "StandinTiles" atlas: a ground plate and a penguin for each of six
 * species, a rock plate, four seed stages and an egg. The species' place in the Species array ties
 * everything together: it picks the plate colour from GroundColors and the markings in
 * PaintPenguin. Register hands the registry one callback per picture, each with its own colour,
 * species number or stage. The name helpers build the keys used at registration, so a lookup
 * should go through them as well. The penguins reuse SmokeArt's bird and add only the markings.
 */
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// STAND-IN pictures for the board until the real tile art and penguin rigs arrive: a rounded ground
/// plate per species (and a rock), four growing seeds, an egg, and one standing penguin per species
/// with its markings. The main scene tints nothing; each picture carries its own colours.
/// </summary>
public static class StandinTileArt
{
    public const string AtlasName = "StandinTiles";
    public const int PlateSize = 128;
    public const int SeedSize = 96;
    public const int EggSize = 112;
    /// <summary>
    /// Width and height must fit the fixed coordinates of SmokeArt.PaintPenguin, which draws this
    /// bird without scaling.
    /// </summary>
    public const int PenguinWidth = 200;
    public const int PenguinHeight = 220;

    /// <summary>Species names in the order of the game's species enumeration, then the rock.</summary>
    public static readonly string[] Species = ["adeliae", "emperor", "hige", "king", "macaroni", "gentoo"];
    /// <summary>
    /// Not an entry of the Species array, so the loop in Register makes no penguin for it; its
    /// plate is added by a separate call.
    /// </summary>
    public const string Rough = "rough";

    public static string Ground(string species) => "ground_" + species;
    /// <summary>
    /// Register adds levels 1 to 4; another number still yields a name, but none that is registered
    /// here.
    /// </summary>
    public static string Seed(int level) => "seed_" + level;
    public const string Egg = "egg";
    public static string Penguin(string species) => "penguin_" + species;

    /// <summary>
    /// Runs parallel to Species and is read with the same index. An entry missing here makes
    /// Register throw, and a changed order gives species the wrong plates.
    /// </summary>
    private static readonly SKColor[] GroundColors =
    [
        Palette.IceMid,                       // Adélie
        Palette.Gold,                         // Emperor
        Palette.Lavender,                     // chinstrap
        Palette.Orange,                       // King
        Palette.Mint,                         // Macaroni
        Palette.Coral,                        // Gentoo
    ];

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(AtlasName);
        for (int i = 0; i < Species.Length; i++)
        {
            var colour = GroundColors[i];
            // The callback captures this copy because i is one variable for the whole loop. A
            // callback that captured i and ran after the loop would see 6, which matches no case
            // in PaintPenguin.
            int kind = i;
            atlas.Add(Ground(Species[i]), PlateSize, PlateSize, c => PaintGround(c, colour));
            atlas.Add(Penguin(Species[i]), PenguinWidth, PenguinHeight, c => PaintPenguin(c, kind));
        }
        atlas.Add(Ground(Rough), PlateSize, PlateSize, PaintRock);
        for (int level = 1; level <= 4; level++)
        {
            // Copied for the same reason as kind above: level ends at 5, and every seed painted
            // after the loop would show that stage.
            int stage = level;
            atlas.Add(Seed(level), SeedSize, SeedSize, c => PaintSeed(c, stage));
        }
        atlas.Add(Egg, EggSize, EggSize, PaintEgg);
    }

    private static void PaintGround(SKCanvas canvas, SKColor colour)
    {
        // Leaves 10 free below but only 4 above, as the shadow falls 4 downward and is blurred.
        var rect = new SKRect(6, 4, PlateSize - 6, PlateSize - 10);
        using var shape = Style.RoundRectPath(rect, 26);
        using var fill = Style.VerticalGradient(rect, Style.Lighten(colour, 0.35f), colour);
        Style.FillWithShadow(canvas, shape, fill, dy: 4f, blur: 5f);
        // SKRect is a struct, so this is a copy and Inflate leaves rect alone. The negative amount
        // shrinks each side by 3, and the corner radius drops from 26 to 23 to keep the rim
        // parallel to the plate's edge.
        var rim = rect;
        rim.Inflate(-3f, -3f);
        using var rimPaint = Style.Stroke(Style.WithAlpha(SKColors.White, 0.55f), 3f);
        canvas.DrawRoundRect(rim, 23, 23, rimPaint);
    }

    private static void PaintRock(SKCanvas canvas)
    {
        var grey = new SKColor(0x9A, 0xA4, 0xB1);
        // The rock lies on an ordinary ground plate in a lighter grey, which has to be painted
        // first.
        PaintGround(canvas, new SKColor(0xC3, 0xCB, 0xD4));
        using var rock = Style.Path(b =>
        {
            b.MoveTo(30, 92);
            b.LineTo(40, 52);
            b.LineTo(62, 36);
            b.LineTo(88, 44);
            b.LineTo(100, 70);
            b.LineTo(96, 92);
            b.Close();
        });
        using var fill = Style.VerticalGradient(rock.Bounds, Style.Lighten(grey, 0.2f), Style.Darken(grey, 0.25f));
        Style.FillWithShadow(canvas, rock, fill, dy: 3f, blur: 4f);
        using var crack = Style.Stroke(Style.Darken(grey, 0.45f), 2.5f);
        canvas.DrawLine(60, 40, 66, 62, crack);
        canvas.DrawLine(66, 62, 58, 78, crack);
    }

    /// <summary>A seed in the soil, its sprout taller and leafier at each level.</summary>
    private static void PaintSeed(SKCanvas canvas, int stage)
    {
        float cx = SeedSize / 2f, soil = SeedSize - 22f;
        Style.GroundShadow(canvas, cx, soil + 6, 30, 6, blur: 4f);
        using (var seed = Style.VerticalGradient(new SKRect(cx - 20, soil - 16, cx + 20, soil + 10), new SKColor(0xC8, 0x8A, 0x52), new SKColor(0x8C, 0x5A, 0x30)))
            canvas.DrawOval(cx, soil, 20, 13, seed);
        // Stage 1 is the bare seed; the stem and leaves start at stage 2.
        if (stage < 2) return;

        // Gives 32 at stage 2 and 52 at stage 4. The soil line is at 74 and the stem starts 8
        // above it, so the stem's top goes from y = 34 up to y = 14, still inside the 96-unit
        // picture.
        float height = 12 + stage * 10;
        using var stem = Style.Stroke(new SKColor(0x4C, 0xA6, 0x5A), 5f);
        canvas.DrawLine(cx, soil - 8, cx, soil - 8 - height, stem);
        var leaf = new SKColor(0x6C, 0xC8, 0x6E);
        float top = soil - 8 - height;
        PaintLeaf(canvas, cx, top, -1, 10 + stage * 3, leaf);
        // Stage 2 has one leaf on the left, stage 3 a pair, and stage 4 a smaller, darker one half
        // way down the stem.
        if (stage >= 3) PaintLeaf(canvas, cx, top, 1, 10 + stage * 3, leaf);
        if (stage >= 4) PaintLeaf(canvas, cx, top + height * 0.5f, -1, 12, Style.Darken(leaf, 0.1f));
    }

    private static void PaintLeaf(SKCanvas canvas, float x, float y, int side, float size, SKColor colour)
    {
        canvas.Save();
        // Side is -1 for left or 1 for right and flips both the angle and the offset, so the
        // leaves mirror each other and droop outward. The oval's centre is 0.6 of the size away
        // and its half length is 0.7, so its inner end overlaps the stem and leaves no gap.
        canvas.RotateDegrees(side * 35, x, y);
        using var fill = Style.Fill(colour);
        canvas.DrawOval(x + side * size * 0.6f, y, size * 0.7f, size * 0.35f, fill);
        canvas.Restore();
    }

    private static void PaintEgg(SKCanvas canvas)
    {
        float cx = EggSize / 2f;
        Style.GroundShadow(canvas, cx, EggSize - 10, 30, 6, blur: 5f);
        using var shape = Style.Path(b =>
        {
            b.MoveTo(cx, 10);
            b.CubicTo(cx + 34, 10, cx + 40, 66, cx + 36, 80);
            // The curve stops short of its control points: from 80 with controls at 102 it bottoms
            // out at 96.5, a little above the shadow centred at 102.
            b.CubicTo(cx + 30, 102, cx - 30, 102, cx - 36, 80);
            b.CubicTo(cx - 40, 66, cx - 34, 10, cx, 10);
            b.Close();
        });
        using (var fill = Style.RadialGradient(new SKPoint(cx - 10, 36), 70, Palette.Snow, Palette.SnowShadow))
            canvas.DrawPath(shape, fill);
        // No clip is active for the spots, so they must stay within the outline by their
        // coordinates alone.
        Style.Oval(canvas, cx + 12, 48, 7, 5, Style.WithAlpha(Palette.IceDeep, 0.6f));
        Style.Oval(canvas, cx - 14, 66, 5, 4, Style.WithAlpha(Palette.IceDeep, 0.6f));
        Style.Oval(canvas, cx + 6, 80, 4, 3, Style.WithAlpha(Palette.IceDeep, 0.6f));
    }

    /// <summary>The shared standing penguin with the markings of one species on top.</summary>
    private static void PaintPenguin(SKCanvas canvas, int species)
    {
        SmokeArt.PaintPenguin(canvas);
        // The number is the index in Species. There is no default case, so another number leaves
        // the plain bird.
        switch (species)
        {
            case 0: // Adélie: white rings round the eyes
                using (var ring = Style.Stroke(Palette.Snow, 3.5f))
                {
                    // Centred on the eyes of the base bird. With a stroke of 3.5 the ring begins
                    // 11.25 from the centre and so clears the eye, which is at most 10.5 from
                    // centre to edge.
                    canvas.DrawCircle(80, 88, 13, ring);
                    canvas.DrawCircle(120, 88, 13, ring);
                }
                break;
            case 1: // Emperor: soft yellow patches behind the eyes
                Style.Oval(canvas, 46, 98, 10, 17, Style.WithAlpha(Palette.Butter, 0.95f));
                Style.Oval(canvas, 154, 98, 10, 17, Style.WithAlpha(Palette.Butter, 0.95f));
                break;
            case 2: // chinstrap: a thin black line under the chin
                // Skia measures angles clockwise from three o'clock, so 20 plus a sweep of 140
                // follows the lower side of the oval and passes under the beak, down to y = 132.
                using (var strap = Style.Stroke(Palette.Ink, 3f))
                    canvas.DrawArc(new SKRect(62, 88, 138, 132), 20, 140, false, strap);
                break;
            case 3: // King: bright orange ear patches and chest
                Style.Oval(canvas, 48, 94, 11, 19, Palette.Orange);
                Style.Oval(canvas, 152, 94, 11, 19, Palette.Orange);
                Style.Oval(canvas, 100, 138, 24, 9, Style.WithAlpha(Palette.Orange, 0.85f));
                break;
            case 4: // Macaroni: yellow crest plumes
                using (var plume = Style.Stroke(Palette.Butter, 6f))
                {
                    canvas.DrawLine(84, 70, 58, 44, plume);
                    canvas.DrawLine(116, 70, 142, 44, plume);
                }
                break;
            case 5: // Gentoo: a white band over the head
                // From 200 degrees over 140 the arc runs along the upper side of its oval, left to
                // right, with its peak at y = 34.
                using (var band = Style.Stroke(Palette.Snow, 7f))
                    canvas.DrawArc(new SKRect(66, 34, 134, 84), 200, 140, false, band);
                break;
        }
    }
}
