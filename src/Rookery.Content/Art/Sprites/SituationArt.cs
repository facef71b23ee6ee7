/*
 * Registers the props of the group scenes in one atlas and holds the painter for each. Register
 * pairs a sprite name with a width, a height and a painter; the painter receives only a canvas, so
 * its hard-coded coordinates must fit the size registered beside it. The painters share no state
 * and don't call one another, but build on the helpers in Style, EffectShapes and ArtText. Within
 * a painter, order is depth: later drawing lies on top.
 */
using Rookery.Assets.Atlases;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The decorations of the result pictures' group scenes: a sumo ring, a bowling lane, a dance floor,
/// waves, clouds, spotlights, a motorbike, a "VS" banner and the other props staged with the figures.
/// </summary>
public static class SituationArt
{

    public static void Register(ArtRegistry registry)
    {
        // Changing a size here doesn't rescale the drawing. PaintWave, for one, fills to x = 1080
        // and y = 260 whatever is registered, so both places must change together.
        registry.Atlas(SituationSprites.AtlasName)
            .Add(SituationSprites.SumoRing, 760, 300, PaintSumoRing)
            .Add(SituationSprites.BowlingLane, 360, 760, PaintBowlingLane)
            .Add(SituationSprites.BowlingBall, 120, 120, PaintBowlingBall)
            .Add(SituationSprites.DanceFloor, 780, 300, PaintDanceFloor)
            .Add(SituationSprites.DiscoBall, 160, 200, PaintDiscoBall)
            .Add(SituationSprites.Wave, 1080, 260, PaintWave)
            .Add(SituationSprites.Cloud, 320, 160, PaintCloud)
            .Add(SituationSprites.HeavenRays, 800, 800, PaintRays)
            .Add(SituationSprites.Spotlight, 300, 700, PaintSpotlight)
            .Add(SituationSprites.Snowflake, 80, 80, PaintSnowflake)
            .Add(SituationSprites.Motorbike, 260, 160, PaintMotorbike)
            .Add(SituationSprites.Dust, 200, 120, PaintDust)
            .Add(SituationSprites.VsBanner, 420, 200, PaintVsBanner)
            .Add(SituationSprites.Fish, 120, 70, PaintFish)
            .Add(SituationSprites.Umbrella, 160, 170, PaintUmbrella)
            .Add(SituationSprites.Ribbon, 700, 160, PaintRibbon)
            .Add(SituationSprites.Confetti, 400, 300, PaintConfetti);
    }

    private static void PaintSumoRing(SKCanvas c)
    {
        // Painted from the ground up. Sand and rope share the centre (380, 130), and the rope's
        // radii of 250 and 48 stay inside the sand's 340 and 70, leaving a border.
        using var mound = Style.RoundRectPath(new SKRect(20f, 110f, 740f, 280f), 60f);
        using var earth = Style.VerticalGradient(mound.Bounds, Palette.Peach, Style.Darken(Palette.Peach, 0.2f));
        Style.FillWithShadow(c, mound, earth, 0f, 8f, 12f);
        using var top = Style.OvalPath(380f, 130f, 340f, 70f);
        using var sand = Style.RadialGradient(new SKPoint(380f, 120f), 340f, Palette.Butter, Style.Darken(Palette.Butter, 0.12f));
        c.DrawPath(top, sand);
        using var rope = Style.Stroke(Palette.IceWhite, 10f);
        c.DrawOval(380f, 130f, 250f, 48f, rope);
        using var lines = Style.Stroke(Palette.InkSoft, 6f);
        c.DrawLine(350f, 120f, 350f, 140f, lines);
        c.DrawLine(410f, 120f, 410f, 140f, lines);
    }

    private static void PaintBowlingLane(SKCanvas c)
    {
        using var lane = Style.Path(b =>
        {
            b.MoveTo(130f, 20f);
            b.LineTo(230f, 20f);
            b.LineTo(340f, 740f);
            b.LineTo(20f, 740f);
            b.Close();
        });
        using var wood = Style.VerticalGradient(lane.Bounds, Style.Lighten(Palette.Peach, 0.35f), Palette.Peach);
        Style.FillWithShadow(c, lane, wood);
        using var board = Style.Stroke(Style.WithAlpha(Palette.OrangeDeep, 0.25f), 3f);
        // Both ends of the lane are cut into sixths, so the board lines spread with its edges: the
        // first runs from x = 146.7 at the top to 73.3 at the bottom, and the third is upright at
        // 180.
        for (int i = 1; i < 6; i++) c.DrawLine(130f + 100f * i / 6f, 20f, 20f + 320f * i / 6f, 740f, board);
        for (int i = 0; i < 5; i++) EffectShapes.GoldStar(c, 100f + 40f * i, 560f, 10f, Palette.Coral);
    }

    private static void PaintBowlingBall(SKCanvas c)
    {
        using var ball = Style.OvalPath(60f, 60f, 52f, 52f);
        // The gradient is centred up and left of the ball's middle at (60, 60), which puts the
        // highlight there and suggests roundness.
        using var paint = Style.RadialGradient(new SKPoint(42f, 40f), 70f, Style.Lighten(Palette.Lavender, 0.3f), Style.Darken(Palette.Lavender, 0.3f));
        Style.FillWithShadow(c, ball, paint, 0f, 3f, 5f);
        Style.Oval(c, 48f, 42f, 7f, 7f, Palette.InkSoft);
        Style.Oval(c, 70f, 40f, 7f, 7f, Palette.InkSoft);
        Style.Oval(c, 60f, 62f, 8f, 8f, Palette.InkSoft);
    }

    private static void PaintDanceFloor(SKCanvas c)
    {
        SKColor[] tiles = [Palette.Blush, Palette.Mint, Palette.Butter, Palette.Lavender, Palette.IceBlue];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 8; col++)
            {
                // Rows further back are inset more, which narrows their tiles and suggests depth:
                // row 0 has inset 60 and columns 82.5 wide, row 1 has 30 and 90, row 2 has 0 and
                // 97.5. Taking 3 off each side leaves gaps of 6.
                float inset = 30f * (2 - row);
                float w = (780f - 2f * inset) / 8f;
                var rect = new SKRect(inset + col * w + 3f, 40f + row * 80f, inset + (col + 1) * w - 3f, 112f + row * 80f);
                Style.RoundRect(c, rect, 10f, Style.Lighten(tiles[(row + col) % tiles.Length], 0.2f));
            }
    }

    private static void PaintDiscoBall(SKCanvas c)
    {
        using var cord = Style.Stroke(Palette.InkSoft, 4f);
        c.DrawLine(80f, 0f, 80f, 50f, cord);
        using var ball = Style.OvalPath(80f, 120f, 68f, 68f);
        using var silver = Style.RadialGradient(new SKPoint(60f, 100f), 90f, Palette.IceWhite, Palette.IceMid);
        Style.FillWithShadow(c, ball, silver);
        using var grid = Style.Stroke(Style.WithAlpha(Palette.IceDeep, 0.45f), 2f);
        // The straight grid lines run past the ball and are trimmed by the clip. Restore lifts
        // that clip again before the star is drawn.
        c.Save();
        c.ClipPath(ball);
        for (float x = 20f; x < 150f; x += 17f) c.DrawLine(x, 50f, x, 190f, grid);
        for (float y = 60f; y < 190f; y += 17f) c.DrawLine(10f, y, 150f, y, grid);
        c.Restore();
        EffectShapes.GoldStar(c, 52f, 92f, 12f, Palette.IceWhite);
    }

    private static void PaintWave(SKCanvas c)
    {
        for (int layer = 0; layer < 2; layer++)
        {
            float top = 60f + layer * 70f;
            using var wave = Style.Path(b =>
            {
                b.MoveTo(0f, 260f);
                b.LineTo(0f, top);
                // Six periods of 180 fill the width, and the surface is at the same height on both
                // edges, so copies set side by side join up. A quadratic peaks half way to its
                // control point, so the offset of 40 gives crests of 20.
                for (int i = 0; i < 6; i++)
                {
                    float x = i * 180f;
                    b.QuadTo(x + 45f, top - 40f, x + 90f, top);
                    b.QuadTo(x + 135f, top + 40f, x + 180f, top);
                }
                b.LineTo(1080f, 260f);
                b.Close();
            });
            using var sea = Style.VerticalGradient(wave.Bounds, layer == 0 ? Palette.IceBlue : Palette.Sea, Palette.IceDeep);
            c.DrawPath(wave, sea);
            using var foam = Style.Stroke(Style.WithAlpha(Palette.IceWhite, 0.8f), 8f);
            for (int i = 0; i < 6; i++) c.DrawArc(new SKRect(i * 180f + 20f, top - 24f, i * 180f + 80f, top + 24f), 200f, 110f, false, foam);
        }
    }

    private static void PaintCloud(SKCanvas c)
    {
        using var cloud = Style.Path(b =>
        {
            b.AddOval(new SKRect(20f, 60f, 140f, 150f));
            b.AddOval(new SKRect(80f, 20f, 220f, 140f));
            b.AddOval(new SKRect(170f, 50f, 300f, 150f));
        });
        using var white = Style.VerticalGradient(cloud.Bounds, Palette.IceWhite, Palette.SnowShade);
        Style.FillWithShadow(c, cloud, white, 0f, 5f, 8f);
    }

    private static void PaintRays(SKCanvas c)
    {
        using var glow = Style.RadialGradient(new SKPoint(400f, 400f), 400f, Style.WithAlpha(Palette.Butter, 0.75f), Style.WithAlpha(Palette.Butter, 0f));
        for (int i = 0; i < 12; i++)
        {
            // Rays start 30 degrees apart and are 12 wide, so ray 1 covers 30 to 42. The shared
            // gradient fades to nothing at radius 400, so no hard outer edge shows.
            float a0 = i * MathF.Tau / 12f, a1 = a0 + MathF.Tau / 30f;
            using var ray = Style.Path(b =>
            {
                b.MoveTo(400f, 400f);
                b.LineTo(400f + 400f * MathF.Cos(a0), 400f + 400f * MathF.Sin(a0));
                b.LineTo(400f + 400f * MathF.Cos(a1), 400f + 400f * MathF.Sin(a1));
                b.Close();
            });
            c.DrawPath(ray, glow);
        }
        using var halo = Style.Stroke(Palette.Gold, 10f);
        c.DrawOval(400f, 400f, 90f, 26f, halo);
    }

    private static void PaintSpotlight(SKCanvas c)
    {
        using var beam = Style.Path(b =>
        {
            b.MoveTo(120f, 0f);
            b.LineTo(180f, 0f);
            b.LineTo(300f, 640f);
            b.LineTo(0f, 640f);
            b.Close();
        });
        // The beam grows stronger downwards. It ends at y = 640 while the pool starts at 610, so
        // the two translucent shapes overlap and leave no gap.
        using var light = Style.VerticalGradient(beam.Bounds, Style.WithAlpha(Palette.Butter, 0.1f), Style.WithAlpha(Palette.Butter, 0.55f));
        c.DrawPath(beam, light);
        Style.Oval(c, 150f, 650f, 150f, 40f, Style.WithAlpha(Palette.Butter, 0.6f));
    }

    private static void PaintSnowflake(SKCanvas c)
    {
        using var arm = Style.Stroke(Palette.IceWhite, 6f);
        using var twig = Style.Stroke(Palette.IceWhite, 4f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f, cos = MathF.Cos(a), sin = MathF.Sin(a);
            c.DrawLine(40f, 40f, 40f + 34f * cos, 40f + 34f * sin, arm);
            // Twigs fork 20 along the arm, 0.8 radians to each side. For i = 0 the fork is at (60,
            // 40) and the tips land near (67, 47) and (67, 33).
            float mx = 40f + 20f * cos, my = 40f + 20f * sin;
            c.DrawLine(mx, my, mx + 10f * MathF.Cos(a + 0.8f), my + 10f * MathF.Sin(a + 0.8f), twig);
            c.DrawLine(mx, my, mx + 10f * MathF.Cos(a - 0.8f), my + 10f * MathF.Sin(a - 0.8f), twig);
        }
    }

    private static void PaintMotorbike(SKCanvas c)
    {
        // A stroke 18 wide on radius 34 gives rings from 25 to 43 with open hubs. They come first
        // so that the body covers their upper parts.
        using var tyre = Style.Stroke(Palette.Ink, 18f);
        c.DrawCircle(55f, 115f, 34f, tyre);
        c.DrawCircle(205f, 115f, 34f, tyre);
        using var body = Style.RoundRectPath(new SKRect(60f, 60f, 200f, 110f), 24f);
        using var red = Style.VerticalGradient(body.Bounds, Style.Lighten(Palette.Coral, 0.2f), Palette.Coral);
        Style.FillWithShadow(c, body, red, 0f, 3f, 5f);
        using var bar = Style.Stroke(Palette.InkSoft, 8f);
        c.DrawLine(190f, 62f, 215f, 25f, bar);
        Style.Oval(c, 222f, 50f, 12f, 10f, Palette.Butter);
    }

    private static void PaintDust(SKCanvas c)
    {
        // Each puff is centre x, centre y and horizontal radius. They are drawn separately, so the
        // translucent colour is denser where they overlap.
        float[][] puffs = [[50f, 75f, 40f], [100f, 60f, 48f], [155f, 78f, 36f]];
        foreach (var p in puffs) Style.Oval(c, p[0], p[1], p[2], p[2] * 0.8f, Style.WithAlpha(Palette.SnowShade, 0.85f));
    }

    private static void PaintVsBanner(SKCanvas c)
    {
        using var flag = Style.Path(b =>
        {
            b.MoveTo(10f, 40f);
            b.LineTo(410f, 20f);
            b.LineTo(390f, 170f);
            b.LineTo(30f, 180f);
            b.Close();
        });
        using var paint = Style.VerticalGradient(flag.Bounds, Palette.Butter, Palette.Orange);
        Style.FillWithShadow(c, flag, paint);
        using var letters = ArtText.Centred("VS", 120f, 210f, 100f);
        using var edge = Style.Stroke(Palette.IceWhite, 10f);
        // The outline goes first and the fill then covers its inner half, leaving a border 5 wide.
        // In the other order the outline would eat into the letters.
        c.DrawPath(letters, edge);
        using var ink = Style.Fill(Palette.Coral);
        c.DrawPath(letters, ink);
    }

    private static void PaintFish(SKCanvas c)
    {
        // Both body curves meet the tail at (90, 35), which pinches the outline there. They go
        // only half way to their controls, so the body spans y = 15 to 55, not -5 to 75.
        using var fish = Style.Path(b =>
        {
            b.MoveTo(10f, 35f);
            b.QuadTo(50f, -5f, 90f, 35f);
            b.LineTo(115f, 12f);
            b.LineTo(115f, 58f);
            b.LineTo(90f, 35f);
            b.QuadTo(50f, 75f, 10f, 35f);
            b.Close();
        });
        using var scales = Style.VerticalGradient(fish.Bounds, Palette.IceBlue, Palette.IceDeep);
        Style.FillWithShadow(c, fish, scales, 0f, 2f, 3f);
        Style.Oval(c, 30f, 30f, 5f, 5f, Palette.Ink);
    }

    private static void PaintUmbrella(SKCanvas c)
    {
        // The dome peaks at y = 30, half way from its ends to its control. The two lower curves
        // meet at (80, 80), where the handle joins.
        using var canopy = Style.Path(b =>
        {
            b.MoveTo(10f, 80f);
            b.QuadTo(80f, -20f, 150f, 80f);
            b.QuadTo(115f, 65f, 80f, 80f);
            b.QuadTo(45f, 65f, 10f, 80f);
            b.Close();
        });
        using var paint = Style.VerticalGradient(canopy.Bounds, Style.Lighten(Palette.Blush, 0.2f), Palette.Blush);
        Style.FillWithShadow(c, canopy, paint, 0f, 3f, 4f);
        using var handle = Style.Stroke(Palette.InkSoft, 5f);
        c.DrawLine(80f, 78f, 80f, 150f, handle);
        // The negative sweep runs from the left through the bottom to the right, forming a hook; a
        // positive one would arch over the top.
        c.DrawArc(new SKRect(80f, 140f, 100f, 165f), 180f, -180f, false, handle);
    }

    private static void PaintRibbon(SKCanvas c)
    {
        // The points at x = 40 and 660 notch the ends. At x = 350 the band runs from y = 20 to
        // 100, which leaves room for the stars.
        using var ribbon = Style.Path(b =>
        {
            b.MoveTo(0f, 60f);
            b.LineTo(90f, 40f);
            b.QuadTo(350f, 0f, 610f, 40f);
            b.LineTo(700f, 60f);
            b.LineTo(660f, 100f);
            b.LineTo(700f, 140f);
            b.LineTo(600f, 120f);
            b.QuadTo(350f, 80f, 100f, 120f);
            b.LineTo(0f, 140f);
            b.LineTo(40f, 100f);
            b.Close();
        });
        using var paint = Style.VerticalGradient(ribbon.Bounds, Style.Lighten(Palette.Mint, 0.2f), Palette.Mint);
        Style.FillWithShadow(c, ribbon, paint);
        for (int i = 0; i < 5; i++) EffectShapes.GoldStar(c, 230f + 60f * i, 70f, 18f);
    }

    private static void PaintConfetti(SKCanvas c)
    {
        SKColor[] colours = [Palette.Blush, Palette.Mint, Palette.Butter, Palette.Lavender, Palette.IceBlue, Palette.Coral];
        // The fixed seed repeats the same scatter. Each piece draws x, y and angle in turn, so
        // another draw would rearrange the later pieces.
        var random = new Random(11);
        for (int i = 0; i < 60; i++)
        {
            // Centres stay at least 10 from the edges, and a 16 by 8 piece reaches about 8.9 from
            // its centre, so no rotation pushes it off the sprite.
            float x = random.NextSingle() * 380f + 10f, y = random.NextSingle() * 280f + 10f;
            c.Save();
            c.RotateDegrees(random.NextSingle() * 360f, x, y);
            Style.RoundRect(c, new SKRect(x - 8f, y - 4f, x + 8f, y + 4f), 2f, colours[i % colours.Length]);
            c.Restore();
        }
    }
}
