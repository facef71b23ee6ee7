/*
 * Paints the sprites of the wait popup in code and registers them under the names the game looks
 * up. Register is the way in: it gives the atlas a name, a size and a painter per sprite, and a
 * painter draws on the canvas it is handed. The painters share no state, but most coordinates are
 * plain numbers that fit the registered size. Within a painter the order of calls is the layering,
 * with later shapes covering earlier ones.
 */
using Rookery.Assets.Atlases;
using Rookery.Assets.Penguins;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The wait popup's atlas: a snowy alarm clock and its hand, a penguin resting and one ready to play,
/// and the offers' icons (video, share, review, the wait). The game asks for these names.
/// </summary>
public static class PlayLockArt
{

    /// <summary>
    /// PaintClock takes only its centre (170) from this. Radii and offsets are fixed, and the knob
    /// on top ends 1 pixel below the upper edge, so a smaller value would cut the picture.
    /// </summary>
    public const int ClockSize = 340;
    /// <summary>
    /// The icon painters centre on a literal 42, half of this, so changing it alone leaves the
    /// drawings off centre.
    /// </summary>
    public const int IconSize = 84;

    public static void Register(ArtRegistry registry)
    {
        registry.Atlas(PlayLockSprites.AtlasName)
            .Add(PlayLockSprites.Clock, ClockSize, ClockSize, PaintClock)
            .Add(PlayLockSprites.ClockHand, 34, 136, PaintHand)
            .Add(PlayLockSprites.Resting, 300, 300, PaintResting)
            .Add(PlayLockSprites.Ready, 300, 300, PaintReady)
            .Add(PlayLockSprites.VideoIcon, IconSize, IconSize, PaintVideoIcon)
            .Add(PlayLockSprites.ShareIcon, IconSize, IconSize, PaintShareIcon)
            .Add(PlayLockSprites.ReviewIcon, IconSize, IconSize, c => MenuFigures.Star(c, 42f, 44f, 34f, Palette.Gold))
            .Add(PlayLockSprites.WaitIcon, IconSize, IconSize, PaintHourglass);
    }

    private static void PaintClock(SKCanvas canvas)
    {
        const float c = ClockSize / 2f, r = 130f;
        // Bells and feet first, behind the face.
        foreach (float side in new[] { -1f, 1f })
        {
            using var bell = Style.OvalPath(c + side * 92f, c - 104f, 44f, 34f);
            Style.SoftShadow(canvas, bell, 0f, 3f, 6f);
            using var bellPaint = Style.VerticalGradient(bell.Bounds, Style.Lighten(Palette.Coral, 0.2f), Palette.Coral);
            canvas.DrawPath(bell, bellPaint);
            using var foot = Style.Stroke(Style.Darken(Palette.Coral, 0.2f), 12f);
            canvas.DrawLine(c + side * 70f, c + 110f, c + side * 100f, c + 146f, foot);
        }
        using (var hammer = Style.Stroke(Style.Darken(Palette.Coral, 0.2f), 8f))
            canvas.DrawLine(c, c - r - 8f, c, c - r - 26f, hammer);
        Style.Oval(canvas, c, c - r - 30f, 12f, 9f, Palette.Coral);

        // The dial's centre lies 6 pixels below the sprite's, at y 176. Rim, face, ticks and flake
        // all repeat that c + 6 and have to move together.
        using var rimShape = Style.OvalPath(c, c + 6f, r + 14f, r + 14f);
        Style.SoftShadow(canvas, rimShape, 0f, 6f, 12f);
        using (var rim = Style.VerticalGradient(rimShape.Bounds, Style.Lighten(Palette.Coral, 0.25f), Style.Darken(Palette.Coral, 0.12f)))
            canvas.DrawPath(rimShape, rim);
        using var face = Style.OvalPath(c, c + 6f, r, r);
        using (var snow = Style.RadialGradient(new SKPoint(c - 30f, c - 30f), r * 1.5f, Palette.Snow, Palette.IcePale))
            canvas.DrawPath(face, snow);

        using var tick = Style.Stroke(Palette.InkSoft, 6f);
        using var minor = Style.Stroke(Style.WithAlpha(Palette.InkSoft, 0.45f), 3f);
        for (int i = 0; i < 60; i++)
        {
            // One step is 6 degrees. Sine for x and minus cosine for y put i = 0 at twelve o'clock
            // and run clockwise, so i = 15 lands at three. Major ticks run from radius 108 to 124,
            // minor ones from 118 to 124.
            float a = i * MathF.PI / 30f;
            bool major = i % 5 == 0;
            float r0 = r - (major ? 22f : 12f), r1 = r - 6f;
            canvas.DrawLine(c + r0 * MathF.Sin(a), c + 6f - r0 * MathF.Cos(a), c + r1 * MathF.Sin(a), c + 6f - r1 * MathF.Cos(a), major ? tick : minor);
        }
        // The hand (a sprite of its own) turns about the centre; a snowflake sits on top of its pivot.
        using var flake = Style.Stroke(Palette.IceDeep, 5f);
        // The lines run right through the centre, so three of them, 60 degrees apart, make six
        // arms.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3f;
            canvas.DrawLine(c - 14f * MathF.Cos(a), c + 6f - 14f * MathF.Sin(a), c + 14f * MathF.Cos(a), c + 6f + 14f * MathF.Sin(a), flake);
        }
        using var gloss = Style.Stroke(Style.WithAlpha(SKColors.White, 0.7f), 6f);
        // Skia measures angles clockwise from three o'clock, so 200 to 260 degrees is the upper
        // left of the dial.
        canvas.DrawArc(new SKRect(c - r + 14f, c - r + 20f, c + r - 14f, c + r - 8f), 200f, 60f, false, gloss);
    }

    private static void PaintHand(SKCanvas canvas)
    {
        // The pivot sits 12 % up from the bottom; the hand points up from it.
        using var hand = Style.Path(b =>
        {
            b.MoveTo(17f, 4f);
            b.LineTo(26f, 112f);
            // The control point is at y 132 but the curve only reaches y 122, so the pivot, near y
            // 120 in a sprite 136 high, falls inside the rounded end.
            b.QuadTo(17f, 132f, 8f, 112f);
            b.Close();
        });
        Style.SoftShadow(canvas, hand, 2f, 3f, 4f);
        using var fill = Style.VerticalGradient(hand.Bounds, Palette.Coral, Style.Darken(Palette.Coral, 0.25f));
        canvas.DrawPath(hand, fill);
    }

    /// <summary>
    /// Draws the shared penguin figure first and then covers its eyes, so the lid positions depend
    /// on the 150, 272 and 220 passed to it: if the penguin moves or changes size, they must
    /// follow.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA2000", Justification = "Each paint is a using declaration, disposed every pass of the loop; the analyzer does not follow those in loop bodies.")]
    private static void PaintResting(SKCanvas canvas)
    {
        Style.GroundShadow(canvas, 150f, 268f, 110f, 14f, 8f);
        MenuFigures.Penguin(canvas, 150f, 272f, 220f, PenguinKinds.Adeliae);
        // Closed eyes over the open ones, and a few Zs drifting off.
        using (var lid = Style.Fill(Palette.Snow))
        {
            canvas.DrawOval(133f, 167f, 12f, 13f, lid);
            canvas.DrawOval(167f, 167f, 12f, 13f, lid);
        }
        using (var closed = Style.Stroke(Palette.Ink, 4f))
        {
            // With y pointing down, 20 to 160 degrees is the lower part of the oval, which gives a
            // lid line that sags.
            canvas.DrawArc(new SKRect(122f, 160f, 144f, 176f), 20f, 140f, false, closed);
            canvas.DrawArc(new SKRect(156f, 160f, 178f, 176f), 20f, 140f, false, closed);
        }
        foreach (var (x, y, s) in new[] { (214f, 96f, 1f), (244f, 60f, 0.75f), (266f, 32f, 0.55f) })
        {
            using var z = Style.Stroke(Palette.IceDeep, 6f * s);
            using var path = Style.Path(b =>
            {
                b.MoveTo(x - 14f * s, y - 14f * s);
                b.LineTo(x + 14f * s, y - 14f * s);
                b.LineTo(x - 14f * s, y + 14f * s);
                // The path stays open here; closing it would add a second diagonal across the Z.
                b.LineTo(x + 14f * s, y + 14f * s);
            });
            canvas.DrawPath(path, z);
        }
    }

    private static void PaintReady(SKCanvas canvas)
    {
        Style.GroundShadow(canvas, 150f, 270f, 104f, 14f, 8f);
        MenuFigures.Penguin(canvas, 150f, 272f, 220f, PenguinKinds.Adeliae);
        // Both flippers up from the shoulders: ready to go.
        foreach (float side in new[] { -1f, 1f })
        {
            // Save and Restore keep the turn to one flipper; otherwise the second would inherit
            // the first's rotation and the sparkles would be turned too. Positive degrees are
            // clockwise, so side * 38 swings both outwards about their shoulders: the left oval's
            // centre goes from (80, 112) to about (59, 119).
            canvas.Save();
            canvas.RotateDegrees(side * 38f, 150f + side * 70f, 146f);
            using var flipper = Style.OvalPath(150f + side * 70f, 112f, 16f, 40f);
            using var ink = Style.VerticalGradient(flipper.Bounds, Palette.InkShine, Palette.Ink);
            canvas.DrawPath(flipper, ink);
            canvas.Restore();
        }
        MenuFigures.Sparkle(canvas, 50f, 70f, 18f, Palette.Gold);
        MenuFigures.Sparkle(canvas, 254f, 52f, 22f, Palette.Gold);
        MenuFigures.Star(canvas, 262f, 150f, 16f, Palette.Butter);
        MenuFigures.Star(canvas, 38f, 168f, 14f, Palette.Butter);
    }

    private static void IconBack(SKCanvas canvas, SKColor color)
    {
        using var disc = Style.OvalPath(42f, 42f, 38f, 38f);
        using var fill = Style.Fill(Style.WithAlpha(color, 0.95f));
        canvas.DrawPath(disc, fill);
    }

    private static void PaintVideoIcon(SKCanvas canvas)
    {
        IconBack(canvas, SKColors.White);
        using var play = Style.Path(b =>
        {
            // The triangle's box is centred at x 47, but its centre of mass is near 42.7, so it
            // looks centred on the disc.
            b.MoveTo(34f, 26f);
            b.LineTo(60f, 42f);
            b.LineTo(34f, 58f);
            b.Close();
        });
        using var fill = Style.Fill(Palette.OrangeDeep);
        canvas.DrawPath(play, fill);
    }

    private static void PaintShareIcon(SKCanvas canvas)
    {
        IconBack(canvas, SKColors.White);
        using var stroke = Style.Stroke(Palette.Glacier, 5f);
        // Three joined dots: passing the word on.
        canvas.DrawLine(30f, 44f, 56f, 28f, stroke);
        canvas.DrawLine(30f, 44f, 56f, 60f, stroke);
        foreach (var (x, y) in new[] { (28f, 44f), (58f, 27f), (58f, 61f) })
            Style.Oval(canvas, x, y, 9f, 9f, Palette.Glacier);
    }

    private static void PaintHourglass(SKCanvas canvas)
    {
        IconBack(canvas, SKColors.White);
        using var frame = Style.Stroke(Palette.InkSoft, 5f);
        canvas.DrawLine(26f, 18f, 58f, 18f, frame);
        canvas.DrawLine(26f, 66f, 58f, 66f, frame);
        using var glass = Style.Path(b =>
        {
            b.MoveTo(30f, 20f);
            b.LineTo(54f, 20f);
            // Both walls curve in to y 42, leaving a neck 4 pixels wide between x 40 and 44.
            b.QuadTo(54f, 36f, 44f, 42f);
            b.QuadTo(54f, 48f, 54f, 64f);
            b.LineTo(30f, 64f);
            b.QuadTo(30f, 48f, 40f, 42f);
            b.QuadTo(30f, 36f, 30f, 20f);
            b.Close();
        });
        using (var pale = Style.Fill(Palette.IcePale))
            canvas.DrawPath(glass, pale);
        using var sand = Style.Fill(Palette.Gold);
        canvas.DrawOval(42f, 58f, 9f, 5f, sand);
        canvas.DrawOval(42f, 30f, 7f, 4f, sand);
        using var edge = Style.Stroke(Palette.InkSoft, 2.5f);
        canvas.DrawPath(glass, edge);
    }
}
