/*
 * Draws the capture and ranking sprites in code and adds them to one atlas. Register pairs a
 * sprite name and pixel size with a painter, and the painter draws in that sprite's own pixels,
 * with y growing downwards. The round action buttons go through Round, which lays a plate with
 * RoundPlate and then calls a glyph painter with the plate's centre; the camera and close buttons
 * call RoundPlate directly because their sizes differ. The painters share no mutable state, but
 * the order of the draw calls inside each one matters, since later shapes cover earlier ones.
 */
using Rookery.Assets.Atlases;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The capture and ranking atlas: the shutter's dark blade and light edge stroke, the picture's snowy
/// frame, the camera button, the preview's round buttons (save, share to messages, share to a social
/// network, zoom, close), and the ranking rows with their three medals. The game asks for these names.
/// </summary>
public static class CaptureArt
{

    /// <summary>
    /// The plate grows with this size, but the glyph offsets are fixed pixels, so a larger value
    /// leaves the glyphs small on a bigger button.
    /// </summary>
    public const int RoundSize = 190;
    public const int CameraSize = 170;
    /// <summary>
    /// Only the medal's centre follows this value. The radii in PaintMedal are fixed, so a change
    /// here moves the disc without scaling it.
    /// </summary>
    public const int MedalSize = 72;
    /// <summary>
    /// Must clear the frame's corners: the outer curve ends at 10 + 22 = 32 and the rim's at 30 + 8
    /// = 38, so 56 leaves only straight edges between the borders.
    /// </summary>
    private const float FrameBorder = 56f;
    /// <summary>
    /// Must clear the row's rounded ends: the shape starts at x = 6 with radius 30, so the curve
    /// ends at 36, inside the 40.
    /// </summary>
    private const float RowBorder = 40f;

    /// <summary>
    /// The width and height given here must agree with the coordinates in the painter, as several
    /// painters use literal positions rather than asking the canvas for its size.
    /// </summary>
    public static void Register(ArtRegistry registry)
    {
        registry.Atlas(CaptureSprites.AtlasName)
            .Add(CaptureSprites.ShutterBlade, 64, 64, PaintBlade, new Border(16, 16, 16, 16))
            .Add(CaptureSprites.ShutterLine, 128, 12, PaintLine)
            .Add(CaptureSprites.Frame, 160, 160, PaintFrame, new Border(FrameBorder, FrameBorder, FrameBorder, FrameBorder))
            .Add(CaptureSprites.Camera, CameraSize, CameraSize, c => PaintCameraButton(c, pressed: false))
            .Add(CaptureSprites.CameraPressed, CameraSize, CameraSize, c => PaintCameraButton(c, pressed: true))
            .Add(CaptureSprites.Save, RoundSize, RoundSize, c => Round(c, Palette.Mint, PaintSaveGlyph))
            .Add(CaptureSprites.ShareMessage, RoundSize, RoundSize, c => Round(c, Palette.IceDeep, PaintMessageGlyph))
            .Add(CaptureSprites.ShareSocial, RoundSize, RoundSize, c => Round(c, Palette.Lavender, PaintSocialGlyph))
            .Add(CaptureSprites.Zoom, RoundSize, RoundSize, c => Round(c, Palette.Butter, PaintZoomGlyph))
            .Add(CaptureSprites.Close, 110, 110, PaintClose)
            .Add(CaptureSprites.RankingRow, 200, 92, PaintRow, new Border(RowBorder, RowBorder, RowBorder, RowBorder))
            .Add(CaptureSprites.RankingGold, MedalSize, MedalSize, c => PaintMedal(c, Palette.Gold))
            .Add(CaptureSprites.RankingSilver, MedalSize, MedalSize, c => PaintMedal(c, new SKColor(0xC4, 0xCE, 0xDA)))
            .Add(CaptureSprites.RankingBronze, MedalSize, MedalSize, c => PaintMedal(c, new SKColor(0xD6, 0x8F, 0x5C)));
    }

    private static void PaintBlade(SKCanvas canvas)
    {
        // Night-blue, a touch lighter at the iris edge (the bottom of the sprite), so the blades read as overlapping plates.
        var rect = new SKRect(0, 0, 64, 64);
        using var fill = Style.VerticalGradient(rect, new SKColor(0x10, 0x14, 0x1E), new SKColor(0x2A, 0x33, 0x46));
        canvas.DrawRect(rect, fill);
    }

    private static void PaintLine(SKCanvas canvas)
    {
        // The stroke fades along its length: alpha 0.95 at the left, 0.6 at x = 76.8 (0.6 of 128)
        // and 0 at the right end. The corner radius of 3 is half the 6 pixel height, which gives
        // round ends.
        using var paint = new SKPaint { IsAntialias = true };
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(128, 6),
            [Style.WithAlpha(SKColors.White, 0.95f), Style.WithAlpha(Palette.IcePale, 0.6f), Style.WithAlpha(Palette.IcePale, 0f)],
            [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawRoundRect(new SKRect(0, 3, 128, 9), 3, 3, paint);
    }

    private static void PaintFrame(SKCanvas canvas)
    {
        var outer = new SKRect(10, 8, 150, 150);
        using var shape = Style.RoundRectPath(outer, 22);
        Style.SoftShadow(canvas, shape, 0f, 4f, 7f);
        // The whole plate is filled, centre included; the rim drawn afterwards only outlines the
        // opening and cuts nothing out.
        using (var snow = Style.VerticalGradient(outer, Palette.Snow, Palette.SnowShade))
            canvas.DrawPath(shape, snow);
        using var rim = Style.Stroke(Palette.IceMid, 4f);
        var inner = new SKRect(30, 28, 130, 130);
        canvas.DrawRoundRect(inner, 8, 8, rim);
    }

    private static void PaintCameraButton(SKCanvas canvas, bool pressed)
    {
        float c = CameraSize / 2f;
        RoundPlate(canvas, c, pressed ? c + 3f : c, c - 12f, Palette.IceDeep, pressed);
        // Repeats the centre passed to RoundPlate, so plate and camera sink together when pressed,
        // from 85 to 88. Change both or the glyph slides off its plate.
        float cy = pressed ? c + 3f : c;
        // The camera: a rounded body, the viewfinder bump, a lens with its shine.
        Style.RoundRect(canvas, new SKRect(c - 44, cy - 24, c + 44, cy + 34), 12, Palette.Snow);
        // The bump reaches 6 pixels into the body, whose top is at cy - 24, and shares its colour,
        // so the two read as one outline.
        Style.RoundRect(canvas, new SKRect(c - 18, cy - 36, c + 14, cy - 18), 6, Palette.Snow);
        // The smaller lens disc goes on top of this one and leaves a dark ring 8 pixels wide (22 -
        // 14).
        Style.Oval(canvas, c, cy + 5, 22, 22, Palette.Ink);
        Style.Oval(canvas, c, cy + 5, 14, 14, Palette.Sea);
        Style.Oval(canvas, c - 5, cy, 5, 5, Style.WithAlpha(SKColors.White, 0.85f));
        Style.Oval(canvas, c + 30, cy - 12, 5, 5, Palette.Coral);
    }

    private static void Round(SKCanvas canvas, SKColor face, Action<SKCanvas, float> glyph)
    {
        // One number serves as both x and y of the centre because the sprite is square; with
        // RoundSize 190 it is 95 and the plate's radius is 81. A glyph should stay within 78 of
        // the centre to keep off the rim line.
        float c = RoundSize / 2f;
        RoundPlate(canvas, c, c, c - 14f, face, pressed: false);
        glyph(canvas, c);
    }

    /// <summary>
    /// Stacks shadow, darker lip, face and rim. The lip is the same circle 6 pixels lower, so only
    /// a crescent of it shows under the face. The pressed flag merely swaps the light top of the
    /// gradient for a darker one; moving the plate is up to the caller.
    /// </summary>
    private static void RoundPlate(SKCanvas canvas, float cx, float cy, float r, SKColor face, bool pressed)
    {
        using var lip = Style.OvalPath(cx, cy + 6f, r, r);
        Style.SoftShadow(canvas, lip, 0f, 3f, 7f);
        using (var lipPaint = Style.Fill(Style.Darken(face, 0.28f)))
            canvas.DrawPath(lip, lipPaint);
        using var top = Style.OvalPath(cx, cy, r, r);
        using (var fill = Style.VerticalGradient(top.Bounds, pressed ? Style.Darken(face, 0.1f) : Style.Lighten(face, 0.22f), face))
            canvas.DrawPath(top, fill);
        using var rim = Style.Stroke(Style.WithAlpha(SKColors.White, 0.65f), 3f);
        // A 3 pixel stroke at r - 3 covers r - 4.5 to r - 1.5, so the light ring stays wholly on
        // the face.
        canvas.DrawOval(cx, cy, r - 3f, r - 3f, rim);
    }

    private static void PaintSaveGlyph(SKCanvas canvas, float c)
    {
        using var stroke = Style.Stroke(Palette.Snow, 12f);
        // The shaft ends inside the arrow head, where the head is still about 22 pixels wide
        // against the shaft's 12, so its end is hidden.
        canvas.DrawLine(c, c - 42, c, c + 14, stroke);
        using var head = Style.Path(b =>
        {
            b.MoveTo(c - 28, c - 4);
            b.LineTo(c, c + 26);
            b.LineTo(c + 28, c - 4);
            b.Close();
        });
        using (var fill = Style.Fill(Palette.Snow)) canvas.DrawPath(head, fill);
        // Left open on purpose of shape: without Close the stroke draws two sides and a floor, and
        // the tray has no lid.
        using var tray = Style.Path(b =>
        {
            b.MoveTo(c - 44, c + 14);
            b.LineTo(c - 44, c + 40);
            b.LineTo(c + 44, c + 40);
            b.LineTo(c + 44, c + 14);
        });
        canvas.DrawPath(tray, stroke);
    }

    private static void PaintMessageGlyph(SKCanvas canvas, float c)
    {
        using var balloon = Style.Path(b =>
        {
            b.AddRoundRect(new SKRoundRect(new SKRect(c - 50, c - 38, c + 50, c + 26), 24, 24));
            b.MoveTo(c - 22, c + 20);
            b.LineTo(c - 34, c + 46);
            b.LineTo(c - 2, c + 24);
            b.Close();
        });
        using (var fill = Style.Fill(Palette.Snow)) canvas.DrawPath(balloon, fill);
        // Three dots at c - 24, c and c + 24, on the balloon's middle height (c - 38 to c + 26).
        // They use the face colour Register gives this button, so they look like holes; change
        // both colours together.
        for (int i = -1; i <= 1; i++) Style.Oval(canvas, c + i * 24, c - 6, 7, 7, Palette.IceDeep);
    }

    private static void PaintSocialGlyph(SKCanvas canvas, float c)
    {
        var a = new SKPoint(c - 30, c);
        var b2 = new SKPoint(c + 30, c - 30);
        var d = new SKPoint(c + 30, c + 30);
        using var link = Style.Stroke(Palette.Snow, 9f);
        canvas.DrawLine(a, b2, link);
        canvas.DrawLine(a, d, link);
        // The discs come after the links so that they cover the line ends.
        foreach (var p in new[] { a, b2, d }) Style.Oval(canvas, p.X, p.Y, 17, 17, Palette.Snow);
    }

    private static void PaintZoomGlyph(SKCanvas canvas, float c)
    {
        using var ring = Style.Stroke(Palette.Snow, 11f);
        canvas.DrawOval(c - 8, c - 8, 28, 28, ring);
        using var handle = Style.Stroke(Palette.Snow, 15f);
        // The handle starts about 31 pixels from the ring's centre, within the ring's band of 22.5
        // to 33.5, so the two join without a gap.
        canvas.DrawLine(c + 14, c + 14, c + 40, c + 40, handle);
        using var plus = Style.Stroke(Palette.Snow, 7f);
        canvas.DrawLine(c - 20, c - 8, c + 4, c - 8, plus);
        canvas.DrawLine(c - 8, c - 20, c - 8, c + 4, plus);
    }

    private static void PaintClose(SKCanvas canvas)
    {
        const float c = 55f;
        // The plate sits 2 pixels above the sprite's middle, and the cross runs from c - 19 to c +
        // 15, which centres it on the same c - 2.
        RoundPlate(canvas, c, c - 2f, 44f, Palette.Coral, pressed: false);
        using var cross = Style.Stroke(Palette.Snow, 9f);
        canvas.DrawLine(c - 17, c - 19, c + 17, c + 15, cross);
        canvas.DrawLine(c + 17, c - 19, c - 17, c + 15, cross);
    }

    private static void PaintRow(SKCanvas canvas)
    {
        var rect = new SKRect(6, 4, 194, 86);
        using var shape = Style.RoundRectPath(rect, 30);
        Style.SoftShadow(canvas, shape, 0f, 2f, 4f);
        using (var fill = Style.VerticalGradient(rect, Palette.Snow, Palette.IcePale))
            canvas.DrawPath(shape, fill);
        using var rim = Style.Stroke(Style.WithAlpha(Palette.IceMid, 0.8f), 2.5f);
        canvas.DrawRoundRect(rect, 30, 30, rim);
    }

    private static void PaintMedal(SKCanvas canvas, SKColor metal)
    {
        const float c = MedalSize / 2f;
        using var disc = Style.OvalPath(c, c, 30, 30);
        Style.SoftShadow(canvas, disc, 0f, 2f, 4f);
        // The highlight's centre is up and left of the disc's, which makes the metal look lit from
        // that side.
        using (var fill = Style.RadialGradient(new SKPoint(c - 8, c - 10), 40, Style.Lighten(metal, 0.45f), Style.Darken(metal, 0.12f)))
            canvas.DrawPath(disc, fill);
        using var rim = Style.Stroke(Style.Darken(metal, 0.25f), 3f);
        // The rim covers radii 24.5 to 27.5, leaving a thin band of metal outside it, as on a
        // coin's edge.
        canvas.DrawOval(c, c, 26, 26, rim);
    }
}
