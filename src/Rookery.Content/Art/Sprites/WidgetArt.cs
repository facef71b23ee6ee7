/*
 * Supplies the painters for a set of control sprites, drawn in code instead of loaded from image
 * files. Register is the entry point: it pairs each sprite name with a size, a paint callback and,
 * for the pieces that stretch, a slice border. The painters work in pixel coordinates derived from
 * the same size constants that Register passes on, so a size, its border and the drawn shape must
 * change together. They hold no mutable state, and most layer their work back to front: shadow,
 * body, then rim or highlight.
 */
using Rookery.Assets.Atlases;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The widget atlas: the settings switch (a pill track, pale when off and mint when on, under a snowy
/// knob), the slider (a sliced groove, its ice-blue fill and a round thumb) and the scroll bar (a sliced
/// groove and thumb that stretch either way). Tracks and fills share one shape, so a filled "on" track
/// laid over the "off" one shows the switch sliding. The game asks for these names.
/// </summary>
public static class WidgetArt
{

    public const int SwitchTrackWidth = 184;
    public const int SwitchTrackHeight = 88;
    /// <summary>
    /// The knob painter centres its disc from this size but keeps a fixed radius of 34, so a new
    /// size moves the disc without scaling it. Below 72 the disc, raised 2 pixels off centre, would
    /// poke out of the top of its square.
    /// </summary>
    public const int SwitchKnobSize = WidgetSprites.SwitchKnobSize;

    public const int SliderTrackWidth = 96;
    public const int SliderTrackHeight = 40;
    /// <summary>
    /// Must cover the groove's rounded end, which runs to x = 16 (a 4 pixel inset plus a radius of
    /// 12). At 20 the caps keep their shape and the 56 pixels between them stretch.
    /// </summary>
    public const float SliderTrackBorder = 20f;
    public const int SliderThumbSize = 72;

    public const int ScrollBarSize = 32;
    /// <summary>
    /// Two borders of 15 leave a 2 pixel band, 15 to 17, around the centre of the 32 pixel square.
    /// The painted shape is a full circle there, so stretching that nearly flat band turns it into
    /// a pill along either axis.
    /// </summary>
    public const float ScrollBarBorder = 15f;

    private static readonly SKColor SwitchOn = new(0x7C, 0xD6, 0xB0);
    private static readonly SKColor SwitchOnDeep = new(0x4F, 0xB8, 0x92);

    public static void Register(ArtRegistry registry)
    {
        // Only one pair of opposite sides is sliced, since the groove has round ends but a fixed
        // thickness; the scroll bar needs all four.
        var groove = new Border(SliderTrackBorder, 0, SliderTrackBorder, 0);
        var bar = new Border(ScrollBarBorder, ScrollBarBorder, ScrollBarBorder, ScrollBarBorder);
        registry.Atlas(WidgetSprites.AtlasName)
            .Add(WidgetSprites.SwitchTrackOff, SwitchTrackWidth, SwitchTrackHeight, c => PaintSwitchTrack(c, on: false))
            .Add(WidgetSprites.SwitchTrackOn, SwitchTrackWidth, SwitchTrackHeight, c => PaintSwitchTrack(c, on: true))
            .Add(WidgetSprites.SwitchKnobOff, SwitchKnobSize, SwitchKnobSize, c => PaintSwitchKnob(c, on: false))
            .Add(WidgetSprites.SwitchKnobOn, SwitchKnobSize, SwitchKnobSize, c => PaintSwitchKnob(c, on: true))
            .Add(WidgetSprites.SliderTrack, SliderTrackWidth, SliderTrackHeight, PaintSliderTrack, groove)
            .Add(WidgetSprites.SliderFill, SliderTrackWidth, SliderTrackHeight, PaintSliderFill, groove)
            .Add(WidgetSprites.SliderThumb, SliderThumbSize, SliderThumbSize, PaintSliderThumb)
            .Add(WidgetSprites.ScrollBarTrack, ScrollBarSize, ScrollBarSize, PaintScrollTrack, bar)
            .Add(WidgetSprites.ScrollBarThumb, ScrollBarSize, ScrollBarSize, PaintScrollThumb, bar);
    }

    // The pill's body: the knob rides inside it, its shadow room left around it.
    private static SKRect SwitchBody => new(6f, 8f, SwitchTrackWidth - 6f, SwitchTrackHeight - 8f);

    private static void PaintSwitchTrack(SKCanvas canvas, bool on)
    {
        var body = SwitchBody;
        float r = body.Height / 2f;
        using var shape = Style.RoundRectPath(body, r);
        // Only colours depend on the state up to the mark below; the outline is the same, which
        // lets one track cover the other exactly.
        var top = on ? Style.Lighten(SwitchOn, 0.1f) : Palette.SnowShadow;
        var bottom = on ? SwitchOnDeep : Style.Darken(Palette.SnowShadow, 0.08f);
        using (var fill = Style.VerticalGradient(body, top, bottom))
            canvas.DrawPath(shape, fill);
        // Sunk into the panel: a shade along the top inside and a light line along the bottom edge.
        Style.InnerShadow(canvas, shape, 4f, 8f, Style.WithAlpha(Style.Darken(bottom, 0.5f), 0.45f));
        // SKRect is a struct, so shrinking this copy leaves body intact for the mark's position
        // below. One pixel inwards puts the outer edge of the 2 pixel line right on the pill's
        // edge.
        var rim = body;
        rim.Inflate(-1f, -1f);
        using (var line = Style.Stroke(Style.WithAlpha(SKColors.White, 0.7f), 2f))
        {
            // The shader replaces the paint's colour, but the paint's alpha still multiplies it:
            // the line goes from clear at the top to about 0.7 * 0.8 = 0.56 at the bottom.
            line.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rim.Top), new SKPoint(0, rim.Bottom),
                [Style.WithAlpha(SKColors.White, 0f), Style.WithAlpha(SKColors.White, 0.8f)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rim, r - 1f, r - 1f, line);
        }

        // A little mark on the side the knob leaves bare: a bar when on, a ring when off.
        float cy = body.MidY;
        if (on)
        {
            using var mark = Style.Stroke(Style.WithAlpha(SKColors.White, 0.9f), 5f);
            // With r = 36 the bar stands at x = 6 + 36 + 4 = 46 and the ring below at 178 - 36 - 4
            // = 138, mirrored about the middle of the track at 92.
            float x = body.Left + r + 4f;
            canvas.DrawLine(x, cy - 12f, x, cy + 12f, mark);
        }
        else
        {
            using var mark = Style.Stroke(Style.WithAlpha(Palette.InkShine, 0.45f), 4f);
            canvas.DrawCircle(body.Right - r - 4f, cy, 11f, mark);
        }
    }

    private static void PaintSwitchKnob(SKCanvas canvas, bool on)
    {
        // A radius of 34 inside the pill's 36 leaves a 2 pixel edge of track showing around the
        // knob.
        const float c = SwitchKnobSize / 2f, r = 34f;
        using var disc = Style.OvalPath(c, c - 2f, r, r);
        Style.SoftShadow(canvas, disc, 0f, 4f, 9f);
        // The highlight sits up and to the left. The far edge of the disc is about 51 pixels from
        // it, within the gradient's 54.4, so the shading never flattens into a solid band.
        using (var snow = Style.RadialGradient(new SKPoint(c - 10f, c - 16f), r * 1.6f, Palette.Snow, Palette.SnowShade))
            canvas.DrawPath(disc, snow);
        using (var ring = Style.Stroke(Style.WithAlpha(Palette.SnowShadow, 0.9f), 2f))
            canvas.DrawOval(c, c - 2f, r - 1f, r - 1f, ring);
        // A small coloured dimple in the middle tells the state even at a glance.
        var dot = on ? SwitchOnDeep : Palette.SnowShadow;
        Style.Oval(canvas, c, c - 2f, 9f, 9f, dot);
        Style.Oval(canvas, c - 3f, c - 5f, 3f, 3f, Style.WithAlpha(SKColors.White, 0.7f));
    }

    /// <summary>
    /// Shared by the track and the fill so that the two line up when overlaid: 88 by 24 pixels,
    /// with ends of radius 12.
    /// </summary>
    private static SKRect GrooveBody => new(4f, 8f, SliderTrackWidth - 4f, SliderTrackHeight - 8f);

    private static void PaintSliderTrack(SKCanvas canvas)
    {
        var body = GrooveBody;
        float r = body.Height / 2f;
        using var shape = Style.RoundRectPath(body, r);
        using (var fill = Style.VerticalGradient(body, Palette.SnowShadow, Palette.IcePale))
            canvas.DrawPath(shape, fill);
        // Drawn after the fill, which would otherwise hide it; InnerShadow clips itself to the
        // shape.
        Style.InnerShadow(canvas, shape, 3f, 6f, Style.WithAlpha(Palette.Glacier, 0.35f));
    }

    private static void PaintSliderFill(SKCanvas canvas)
    {
        var body = GrooveBody;
        float r = body.Height / 2f;
        using var shape = Style.RoundRectPath(body, r);
        using (var fill = Style.VerticalGradient(body, Style.Lighten(Palette.IceDeep, 0.2f), Palette.Glacier))
            canvas.DrawPath(shape, fill);
        // Stops at the groove's middle, where the sheen has faded to nothing, so no hard edge
        // shows across the fill.
        var gloss = new SKRect(body.Left + 4f, body.Top + 2f, body.Right - 4f, body.MidY);
        using (var sheen = Style.VerticalGradient(gloss, Style.WithAlpha(SKColors.White, 0.5f), Style.WithAlpha(SKColors.White, 0f)))
            canvas.DrawRoundRect(gloss, r / 2f, r / 2f, sheen);
    }

    private static void PaintSliderThumb(SKCanvas canvas)
    {
        const float c = SliderThumbSize / 2f, r = 25f;
        using var disc = Style.OvalPath(c, c - 2f, r, r);
        Style.SoftShadow(canvas, disc, 0f, 4f, 8f);
        using (var snow = Style.RadialGradient(new SKPoint(c - 8f, c - 12f), r * 1.6f, Palette.Snow, Palette.SnowShade))
            canvas.DrawPath(disc, snow);
        // The 5 pixel stroke is centred at radius 22 and so covers 19.5 to 24.5, just inside the
        // disc's edge at 25.
        using (var ring = Style.Stroke(Palette.IceDeep, 5f))
            canvas.DrawOval(c, c - 2f, r - 3f, r - 3f, ring);
        Style.Oval(canvas, c - 7f, c - 10f, 5f, 3.5f, Style.WithAlpha(SKColors.White, 0.8f));
    }

    private static void PaintScrollTrack(SKCanvas canvas)
    {
        // A 24 pixel square with a radius of half its width is a circle; the thumb uses the same
        // box and so sits exactly over the track.
        var body = new SKRect(4f, 4f, ScrollBarSize - 4f, ScrollBarSize - 4f);
        using var shape = Style.RoundRectPath(body, body.Width / 2f);
        using var fill = Style.Fill(Style.WithAlpha(Palette.SnowShadow, 0.75f));
        canvas.DrawPath(shape, fill);
        Style.InnerShadow(canvas, shape, 2f, 4f, Style.WithAlpha(Palette.Glacier, 0.3f));
    }

    private static void PaintScrollThumb(SKCanvas canvas)
    {
        var body = new SKRect(4f, 4f, ScrollBarSize - 4f, ScrollBarSize - 4f);
        using var shape = Style.RoundRectPath(body, body.Width / 2f);
        Style.SoftShadow(canvas, shape, 0f, 1.5f, 3f);
        using (var fill = Style.VerticalGradient(body, Style.Lighten(Palette.IceDeep, 0.15f), Palette.Glacier))
            canvas.DrawPath(shape, fill);
        var rim = body;
        // The inset equals the stroke width, so the line lies 0.75 to 2.25 pixels inside the edge
        // and leaves a thin border of the thumb's own colour.
        rim.Inflate(-1.5f, -1.5f);
        using var line = Style.Stroke(Style.WithAlpha(SKColors.White, 0.5f), 1.5f);
        canvas.DrawRoundRect(rim, rim.Width / 2f, rim.Width / 2f, line);
    }
}
