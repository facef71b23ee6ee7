/*
 * Fills one atlas with the young figures, the eggs and the shell halves. Register walks levels and
 * colours, asks a GrowingFigure for its whole picture and its parts, and adds each as a sprite
 * sized to its window; the eggs go the same way through EggFigure. FigurePart.PaintInWindow is
 * given the same window that set the sprite's size, so the two must stay paired. The shell halves
 * are drawn here from paths that share Zigzag for the broken edge and PaintShellPiece for the
 * colouring.
 */
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The atlas "CommonPenguin": every picture below the penguin levels. Seeds and chicks of levels 1 to
/// 4 in both colours ("Common_03_2", with parts "Common_03_2_body", "Common_03_eye", ...), the eggs of
/// level 5 ("Common_05_gentoo", with "Common_05_gentoo_egg"), a shadow for rocking eggs and the two
/// halves of a hatched shell.
/// </summary>
public static class CommonPenguinArt
{
    public const string EggShadow = "egg_shadow";
    public const string ShellTop = "eggshell_top";
    public const string ShellBottom = "eggshell_bottom";

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(BoardArtNames.CommonPenguinAtlas);
        for (int level = 1; level <= 4; level++)
        {
            foreach (int color in BoardArtNames.ChickColors)
            {
                var figure = new GrowingFigure(level, color);
                string name = BoardArtNames.Growing(level, color);
                var whole = figure.Whole();
                atlas.Add(name, whole.Width, whole.Height, c => FigurePart.PaintInWindow(c, whole, figure.PaintWhole));
                foreach (var (part, paint, colourFree) in figure.Parts())
                {
                    // Colour-free parts are painted once, from the white figure, under the level's name.
                    if (colourFree && color != 1) continue;
                    string partName = (colourFree ? "Common_" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture) : name) + "_" + part.Part;
                    var window = part;
                    var painter = paint;
                    atlas.Add(partName, part.Width, part.Height, c => FigurePart.PaintInWindow(c, window, painter));
                }
            }
        }

        // The cast to a nullable type lets a null follow the real species, and that last pass
        // makes the wildcard egg.
        foreach (var species in PenguinKind.All.Cast<PenguinKind?>().Append(null))
        {
            var egg = new EggFigure(species);
            string name = species == null ? BoardArtNames.WildcardEgg : BoardArtNames.Egg(species);
            var whole = egg.Whole();
            atlas.Add(name, whole.Width, whole.Height, c => FigurePart.PaintInWindow(c, whole, egg.PaintWhole));
            var part = egg.EggPart();
            atlas.Add(name + "_egg", part.Width, part.Height, c => FigurePart.PaintInWindow(c, part, egg.PaintEgg));
        }

        atlas.Add(EggShadow, 96, 28, c => EffectShapes.ContactShadow(c, 48, 14, 40, 8));
        atlas.Add(ShellTop, 84, 56, PaintShellTop);
        atlas.Add(ShellBottom, 84, 60, PaintShellBottom);
    }

    /// <summary>
    /// Continues from the path's current point, so the caller must already stand at the starting
    /// side. Over 4 to 80 the step is about 12.7; odd points go 7 up, even ones 5 down. The even
    /// tooth count matters: both directions then give the same heights at the same inner x, so the
    /// two halves' teeth match.
    /// </summary>
    private static void Zigzag(SKPathBuilder b, float left, float right, float y, bool rightToLeft)
    {
        const int teeth = 6;
        float step = (right - left) / teeth;
        for (int i = 1; i <= teeth; i++)
        {
            float x = rightToLeft ? right - i * step : left + i * step;
            b.LineTo(x, y + (i % 2 == 1 ? -7 : 5));
        }
    }

    private static void PaintShellTop(SKCanvas canvas)
    {
        using var shell = Style.Path(b =>
        {
            b.MoveTo(4, 44);
            b.CubicTo(6, 14, 24, 4, 42, 4);
            b.CubicTo(60, 4, 78, 14, 80, 44);
            // The dome ends at the right, so the teeth run back to the left; the last lands on (4,
            // 49) and Close joins it to (4, 44).
            Zigzag(b, 4, 80, 44, rightToLeft: true);
            b.Close();
        });
        PaintShellPiece(canvas, shell);
    }

    private static void PaintShellBottom(SKCanvas canvas)
    {
        using var shell = Style.Path(b =>
        {
            b.MoveTo(4, 14);
            // Here the teeth come first and end on (80, 19), from where the curves lead round the
            // bottom to the start.
            Zigzag(b, 4, 80, 14, rightToLeft: false);
            b.CubicTo(80, 40, 64, 56, 42, 56);
            b.CubicTo(20, 56, 4, 40, 4, 14);
            b.Close();
        });
        PaintShellPiece(canvas, shell);
    }

    /// <summary>
    /// The caller keeps ownership of the path and disposes it.
    /// </summary>
    private static void PaintShellPiece(SKCanvas canvas, SKPath shell)
    {
        EffectShapes.DropShadow(canvas, shell, 0, 2, 4);
        using (var fill = Style.RadialGradient(new SKPoint(28, 20), 70, new SKColor(0xFF, 0xFD, 0xF6), new SKColor(0xE9, 0xE2, 0xD2)))
            canvas.DrawPath(shell, fill);
        using var edge = Style.Stroke(new SKColor(0xC8, 0xBC, 0xA4), 2f);
        canvas.DrawPath(shell, edge);
    }
}
