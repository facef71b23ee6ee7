/*
 * Draws the pictures that popups are built from and registers them with the borders that slice
 * them. Register ties a name to a size, a painter and, for the stretchable pieces, a border; the
 * corners and ends a painter draws must stay inside that border, or they distort when the piece is
 * resized. Normal and pressed looks come from the same painter with a flag, so the two stay
 * aligned. The frame's look is held as data in one card description that its painter simply draws.
 */
using Rookery.Assets.Atlases;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The popup atlas: a snowy frame with an ice-blue rim, a title ribbon, buttons in three tones (each
/// with a pressed look), a round close button and a white pixel for the dim layer. Frames, ribbon and
/// buttons are sliced, so one picture serves every size. The game asks for these names.
/// </summary>
public static class PopupArt
{

    public const int FrameSize = 200;
    /// <summary>
    /// Two borders of 84 leave a 32 pixel middle to stretch. The frame's corners end within them:
    /// 18 of inset plus a radius of 52 is 70 at the sides, and 72 at the bottom.
    /// </summary>
    public const float FrameBorder = 84f;

    /// <summary>Room around the frame's body for its shadow.</summary>
    public const float FrameInset = 18f;

    public const int RibbonWidth = 480;
    public const int RibbonHeight = 128;
    /// <summary>
    /// Leaves 180 pixels of plain band to stretch. The tails reach 70 pixels in and the band's
    /// rounded corners 66, so both keep their shape.
    /// </summary>
    public const float RibbonBorder = 150f;

    public const int ButtonWidth = 192;
    public const int ButtonHeight = 144;
    public const int CloseSize = 112;

    private static readonly (string Name, SKColor Face)[] ButtonTones =
    [
        ("button_positive", new SKColor(0xFF, 0x9E, 0x4A)),
        ("button_negative", new SKColor(0x8F, 0xA3, 0xBF)),
        ("button_neutral", Palette.IceDeep),
    ];

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(PopupSprites.AtlasName)
            .Add(PopupSprites.Frame, FrameSize, FrameSize, PaintFrame, new Border(FrameBorder, FrameBorder, FrameBorder, FrameBorder))
            .Add(PopupSprites.Ribbon, RibbonWidth, RibbonHeight, PaintRibbon, new Border(RibbonBorder, 0, RibbonBorder, 0))
            .Add(PopupSprites.Dim, 8, 8, c => c.Clear(SKColors.White))
            .Add(PopupSprites.Close, CloseSize, CloseSize, c => PaintClose(c, pressed: false))
            .Add(PopupSprites.ClosePressed, CloseSize, CloseSize, c => PaintClose(c, pressed: true));

        // The face ends inside the border on every side, so the corners never stretch.
        var buttonBorder = new Border(64, 62, 64, 56);
        // The loop variables are new on each pass, so each painter lambda keeps its own face
        // colour.
        foreach (var (name, face) in ButtonTones)
        {
            atlas.Add(name, ButtonWidth, ButtonHeight, c => PaintButton(c, face, pressed: false), buttonBorder);
            // The pressed picture has the same size and border as the normal one, so swapping them
            // does not move the layout.
            atlas.Add(name + "_pressed", ButtonWidth, ButtonHeight, c => PaintButton(c, face, pressed: true), buttonBorder);
        }
    }

    // The ice-blue rim is the body's edge; a pale inner line and a faint frost give the face some depth.
    private static readonly FramedCard Frame = new()
    {
        Body = new SKRect(FrameInset, FrameInset - 4f, FrameSize - FrameInset, FrameSize - FrameInset - 2f),
        Radius = 52f,
        Shadow = (7f, 16f),
        RimTop = Palette.IceMid,
        RimBottom = Palette.IceDeep,
        FaceInset = 7f,
        FaceBottom = Palette.IceWhite,
        FaceShadow = (-5f, 10f, Style.WithAlpha(Palette.IcePale, 0.9f)),
        LineInset = 6f,
        LineColor = Style.WithAlpha(Palette.IceBlue, 0.9f),
        LineWidth = 2.5f,
        LineOverFaceShadow = false,
        GlossWidth = 2f,
        GlossAlpha = 0.8f,
        GlossReach = 1.4f,
    };

    private static void PaintFrame(SKCanvas canvas) => Frame.Paint(canvas);

    private static void PaintRibbon(SKCanvas canvas)
    {
        const float w = RibbonWidth;
        var tail = Style.Darken(Palette.Glacier, 0.2f);
        var fold = Style.Darken(Palette.Glacier, 0.45f);

        // The tails behind the band, each with a notch, and the dark folds where they tuck under.
        foreach (bool left in new[] { true, false })
        {
            // Mirrors one set of offsets: an offset of 70 gives x 70 on the left and 480 - 70 =
            // 410 on the right.
            float s = left ? 1f : -1f, edge = left ? 0f : w;
            using var tailPath = Style.Path(b =>
            {
                b.MoveTo(edge + s * 70f, 42f);
                b.LineTo(edge + s * 4f, 42f);
                b.LineTo(edge + s * 32f, 76f);
                b.LineTo(edge + s * 4f, 110f);
                b.LineTo(edge + s * 70f, 110f);
                b.Close();
            });
            Style.SoftShadow(canvas, tailPath, 0f, 4f, 8f);
            using (var paint = Style.VerticalGradient(tailPath.Bounds, Style.Lighten(tail, 0.1f), tail))
                canvas.DrawPath(tailPath, paint);
            using var foldPath = Style.Path(b =>
            {
                // The fold starts at y 96, 2 pixels above the band's lower edge, so the band drawn
                // later hides the seam.
                b.MoveTo(edge + s * 52f, 96f);
                b.LineTo(edge + s * 70f, 110f);
                b.LineTo(edge + s * 70f, 96f);
                b.Close();
            });
            using var foldPaint = Style.Fill(fold);
            canvas.DrawPath(foldPath, foldPaint);
        }

        var band = new SKRect(52f, 14f, w - 52f, 98f);
        using var bandPath = Style.RoundRectPath(band, 14f);
        Style.SoftShadow(canvas, bandPath, 0f, 5f, 10f);
        using (var paint = Style.VerticalGradient(band, Style.Lighten(Palette.IceDeep, 0.12f), Palette.Glacier))
            canvas.DrawPath(bandPath, paint);

        // Stitches along both edges and a soft gloss on top.
        using (var stitch = Style.Stroke(Style.WithAlpha(SKColors.White, 0.55f), 2.5f))
        {
            // Dashes of 10 with gaps of 8. The lines start 16 pixels in, just past the band's
            // corner radius of 14, so no stitch runs over a rounded corner.
            stitch.PathEffect = SKPathEffect.CreateDash([10f, 8f], 0f);
            canvas.DrawLine(band.Left + 16f, band.Top + 10f, band.Right - 16f, band.Top + 10f, stitch);
            canvas.DrawLine(band.Left + 16f, band.Bottom - 10f, band.Right - 16f, band.Bottom - 10f, stitch);
        }
        var gloss = new SKRect(band.Left + 10f, band.Top + 3f, band.Right - 10f, band.Top + 34f);
        // Fading to fully transparent white means the gloss has no visible lower edge.
        using (var glossPaint = Style.VerticalGradient(gloss, Style.WithAlpha(SKColors.White, 0.35f), Style.WithAlpha(SKColors.White, 0f)))
            canvas.DrawRoundRect(gloss, 10f, 10f, glossPaint);
    }

    /// <summary>
    /// The plate leaves 12 pixels below it and 6 above. Its corners end 8 + 46 = 54 pixels in,
    /// inside the 64 pixel side borders set in Register.
    /// </summary>
    private static void PaintButton(SKCanvas canvas, SKColor face, bool pressed) =>
        Style.Plate(canvas, new SKRect(8f, 6f, ButtonWidth - 8f, ButtonHeight - 12f), 46f, face, pressed, lip: 10f);

    private static void PaintClose(SKCanvas canvas, bool pressed)
    {
        const float c = CloseSize / 2f, r = 44f;
        // Only the disc, ring and cross sink; the lip stays at y 60. The disc's centre goes from
        // 54 to 58, so the lip showing below shrinks from 6 pixels to 2, and the smaller shadow
        // adds to the pressed look.
        float sink = pressed ? 4f : 0f;
        var face = pressed ? Style.Darken(Palette.Glacier, 0.12f) : Palette.IceDeep;

        using (var lip = Style.OvalPath(c, c + 4f, r, r))
        {
            Style.SoftShadow(canvas, lip, 0f, pressed ? 1.5f : 3f, pressed ? 4f : 8f);
            using var lipPaint = Style.Fill(Style.Darken(Palette.Glacier, 0.25f));
            canvas.DrawPath(lip, lipPaint);
        }
        using var disc = Style.OvalPath(c, c - 2f + sink, r, r);
        using (var paint = Style.VerticalGradient(disc.Bounds, Style.Lighten(face, 0.2f), face))
            canvas.DrawPath(disc, paint);
        // The stroke is centred on its line, so a radius of r - 2.5 puts the outer edge of the 5
        // pixel ring exactly on the disc's edge.
        using (var ring = Style.Stroke(SKColors.White, 5f))
            canvas.DrawOval(c, c - 2f + sink, r - 2.5f, r - 2.5f, ring);

        using var cross = Style.Stroke(SKColors.White, 9f);
        float arm = 15f, cy = c - 2f + sink;
        canvas.DrawLine(c - arm, cy - arm, c + arm, cy + arm, cross);
        canvas.DrawLine(c + arm, cy - arm, c - arm, cy + arm, cross);
    }
}
