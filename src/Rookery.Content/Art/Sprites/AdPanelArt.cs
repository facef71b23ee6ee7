/*
 * Registers the sprites of one atlas, each with a name, a pixel size, a painter and, where it
 * stretches, a slicing border. Register is the only way in; the painters are private and take
 * nothing but a canvas and, in some cases, a position or a pressed flag. The size constants serve
 * both the registration and the drawing, so most shapes follow when a size changes, though many
 * offsets inside are plain pixels. Parts that move or get tinted are separate sprites, so the
 * scene, the penguin, the progress line and the ring can be combined freely.
 */
using Rookery.Assets.Atlases;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The sponsor-video panel: a snowy card with a warm rim, a coral title tag, the "video" itself (an
/// ice floe on a calm sea under a low sun, with a waving penguin and a progress line the game moves
/// over it), a ring track with white segments that the game tints as the countdown runs, a mint tick
/// for a watched video and a coral close button. Card and tag are sliced, so they fit any size. The
/// game asks for these names.
/// </summary>
public static class AdPanelArt
{

    /// <summary>
    /// The border must contain the rounded corners, or stretching would distort them. The card's
    /// body starts 20 pixels in and has a radius of 64, so a corner ends at 84, inside the border
    /// of 100, and 40 pixels remain in the middle to stretch.
    /// </summary>
    public const int CardSize = 240;
    public const float CardBorder = 100f;
    /// <summary>
    /// The tag's round ends finish at 47 pixels (6 of margin plus a radius of 41), inside the 56
    /// pixel border.
    /// </summary>
    public const int TagWidth = 360;
    public const int TagHeight = 100;
    public const float TagBorder = 56f;
    public const int ScreenWidth = 760;
    public const int ScreenHeight = 428;
    /// <summary>
    /// RingRadius is the middle of the ring's width, not its edge. The ring spans 128 - 35 = 93 to
    /// 128 + 35 = 163 pixels from the centre, and half the sprite is 165, which leaves 2 pixels of
    /// margin.
    /// </summary>
    public const int RingSize = 330;
    public const float RingRadius = 128f;
    public const float RingWidth = 70f;
    /// <summary>
    /// Ten pixels shorter than the ring is wide, so a segment centred on RingRadius has 5 pixels of
    /// track showing at either end.
    /// </summary>
    public const int SegmentWidth = 24;
    public const int SegmentHeight = 60;
    public const int CheckSize = 170;
    public const int CloseSize = 124;
    public const int PenguinWidth = 150;
    public const int PenguinHeight = 150;
    /// <summary>Where the penguin's feet stand in its own picture (pixels from the top left).</summary>
    public static readonly SKPoint PenguinFeet = new(63f, 138f);

    /// <summary>
    /// Half the height serves as both corner radius and slicing border: 6 pixels at each end stay
    /// round and the 28 between them stretch.
    /// </summary>
    public const int BarHeight = 12;
    public const int BarWidth = 40;
    public const int KnobSize = 24;

    private static readonly SKColor CloseFace = new(0xFF, 0x86, 0x72);

    /// <summary>
    /// Painters that need more than a canvas are wrapped in lambdas: the penguin gets its standing
    /// point, and the close button is registered twice, at the same size, with a different pressed
    /// flag. The tag and bar have borders on their ends only, so they are meant to be stretched in
    /// width.
    /// </summary>
    public static void Register(ArtRegistry registry) =>
        registry.Atlas(AdPanelSprites.AtlasName)
            .Add(AdPanelSprites.Backdrop, 8, 8, c => c.Clear(SKColors.White))
            .Add(AdPanelSprites.Card, CardSize, CardSize, PaintCard, new Border(CardBorder, CardBorder, CardBorder, CardBorder))
            .Add(AdPanelSprites.Tag, TagWidth, TagHeight, PaintTag, new Border(TagBorder, 0, TagBorder, 0))
            .Add(AdPanelSprites.Screen, ScreenWidth, ScreenHeight, PaintScreen)
            .Add(AdPanelSprites.Penguin, PenguinWidth, PenguinHeight, c => Penguin(c, PenguinFeet.X, PenguinFeet.Y))
            .Add(AdPanelSprites.Bar, BarWidth, BarHeight, PaintBar, new Border(BarHeight / 2f, 0, BarHeight / 2f, 0))
            .Add(AdPanelSprites.Knob, KnobSize, KnobSize, c => Style.Oval(c, KnobSize / 2f, KnobSize / 2f, KnobSize / 2f - 2f, KnobSize / 2f - 2f, SKColors.White))
            .Add(AdPanelSprites.RingTrack, RingSize, RingSize, PaintRingTrack)
            .Add(AdPanelSprites.RingSegment, SegmentWidth, SegmentHeight, PaintSegment)
            .Add(AdPanelSprites.Check, CheckSize, CheckSize, PaintCheck)
            .Add(AdPanelSprites.Close, CloseSize, CloseSize, c => PaintClose(c, pressed: false))
            .Add(AdPanelSprites.ClosePressed, CloseSize, CloseSize, c => PaintClose(c, pressed: true));

    // A warm butter-to-peach rim says "something special" beside the icy popups.
    private static readonly FramedCard Card = new()
    {
        Body = new SKRect(20f, 14f, CardSize - 20f, CardSize - 22f),
        Radius = 64f,
        RimTop = Palette.Butter,
        RimBottom = Palette.Peach,
        FaceBottom = Palette.IceWhite,
        FaceShadow = (-5f, 10f, Style.WithAlpha(Palette.IcePale, 0.9f)),
        LineInset = 8f,
        LineColor = Style.WithAlpha(Palette.Peach, 0.9f),
        Stitch = [10f, 9f],
    };

    /// <summary>
    /// Card is one shared instance and painters may run on worker threads, so treat it as read-only
    /// once it is built.
    /// </summary>
    private static void PaintCard(SKCanvas canvas) => Card.Paint(canvas);

    private static void PaintTag(SKCanvas canvas)
    {
        // The extra room below, 12 pixels against 6 above, is for the lip and the shadow.
        var pill = new SKRect(6f, 6f, TagWidth - 6f, TagHeight - 12f);
        float r = pill.Height / 2f;
        using var shape = Style.RoundRectPath(pill, r);
        Style.SoftShadow(canvas, shape, 0f, 4f, 8f);
        // SKRect is a struct, so this is a copy and shifting it leaves pill where it was. The lip
        // is painted before the face, and only its lowest 5 pixels stay visible, as the tag's
        // thickness.
        var lip = pill;
        lip.Offset(0f, 5f);
        Style.RoundRect(canvas, lip, r, Style.Darken(Palette.Coral, 0.22f));
        using (var face = Style.VerticalGradient(pill, Style.Lighten(Palette.Coral, 0.16f), Palette.Coral))
            canvas.DrawPath(shape, face);
        // The gloss starts 0.6r in from each end and its own rounding is over by about 45 pixels,
        // so it too stays inside the slicing border.
        var gloss = new SKRect(pill.Left + r * 0.6f, pill.Top + 5f, pill.Right - r * 0.6f, pill.Top + pill.Height * 0.42f);
        using (var glossPaint = Style.VerticalGradient(gloss, Style.WithAlpha(SKColors.White, 0.5f), Style.WithAlpha(SKColors.White, 0.04f)))
            canvas.DrawRoundRect(gloss, gloss.Height / 2f, gloss.Height / 2f, glossPaint);
        using var rim = Style.Stroke(Style.WithAlpha(SKColors.White, 0.6f), 2f);
        var rimRect = pill;
        // A negative inflate shrinks the rectangle. The radius drops by the same 1.5 so that the
        // line runs parallel to the pill's edge, and at 2 pixels wide it stays half a pixel
        // inside.
        rimRect.Inflate(-1.5f, -1.5f);
        canvas.DrawRoundRect(rimRect, r - 1.5f, r - 1.5f, rim);
    }

    /// <summary>The "video": a penguin waving from an ice floe on a calm sea, under a low sun.</summary>
    private static void PaintScreen(SKCanvas canvas)
    {
        const float w = ScreenWidth, h = ScreenHeight, radius = 40f, margin = 10f;
        var frame = new SKRect(margin, margin - 2f, w - margin, h - margin - 4f);
        using var shape = Style.RoundRectPath(frame, radius);
        // Painted before the clip is set, because the clip would cut away everything that falls
        // outside the frame.
        Style.SoftShadow(canvas, shape, 0f, 5f, 12f);

        canvas.Save();
        // Up to the matching Restore, all drawing is cut to the rounded frame, so the sky and sea
        // can be plain rectangles. The order is far to near.
        canvas.ClipPath(shape, antialias: true);
        // The frame is 406 pixels high, so the horizon lies at about y = 243; the icebergs,
        // ripples and floe are all placed from it.
        float horizon = frame.Top + frame.Height * 0.58f;

        using (var sky = Style.VerticalGradient(new SKRect(frame.Left, frame.Top, frame.Right, horizon), Palette.SkyTop, Palette.SkyBottom))
            canvas.DrawRect(new SKRect(frame.Left, frame.Top, frame.Right, horizon), sky);

        // A low sun with a soft glow.
        var sun = new SKPoint(frame.Right - 150f, frame.Top + 96f);
        // The glow fades to the same colour at zero alpha exactly at the circle's radius, so
        // neither an edge nor a change of hue shows.
        using (var glow = Style.RadialGradient(sun, 120f, Style.WithAlpha(Palette.Butter, 0.75f), Style.WithAlpha(Palette.Butter, 0f)))
            canvas.DrawCircle(sun, 120f, glow);
        Style.Oval(canvas, sun.X, sun.Y, 46f, 46f, Palette.Butter);
        Style.Oval(canvas, sun.X - 12f, sun.Y - 14f, 18f, 14f, Style.WithAlpha(SKColors.White, 0.55f));

        // Small clouds drifting by.
        Cloud(canvas, frame.Left + 150f, frame.Top + 80f, 1f);
        Cloud(canvas, frame.Left + 390f, frame.Top + 52f, 0.7f);

        // Distant icebergs along the horizon.
        Iceberg(canvas, frame.Left + 70f, horizon, 150f, 96f);
        Iceberg(canvas, frame.Left + 250f, horizon, 110f, 62f);
        Iceberg(canvas, frame.Right - 120f, horizon, 170f, 78f);

        var sea = new SKRect(frame.Left, horizon, frame.Right, frame.Bottom);
        using (var seaPaint = Style.VerticalGradient(sea, Palette.IceDeep, Palette.Sea))
            canvas.DrawRect(sea, seaPaint);
        using (var ripple = Style.Stroke(Style.WithAlpha(SKColors.White, 0.45f), 3f))
        {
            canvas.DrawLine(frame.Left + 60f, horizon + 30f, frame.Left + 140f, horizon + 30f, ripple);
            canvas.DrawLine(frame.Right - 240f, horizon + 52f, frame.Right - 150f, horizon + 52f, ripple);
            canvas.DrawLine(frame.Left + 190f, horizon + 96f, frame.Left + 250f, horizon + 96f, ripple);
            canvas.DrawLine(frame.Right - 110f, horizon + 120f, frame.Right - 50f, horizon + 120f, ripple);
        }

        // The floe, with the penguin standing on it.
        float floeX = frame.MidX - 10f, floeY = horizon + 86f;
        // The darker side is an oval set 14 pixels lower and slightly taller than the snowy top.
        // Once the top covers it, 16 pixels show at the front as the thickness of the ice. The
        // penguin is not painted here; it has its own sprite.
        using (var floeSide = Style.OvalPath(floeX, floeY + 14f, 150f, 36f))
        {
            Style.SoftShadow(canvas, floeSide, 0f, 6f, 10f);
            using var side = Style.Fill(Palette.IceMid);
            canvas.DrawPath(floeSide, side);
        }
        Style.Oval(canvas, floeX, floeY, 150f, 34f, Palette.Snow);
        Style.Oval(canvas, floeX + 30f, floeY + 6f, 90f, 14f, Palette.SnowShade);

        // Falling snow.
        foreach (var (x, y, r) in new[] { (70f, 170f, 5f), (200f, 130f, 4f), (330f, 200f, 5f), (520f, 150f, 4f), (640f, 230f, 5f), (450f, 60f, 3.5f) })
            Style.Oval(canvas, frame.Left + x, frame.Top + y, r, r, Style.WithAlpha(SKColors.White, 0.9f));

        canvas.Restore();

        using var border = Style.Stroke(SKColors.White, 8f);
        var edge = frame;
        // The 8 pixel line is centred 3 pixels inside the frame, so it reaches 1 pixel beyond the
        // frame and 7 within, which covers the clipped edge of the scene.
        edge.Inflate(-3f, -3f);
        canvas.DrawRoundRect(edge, radius - 3f, radius - 3f, border);
    }

    /// <summary>White, so the game tints the track and the played part of the progress line.</summary>
    private static void PaintBar(SKCanvas canvas) =>
        Style.RoundRect(canvas, new SKRect(0f, 0f, BarWidth, BarHeight), BarHeight / 2f, SKColors.White);

    private static void Cloud(SKCanvas canvas, float x, float y, float s)
    {
        // Where two puffs overlap, the alpha rises from 0.9 to 0.99, so the joins hardly show. All
        // offsets and radii are multiplied by s, which scales the cloud about (x, y).
        var color = Style.WithAlpha(SKColors.White, 0.9f);
        Style.Oval(canvas, x, y, 50f * s, 20f * s, color);
        Style.Oval(canvas, x - 22f * s, y - 8f * s, 24f * s, 18f * s, color);
        Style.Oval(canvas, x + 14f * s, y - 16f * s, 28f * s, 22f * s, color);
    }

    private static void Iceberg(SKCanvas canvas, float x, float baseY, float width, float height)
    {
        using var berg = Style.Path(b =>
        {
            // x is the centre of the base, and the peaks are fractions of width and height.
            b.MoveTo(x - width / 2f, baseY);
            b.LineTo(x - width * 0.18f, baseY - height);
            b.LineTo(x + width * 0.05f, baseY - height * 0.78f);
            b.LineTo(x + width * 0.2f, baseY - height * 0.92f);
            b.LineTo(x + width / 2f, baseY);
            b.Close();
        });
        using (var paint = Style.VerticalGradient(berg.Bounds, Palette.IceWhite, Palette.IceBlue))
            canvas.DrawPath(berg, paint);
        using var shade = Style.Path(b =>
        {
            // The shaded face reuses the outline's last two upper points and its right corner, so
            // these have to change together or the shade will no longer fit the ice.
            b.MoveTo(x + width * 0.05f, baseY - height * 0.78f);
            b.LineTo(x + width * 0.2f, baseY - height * 0.92f);
            b.LineTo(x + width / 2f, baseY);
            b.LineTo(x + width * 0.1f, baseY);
            b.Close();
        });
        using var shadePaint = Style.Fill(Style.WithAlpha(Palette.IceMid, 0.55f));
        canvas.DrawPath(shade, shadePaint);
    }

    /// <summary>An Adélie penguin (black head, white eye-rings) waving its right flipper; (x, y) is between its feet.</summary>
    private static void Penguin(SKCanvas canvas, float x, float y)
    {
        // Everything is measured from the feet. With them at (63, 138) in a 150 pixel sprite, the
        // left flipper reaches x = 13 and the raised one about x = 141, which is why the feet
        // stand left of the middle.
        Style.GroundShadow(canvas, x, y, 42f, 9f, 5f);
        foreach (float side in new[] { -1f, 1f })
            Style.Oval(canvas, x + side * 16f, y - 2f, 15f, 7f, Palette.Orange);

        // The waving flipper, raised from the shoulder and leaning out, behind the body.
        canvas.Save();
        // Turns the canvas about the flipper's own centre. A positive angle is clockwise on
        // screen, so the tip leans away from the head. Save and Restore keep the rotation from
        // affecting the rest of the bird.
        canvas.RotateDegrees(38f, x + 56f, y - 96f);
        Style.Oval(canvas, x + 56f, y - 96f, 11f, 32f, Palette.Ink);
        canvas.Restore();

        // The oval's lower end lies exactly at y, so the body covers the inner parts of the feet
        // and the root of the raised flipper. The belly and the other flipper go on top of it.
        using (var body = Style.OvalPath(x, y - 62f, 40f, 62f))
        using (var bodyPaint = Style.VerticalGradient(body.Bounds, Palette.InkShine, Palette.Ink))
            canvas.DrawPath(body, bodyPaint);
        Style.Oval(canvas, x, y - 48f, 28f, 44f, Palette.Snow);
        Style.Oval(canvas, x - 40f, y - 56f, 10f, 28f, Palette.Ink);

        // Eye-rings, eyes and a small orange beak.
        float eyeY = y - 102f;
        foreach (float side in new[] { -1f, 1f })
        {
            Style.Oval(canvas, x + side * 14f, eyeY, 8.5f, 8.5f, SKColors.White);
            Style.Oval(canvas, x + side * 14f, eyeY + 1f, 4.5f, 4.5f, Palette.Ink);
            // The glint is shifted left in both eyes, not mirrored, so that both seem lit from the
            // same side.
            Style.Oval(canvas, x + side * 14f - 1.5f, eyeY - 1f, 1.6f, 1.6f, SKColors.White);
        }
        using var beak = Style.Path(b =>
        {
            b.MoveTo(x - 8f, eyeY + 11f);
            b.LineTo(x + 8f, eyeY + 11f);
            b.LineTo(x, eyeY + 22f);
            b.Close();
        });
        using var beakPaint = Style.Fill(Palette.OrangeDeep);
        canvas.DrawPath(beak, beakPaint);
        Style.Oval(canvas, x - 26f, eyeY + 18f, 7f, 4.5f, Style.WithAlpha(Palette.Blush, 0.8f));
        Style.Oval(canvas, x + 26f, eyeY + 18f, 7f, 4.5f, Style.WithAlpha(Palette.Blush, 0.8f));
    }

    private static void PaintRingTrack(SKCanvas canvas)
    {
        const float c = RingSize / 2f;
        // The track is a full disc, not a stroked ring; the snowy middle painted over it leaves
        // the ring visible.
        using (var outer = Style.OvalPath(c, c, RingRadius + RingWidth / 2f, RingRadius + RingWidth / 2f))
        {
            Style.SoftShadow(canvas, outer, 0f, 4f, 10f);
            using var track = Style.VerticalGradient(outer.Bounds, Palette.IcePale, Palette.IceBlue);
            canvas.DrawPath(outer, track);
        }
        // The snowy middle where the number stands, sunk a little into the ring.
        float inner = RingRadius - RingWidth / 2f;
        using var middle = Style.OvalPath(c, c, inner, inner);
        using (var snow = Style.VerticalGradient(middle.Bounds, Palette.Snow, Palette.IceWhite))
            canvas.DrawPath(middle, snow);
        Style.InnerShadow(canvas, middle, 4f, 8f, Style.WithAlpha(Palette.IceMid, 0.55f));
        using var rim = Style.Stroke(Style.WithAlpha(SKColors.White, 0.8f), 2.5f);
        // The line covers 159.75 to 162.25 pixels from the centre, just inside the disc's edge at
        // 163.
        canvas.DrawCircle(c, c, RingRadius + RingWidth / 2f - 2f, rim);
    }

    /// <summary>White, so the game can tint it lit or unlit; a faint shade keeps it round.</summary>
    private static void PaintSegment(SKCanvas canvas)
    {
        var pill = new SKRect(2f, 2f, SegmentWidth - 2f, SegmentHeight - 2f);
        // The pill is 20 pixels wide and its radius is 10, so both ends are half circles.
        using var shape = Style.RoundRectPath(pill, (SegmentWidth - 4f) / 2f);
        using var paint = Style.VerticalGradient(pill, SKColors.White, new SKColor(0xEC, 0xF2, 0xF8));
        canvas.DrawPath(shape, paint);
    }

    private static void PaintCheck(SKCanvas canvas)
    {
        const float c = CheckSize / 2f, r = 72f;
        var mintDeep = Style.Mix(Palette.Mint, new SKColor(0x3F, 0xB3, 0x8A), 0.55f);
        // The lip's centre is 6 pixels below the face's, and with equal radii that leaves a
        // crescent of up to 6 pixels showing underneath.
        using (var lip = Style.OvalPath(c, c + 4f, r, r))
        {
            Style.SoftShadow(canvas, lip, 0f, 3f, 8f);
            using var lipPaint = Style.Fill(Style.Darken(mintDeep, 0.15f));
            canvas.DrawPath(lip, lipPaint);
        }
        using (var disc = Style.OvalPath(c, c - 2f, r, r))
        using (var face = Style.VerticalGradient(disc.Bounds, Style.Lighten(Palette.Mint, 0.2f), mintDeep))
            canvas.DrawPath(disc, face);
        // Four pixels wide at r - 3, so its outer edge stays 1 pixel inside the disc.
        using (var ring = Style.Stroke(Style.WithAlpha(SKColors.White, 0.8f), 4f))
            canvas.DrawCircle(c, c - 2f, r - 3f, ring);
        using var tick = Style.Stroke(SKColors.White, 17f);
        using var tickPath = Style.Path(b =>
        {
            // The tick spans 70 by 50 pixels, and its box is centred within about a pixel of the
            // sprite's middle.
            b.MoveTo(c - 34f, c + 2f);
            b.LineTo(c - 10f, c + 26f);
            b.LineTo(c + 36f, c - 24f);
        });
        canvas.DrawPath(tickPath, tick);
    }

    private static void PaintClose(SKCanvas canvas, bool pressed)
    {
        const float c = CloseSize / 2f, r = 48f;
        // Pressing moves the face down 4 pixels while the lip stays put, so the visible lip
        // shrinks from 6 pixels to 2 and the button looks pushed in. The tighter shadow supports
        // this.
        float sink = pressed ? 4f : 0f;
        var face = pressed ? Style.Darken(CloseFace, 0.12f) : CloseFace;
        using (var lip = Style.OvalPath(c, c + 4f, r, r))
        {
            Style.SoftShadow(canvas, lip, 0f, pressed ? 1.5f : 3f, pressed ? 4f : 8f);
            // Taken from CloseFace rather than face, so the lip keeps its colour when the button
            // is pressed.
            using var lipPaint = Style.Fill(Style.Darken(CloseFace, 0.3f));
            canvas.DrawPath(lip, lipPaint);
        }
        using var disc = Style.OvalPath(c, c - 2f + sink, r, r);
        using (var paint = Style.VerticalGradient(disc.Bounds, Style.Lighten(face, 0.2f), face))
            canvas.DrawPath(disc, paint);
        // Half the line width equals the 2.5 inset, so the white ring ends exactly at the disc's
        // edge.
        using (var ring = Style.Stroke(SKColors.White, 5f))
            canvas.DrawOval(c, c - 2f + sink, r - 2.5f, r - 2.5f, ring);
        using var cross = Style.Stroke(SKColors.White, 10f);
        // The cross uses the same centre as the disc and ring, sink included, so all three move
        // together.
        float arm = 16f, cy = c - 2f + sink;
        canvas.DrawLine(c - arm, cy - arm, c + arm, cy + arm, cross);
        canvas.DrawLine(c + arm, cy - arm, c - arm, cy + arm, cross);
    }
}
