/*
 * Paints the title's button plates and the white icons that go on them. The plates come from
 * Style.Plate, which also gets the pressed state. Each icon method builds a path on a grid about
 * 100 units wide, centred near (50, 50), and passes it to Icon for filled shapes or IconStroke for
 * lines. Both helpers draw the shape first as a lowered shade and then in white, so details in
 * other colours have to be painted after them.
 */
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

public static partial class TitleArt
{
    private static readonly SKColor RoundFace = Palette.IceDeep;
    private static readonly SKColor IconInk = Palette.Snow;
    /// <summary>
    /// Partly transparent, so the face of the plate tints the shade beneath an icon.
    /// </summary>
    private static readonly SKColor IconShade = Style.WithAlpha(Palette.Sea, 0.55f);

    /// <summary>The big warm start plate (sliced, so it can be any width).</summary>
    private static void PaintStartButton(SKCanvas canvas, bool pressed) =>
        Style.Plate(canvas, new SKRect(12, 10, StartButtonWidth - 12, StartButtonHeight - 16), 76f, Palette.Orange, pressed, lip: 14f);

    /// <summary>A round ice-blue plate that carries an icon.</summary>
    private static void PaintRoundButton(SKCanvas canvas, bool pressed)
    {
        const float inset = 10f;
        // The radius is half the plate's width, so the corners meet and no straight edge is left
        // along the top. It is worked out from inset, which keeps the plate round if inset
        // changes. The lower edge stays 14 above the picture's bottom, against 8 at the top.
        Style.Plate(canvas, new SKRect(inset, inset - 2, RoundButtonSize - inset, RoundButtonSize - inset - 4), (RoundButtonSize - 2 * inset) / 2f,
            RoundFace, pressed, lip: 10f);
    }

    /// <summary>Draws an icon shape twice: a soft shade a little below, then the white shape.</summary>
    private static void Icon(SKCanvas canvas, SKPath shape)
    {
        using (var shade = Style.Fill(IconShade))
        {
            // Save and Restore confine the shift to the shade; without them the white shape would
            // move down by 3 as well and cover it.
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(shape, shade);
            canvas.Restore();
        }
        using var fill = Style.Fill(IconInk);
        canvas.DrawPath(shape, fill);
    }

    /// <summary>
    /// The counterpart of Icon for open lines. Filling such a path would close it, and the bent
    /// line of the share icon would become a solid triangle. Both passes use the same width.
    /// </summary>
    private static void IconStroke(SKCanvas canvas, SKPath path, float width)
    {
        using (var shade = Style.Stroke(IconShade, width))
        {
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(path, shade);
            canvas.Restore();
        }
        using var line = Style.Stroke(IconInk, width);
        canvas.DrawPath(path, line);
    }

    /// <summary>An open book seen from above, its two pages curving up from the spine.</summary>
    private static void PaintBookIcon(SKCanvas canvas)
    {
        using var pages = Style.Path(b =>
        {
            b.MoveTo(50, 30);
            b.CubicTo(38, 20, 22, 18, 10, 22);
            b.LineTo(10, 76);
            b.CubicTo(24, 72, 38, 74, 50, 84);
            b.CubicTo(62, 74, 76, 72, 90, 76);
            b.LineTo(90, 22);
            b.CubicTo(78, 18, 62, 20, 50, 30);
            b.Close();
        });
        Icon(canvas, pages);
        // Uses the same colour as the round plate, so the spine looks like a gap between the
        // pages.
        using var spine = Style.Stroke(Palette.IceDeep, 4f);
        canvas.DrawLine(50, 32, 50, 80, spine);
        using var lines = Style.Stroke(Style.WithAlpha(Palette.IceMid, 0.9f), 3f);
        for (int i = 0; i < 3; i++)
        {
            // Gives rows at 38, 50 and 62. Each line drops by 4 toward the spine, and the right
            // page mirrors the left about x = 50.
            float y = 38 + i * 12;
            canvas.DrawLine(20, y - 2, 42, y + 2, lines);
            canvas.DrawLine(58, y + 2, 80, y - 2, lines);
        }
    }

    /// <summary>A crown with three round tips over a band.</summary>
    private static void PaintRankingIcon(SKCanvas canvas)
    {
        using var crown = Style.Path(b =>
        {
            b.MoveTo(14, 34);
            b.LineTo(32, 52);
            b.LineTo(50, 24);
            b.LineTo(68, 52);
            b.LineTo(86, 34);
            b.LineTo(80, 72);
            b.LineTo(20, 72);
            b.Close();
            // The band and the balls join the crown's path, so the translucent shade is laid down
            // once and does not darken where they overlap. The outline runs clockwise, as added
            // circles and rectangles do by default; under a winding fill, an opposite direction
            // would cut holes in the overlaps.
            b.AddRoundRect(new SKRect(18, 74, 82, 86), 5, 5);
            b.AddCircle(14, 30, 7);
            b.AddCircle(50, 20, 8);
            b.AddCircle(86, 30, 7);
        });
        Icon(canvas, crown);
        Style.Oval(canvas, 50, 60, 6, 6, Palette.Gold);
    }

    /// <summary>Three linked dots: the sharing sign.</summary>
    private static void PaintShareIcon(SKCanvas canvas)
    {
        using var links = Style.Path(b =>
        {
            b.MoveTo(70, 26);
            b.LineTo(30, 50);
            b.LineTo(70, 74);
        });
        // The links go first so that the dots cover their ends and their corner.
        IconStroke(canvas, links, 8f);
        using var dots = Style.Path(b =>
        {
            b.AddCircle(70, 26, 14);
            b.AddCircle(30, 50, 14);
            b.AddCircle(70, 74, 14);
        });
        Icon(canvas, dots);
    }

    /// <summary>A gear of eight teeth with a hole.</summary>
    private static void PaintSettingsIcon(SKCanvas canvas)
    {
        using var gear = Style.Path(b =>
        {
            // With even-odd filling the circle added at the end becomes a hole; a winding fill
            // would paint it solid.
            b.FillType = SKPathFillType.EvenOdd;
            const int teeth = 8;
            for (int i = 0; i < teeth * 2; i++)
            {
                // Teeth alternate with gaps; each side holds for a short arc.
                double a0 = (i - 0.5) * Math.PI / teeth, a1 = (i + 0.5) * Math.PI / teeth;
                // Sixteen steps of 22.5 degrees alternate between tooth and gap. Step 0 holds
                // radius 40 from -11.25 to 11.25 degrees, and step 1 holds 31 from 11.25 to 33.75.
                // Each step starts at the angle where the last one ended, so the line joining them
                // is a straight tooth side that points at the centre.
                float r = i % 2 == 0 ? 40f : 31f;
                var p0 = new SKPoint(50 + r * (float)Math.Cos(a0), 50 + r * (float)Math.Sin(a0));
                var p1 = new SKPoint(50 + r * (float)Math.Cos(a1), 50 + r * (float)Math.Sin(a1));
                if (i == 0) b.MoveTo(p0);
                else b.LineTo(p0);
                b.LineTo(p1);
            }
            b.Close();
            b.AddCircle(50, 50, 13);
        });
        Icon(canvas, gear);
    }

    /// <summary>A little house with a door.</summary>
    private static void PaintHomeIcon(SKCanvas canvas)
    {
        using var house = Style.Path(b =>
        {
            // Makes the door an opening that shows the plate, since it lies inside the house
            // outline. Its lower edge shares y = 86 with the walls, so the opening reaches the
            // ground.
            b.FillType = SKPathFillType.EvenOdd;
            b.MoveTo(50, 14);
            b.LineTo(90, 48);
            b.LineTo(80, 48);
            b.LineTo(80, 86);
            b.LineTo(20, 86);
            b.LineTo(20, 48);
            b.LineTo(10, 48);
            b.Close();
            b.AddRoundRect(new SKRect(41, 58, 59, 86), 4, 4);
        });
        Icon(canvas, house);
    }
}
