/*
 * Registers 200 by 200 ground sprites in sixteen variants, where four side flags say which
 * neighbours belong to the same patch. Register hands over paint callbacks; all but the snow
 * overlay's start with PaintCushion, which stacks shadow, lip, light band and face from PatchPath
 * outlines, and then add their own decoration. The nest, ice, boulder and wildcard decorations are
 * images painted once on first use and shared by the variants. The snow overlay calls PatchPath
 * itself, with the same raised bottom edge, so that it fits over a cushion.
 */
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The grounds under the tiles: a soft cushion of colour per species (so a seed's species reads from
/// its ground), a nest under eggs, ice under penguins, a boulder for rocks, each in all sixteen
/// connection variants. A connected side runs flat to the cell's edge, so a group reads as one patch.
/// </summary>
public static class GroundArt
{
    /// <summary>
    /// The paint methods place details by fixed numbers, such as the nest centred on (100, 130), so
    /// a new size would move the outlines but not the details.
    /// </summary>
    public const int Size = 200;
    /// <summary>
    /// The lowest shadow copy is shifted 7 down from an outline that ends at 192, so a margin below
    /// 7 would cut it off at the cell's edge.
    /// </summary>
    private const float Margin = 8f;
    private const float Radius = 36f;
    private const float Lip = 8f;

    /// <summary>How far a connected side reaches past the cell, so its outline, rim and shadow fall outside.</summary>
    private const float Overreach = 40f;

    public static readonly SKColor Nest = new(0xEE, 0xD9, 0xB4);
    public static readonly SKColor Ice = new(0xC4, 0xE9, 0xF8);
    public static readonly SKColor Stone = new(0xB6, 0xC0, 0xCE);
    public static readonly SKColor Wild = new(0xFB, 0xF6, 0xFF);

    public static void Register(ArtRegistry registry)
    {
        for (int connect = 0; connect < 16; connect++)
        {
            // The callbacks capture the variable, and a for loop has one variable for all its
            // rounds. Without this copy, a callback run after the loop would see 16 instead of its
            // own variant.
            int c = connect;
            foreach (var species in PenguinKind.All)
            {
                var look = species;
                registry.Atlas(BoardArtNames.LandAtlasOf(species.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                    .Add(BoardArtNames.LandSprite(species.Number, c), Size, Size, canvas => PaintSeedGround(canvas, c, look.Ground));
            }
            registry.Atlas(BoardArtNames.Land1Atlas)
                .Add(BoardArtNames.LandSprite(BoardArtNames.WildcardGround, c), Size, Size, canvas => PaintWildGround(canvas, c))
                .Add(BoardArtNames.LandSprite(BoardArtNames.RockGround, c), Size, Size, canvas => PaintRockGround(canvas, c))
                .Add(BoardArtNames.LandSprite(BoardArtNames.LandEggName, c), Size, Size, canvas => PaintNestGround(canvas, c));
            registry.Atlas(BoardArtNames.Land2Atlas)
                .Add(BoardArtNames.LandSprite(BoardArtNames.LandPenguinName, c), Size, Size, canvas => PaintIceGround(canvas, c));
            registry.Atlas(BoardArtNames.LandOverlapAtlas)
                .Add(BoardArtNames.LandSprite(BoardArtNames.LandSnowName, c), Size, Size, canvas => PaintSnowOverlay(canvas, c));
        }
    }

    /// <summary>The patch outline: rounded where a side is open, running past the cell where it is connected.</summary>
    public static SKPath PatchPath(int connect, float inset = 0f, float bottomRaise = 0f, float topDrop = 0f)
    {
        bool e = (connect & BoardArtNames.East) != 0, s = (connect & BoardArtNames.South) != 0;
        bool w = (connect & BoardArtNames.West) != 0, n = (connect & BoardArtNames.North) != 0;
        // An open side stops at the margin; a connected one runs past the cell and ignores inset,
        // raise and drop. With connect 0 the rectangle is 8 to 192 both ways; with east set, right
        // becomes 240.
        float left = w ? -Overreach : Margin + inset;
        float right = e ? Size + Overreach : Size - Margin - inset;
        float top = n ? -Overreach : Margin + inset + topDrop;
        float bottom = s ? Size + Overreach : Size - Margin - inset - bottomRaise;
        // A smaller radius keeps an inset path parallel to the outer one: inset 9 gives 27. The
        // floor of 4 stops a large inset from making it zero or negative.
        float r = Math.Max(4f, Radius - inset);
        var rect = new SKRect(left, top, right, bottom);
        // Skia reads the radii as top left, top right, bottom right, bottom left. A corner is
        // round when both its sides are open; with one side connected it must stay square to meet
        // the neighbour. A drop of 4 gives a top radius of 36 by 34.
        var radii = new[]
        {
            !n && !w ? new SKPoint(r, r - topDrop * 0.5f) : SKPoint.Empty,
            !n && !e ? new SKPoint(r, r - topDrop * 0.5f) : SKPoint.Empty,
            !s && !e ? new SKPoint(r, r - bottomRaise * 0.3f) : SKPoint.Empty,
            !s && !w ? new SKPoint(r, r - bottomRaise * 0.3f) : SKPoint.Empty,
        };
        using var round = new SKRoundRect();
        round.SetRectRadii(rect, radii);
        // The new path belongs to the caller, who must dispose it.
        return Style.Path(b => b.AddRoundRect(round));
    }

    /// <summary>
    /// The common cushion: a soft shadow and a darker lip along an open south side, the face, and a
    /// band of light along an open north side. Solid fills only: they are many times cheaper than
    /// gradients and blurs, and there are 176 grounds to paint at every cold start.
    /// </summary>
    private static SKPath PaintCushion(SKCanvas canvas, int connect, SKColor face, SKColor? lipColor = null)
    {
        // With the south side connected the patch goes on in the cell below, so a shadow or raised
        // edge here would draw a dark strip through it.
        bool south = (connect & BoardArtNames.South) != 0;
        using (var outline = PatchPath(connect))
        {
            if (!south)
            {
                canvas.Save();
                canvas.ClipRect(new SKRect(0, Size - 60, Size, Size));
                // Three faint copies add up to a soft edge: the first 2.5 units below the outline
                // get all three, the next 2 get two, and the last 2.5 get one.
                foreach (var (dy, alpha) in new[] { (7f, 0.1f), (4.5f, 0.14f), (2.5f, 0.18f) })
                {
                    canvas.Save();
                    canvas.Translate(0, dy);
                    // The division makes up for a shadow colour that is itself translucent: at
                    // alpha 51, a fraction of 0.2, the factor 0.1 becomes 0.5. The palette colour
                    // must therefore not be fully transparent.
                    using var shade = Style.Fill(Style.WithAlpha(Palette.Shadow, alpha / (Palette.Shadow.Alpha / 255f)));
                    canvas.DrawPath(outline, shade);
                    canvas.Restore();
                }
                canvas.Restore();
            }
            using var lip = Style.Fill(lipColor ?? Style.Darken(face, 0.2f));
            canvas.DrawPath(outline, lip);
        }
        using (var light = PatchPath(connect, bottomRaise: south ? 0 : Lip))
        using (var lightFill = Style.Fill(Style.Lighten(face, 0.45f)))
            canvas.DrawPath(light, lightFill);
        // At an open north side the face starts 4 lower than the light shape and leaves a band of
        // light from 8 to 12. The path is returned undisposed so that a caller can clip to it and
        // then dispose it.
        var facePath = PatchPath(connect, bottomRaise: south ? 0 : Lip, topDrop: 4f);
        using (var fill = Style.Fill(face))
            canvas.DrawPath(facePath, fill);
        Style.Oval(canvas, 62, 44, 34, 13, Style.WithAlpha(SKColors.White, 0.22f));
        Style.Oval(canvas, 56, 42, 18, 6, Style.WithAlpha(SKColors.White, 0.25f));
        return facePath;
    }

    internal static void PaintSeedGround(SKCanvas canvas, int connect, SKColor colour)
    {
        using var face = PaintCushion(canvas, connect, colour);
        // A few soft snow flecks, the same in every cell so joined patches stay calm.
        var fleck = Style.Lighten(colour, 0.55f);
        Style.Oval(canvas, 150, 44, 6, 4, Style.WithAlpha(fleck, 0.8f));
        Style.Oval(canvas, 164, 58, 3.5f, 2.5f, Style.WithAlpha(fleck, 0.8f));
        Style.Oval(canvas, 42, 154, 5, 3.5f, Style.WithAlpha(fleck, 0.7f));
        Style.Oval(canvas, 30, 142, 3, 2, Style.WithAlpha(fleck, 0.7f));
        Style.Oval(canvas, 160, 160, 4, 3, Style.WithAlpha(Style.Darken(colour, 0.12f), 0.35f));
    }

    // The decorations that do not depend on the connections are painted once and stamped on each
    // variant: sixteen variants share one boulder, one nest, one wildcard heart and one set of facets.
    private static readonly Lazy<SKImage> NestStamp = new(() => Stamp(PaintNest));
    /// <summary>
    /// Lazy runs the painter on first use and keeps the image for the life of the process; threads
    /// that ask at the same time share one result.
    /// </summary>
    private static readonly Lazy<SKImage> IceStamp = new(() => Stamp(PaintIceFacets));
    private static readonly Lazy<SKImage> BoulderStamp = new(() => Stamp(PaintBoulder));
    private static readonly Lazy<SKImage> WildStamp = new(() => Stamp(PaintWildHeart));

    /// <summary>
    /// The painter must not depend on the connections, because its one result serves all sixteen
    /// variants.
    /// </summary>
    private static SKImage Stamp(Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        // The image takes its own copy of the pixels, so it outlives the bitmap disposed on
        // return.
        return SKImage.FromPixelCopy(info, bitmap.GetPixelSpan());
    }

    private static void DrawStamp(SKCanvas canvas, Lazy<SKImage> stamp)
    {
        using var paint = new SKPaint();
        // The stamp has one pixel per unit of the cell, so on an unscaled canvas nearest sampling
        // copies it exactly. Enlarged, it would show steps.
        canvas.DrawImage(stamp.Value, new SKRect(0, 0, Size, Size), new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }

    private static void PaintNestGround(SKCanvas canvas, int connect)
    {
        using var face = PaintCushion(canvas, connect, Nest, new SKColor(0xCF, 0xB0, 0x82));
        DrawStamp(canvas, NestStamp);
    }

    private static void PaintNest(SKCanvas canvas)
    {
        // A ring of straw where the egg sits.
        var straw = new SKColor(0xD6, 0xAE, 0x6C);
        var strawLight = new SKColor(0xF7, 0xE2, 0xAE);
        Style.Oval(canvas, 100, 130, 62, 26, Style.WithAlpha(new SKColor(0xC8, 0x9C, 0x5C), 0.45f));
        using (var strand = Style.Stroke(straw, 4f))
        using (var light = Style.Stroke(strawLight, 2.5f))
        {
            for (int i = 0; i < 14; i++)
            {
                // Each strand lies along the ring at its angle. Strand 0 has its middle at (156,
                // 130) and runs from (156, 122) to (156, 138). The even count lets dark and light
                // alternate right round with no equal neighbours.
                float a = i / 14f * MathF.Tau;
                float cx = 100 + MathF.Cos(a) * 56, cy = 130 + MathF.Sin(a) * 22;
                float dx = -MathF.Sin(a) * 16, dy = MathF.Cos(a) * 6;
                canvas.DrawLine(cx - dx, cy - dy - 2, cx + dx, cy + dy + 2, i % 2 == 0 ? strand : light);
            }
        }
        // Stray straws on the patch.
        using (var loose = Style.Stroke(Style.WithAlpha(straw, 0.7f), 3f))
        {
            canvas.DrawLine(30, 46, 50, 40, loose);
            canvas.DrawLine(150, 36, 168, 48, loose);
            canvas.DrawLine(26, 168, 44, 176, loose);
        }
    }

    internal static void PaintIceGround(SKCanvas canvas, int connect)
    {
        using var face = PaintCushion(canvas, connect, Ice, Palette.IceDeep);
        canvas.Save();
        // The facets reach x 196 and y 194, while a face with open sides ends at 192 and 184, so
        // the shared stamp is cut to this variant's shape.
        canvas.ClipPath(face, antialias: true);
        DrawStamp(canvas, IceStamp);
        canvas.Restore();
    }

    private static void PaintIceFacets(SKCanvas canvas)
    {
        // Facets of light across the ice and a hairline crack.
        using (var facet = Style.Fill(Style.WithAlpha(SKColors.White, 0.35f)))
        using (var band = Style.Path(b =>
        {
            b.MoveTo(20, 150); b.LineTo(150, 20); b.LineTo(176, 20); b.LineTo(46, 150); b.Close();
            b.MoveTo(70, 186); b.LineTo(186, 70); b.LineTo(196, 82); b.LineTo(84, 194); b.Close();
        }))
            canvas.DrawPath(band, facet);
        using (var crack = Style.Stroke(Style.WithAlpha(Palette.Glacier, 0.35f), 2f))
        using (var line = Style.Path(b => { b.MoveTo(36, 60); b.LineTo(54, 72); b.LineTo(50, 90); b.MoveTo(54, 72); b.LineTo(72, 76); }))
            canvas.DrawPath(line, crack);
    }

    internal static void PaintRockGround(SKCanvas canvas, int connect)
    {
        using var face = PaintCushion(canvas, connect, Stone, new SKColor(0x8A, 0x96, 0xA8));
        Style.Oval(canvas, 40, 48, 7, 4, Style.WithAlpha(SKColors.White, 0.45f));
        Style.Oval(canvas, 160, 170, 6, 3.5f, Style.WithAlpha(new SKColor(0x7C, 0x88, 0x9A), 0.5f));

        DrawStamp(canvas, BoulderStamp);
    }

    /// <summary>The boulder that blocks the cell: lit facets on the left, shade on the right, a dab of snow.</summary>
    private static void PaintBoulder(SKCanvas canvas)
    {
        Style.Oval(canvas, 102, 156, 62, 12, Style.WithAlpha(Palette.Shadow, 0.5f));
        Style.Oval(canvas, 102, 156, 54, 9, Style.WithAlpha(Palette.Shadow, 0.6f));
        using var boulder = Style.Path(b =>
        {
            b.MoveTo(42, 150);
            b.CubicTo(34, 120, 48, 80, 84, 66);
            b.CubicTo(118, 54, 152, 70, 162, 104);
            b.CubicTo(168, 128, 162, 150, 150, 156);
            b.CubicTo(120, 166, 70, 166, 42, 150);
            b.Close();
        });
        var rock = new SKColor(0x8E, 0x9A, 0xAE);
        using (var fill = Style.Fill(rock))
            canvas.DrawPath(boulder, fill);
        canvas.Save();
        // The facet shapes are rough and reach past the boulder, for example to x 172, so the clip
        // trims them. The edge is stroked after the restore, as the clip would cut away the outer
        // half of its line.
        canvas.ClipPath(boulder, antialias: true);
        using (var lit = Style.Fill(new SKColor(0xAE, 0xB9, 0xCA)))
        using (var litFacet = Style.Path(b => { b.MoveTo(30, 150); b.LineTo(40, 90); b.LineTo(92, 60); b.LineTo(104, 96); b.LineTo(72, 118); b.LineTo(66, 160); b.Close(); }))
            canvas.DrawPath(litFacet, lit);
        using (var shade = Style.Fill(new SKColor(0x6C, 0x78, 0x8E)))
        using (var shadeFacet = Style.Path(b => { b.MoveTo(118, 170); b.LineTo(126, 112); b.LineTo(172, 96); b.LineTo(172, 170); b.Close(); }))
            canvas.DrawPath(shadeFacet, shade);
        using (var snow = Style.Path(b =>
        {
            b.MoveTo(66, 82);
            b.CubicTo(80, 62, 110, 56, 134, 68);
            b.CubicTo(138, 74, 132, 78, 124, 76);
            b.CubicTo(114, 82, 106, 76, 98, 80);
            b.CubicTo(88, 86, 80, 80, 72, 88);
            b.CubicTo(66, 90, 62, 86, 66, 82);
            b.Close();
        }))
        using (var snowFill = Style.Fill(Palette.Snow))
            canvas.DrawPath(snow, snowFill);
        canvas.Restore();
        using (var edge = Style.Stroke(new SKColor(0x56, 0x62, 0x78), 3f))
            canvas.DrawPath(boulder, edge);
        // The cracks start from facet corners, (104, 96) and (72, 118), so a facet that moves
        // needs its crack moved too.
        using (var crack = Style.Stroke(new SKColor(0x56, 0x62, 0x78), 2.5f))
        using (var line = Style.Path(b => { b.MoveTo(104, 96); b.LineTo(126, 112); b.MoveTo(72, 118); b.LineTo(90, 132); b.LineTo(86, 148); }))
            canvas.DrawPath(line, crack);
        Style.Oval(canvas, 150, 160, 9, 6, new SKColor(0x8E, 0x9A, 0xAE));
        Style.Oval(canvas, 148, 158, 5, 3, new SKColor(0xAE, 0xB9, 0xCA));
    }

    private static void PaintWildGround(SKCanvas canvas, int connect)
    {
        using var face = PaintCushion(canvas, connect, Wild, Palette.Lavender);
        DrawStamp(canvas, WildStamp);
    }

    private static void PaintWildHeart(SKCanvas canvas)
    {
        // Dots of every species' colour round a white heart: a wildcard belongs to them all. They stay
        // inside the face whatever the connections, so nothing needs clipping.
        for (int k = 0; k < PenguinKind.All.Count; k++)
        {
            // Taking off a quarter turn puts the first dot at the top, at (100, 46); the rest
            // follow clockwise in equal steps.
            float a = (k / (float)PenguinKind.All.Count) * MathF.Tau - MathF.PI / 2f;
            Style.Oval(canvas, 100 + MathF.Cos(a) * 54, 98 + MathF.Sin(a) * 52, 24, 22, PenguinKind.All[k].Ground);
        }
        Style.Oval(canvas, 100, 98, 40, 38, Style.WithAlpha(SKColors.White, 0.6f));
        Style.Oval(canvas, 100, 98, 30, 28, SKColors.White);
        EffectShapes.Sparkle(canvas, 100, 98, 26, Palette.Gold, glow: false);
        EffectShapes.Sparkle(canvas, 156, 40, 10, SKColors.White, glow: false);
        EffectShapes.Sparkle(canvas, 44, 160, 8, SKColors.White, glow: false);
    }

    internal static void PaintSnowOverlay(SKCanvas canvas, int connect)
    {
        // There is no top drop here, unlike the cushion's face, so the glaze covers the band of
        // light too but leaves the dark lip free.
        using var face = PatchPath(connect, bottomRaise: (connect & BoardArtNames.South) != 0 ? 0 : Lip);
        canvas.Save();
        canvas.ClipPath(face, antialias: true);
        // A frosty glaze over the whole face, so a tile in the middle of a group glows as well.
        canvas.DrawColor(Style.WithAlpha(SKColors.White, 0.2f), SKBlendMode.SrcOver);
        // The clip removes the outer half of each stroke, so widths 40 and 30 glow 20 and 15
        // inwards. On a connected side the outline lies 40 outside the cell, so the glow ends 20
        // short of it and no line shows at the join.
        foreach (var (width, alpha) in new[] { (40f, 0.2f), (30f, 0.3f) })
        {
            using var glow = Style.Stroke(Style.WithAlpha(SKColors.White, alpha), width);
            canvas.DrawPath(face, glow);
        }
        // Half of 18 survives the clip, a rim 9 wide. The shade line below uses inset 9 to follow
        // the rim's inner edge, so the two numbers belong together.
        using (var rim = Style.Stroke(Palette.Snow, 18f))
            canvas.DrawPath(face, rim);
        using (var shade = Style.Stroke(Style.WithAlpha(Palette.IceMid, 0.55f), 2.5f))
        using (var inner = PatchPath(connect, inset: 9f, bottomRaise: (connect & BoardArtNames.South) != 0 ? 0 : Lip))
            canvas.DrawPath(inner, shade);
        // The lumps rise to y 7, one unit above the face, so the clip must be lifted first.
        canvas.Restore();

        // Lumps of snow along an open top edge.
        if ((connect & BoardArtNames.North) == 0)
        {
            float left = (connect & BoardArtNames.West) != 0 ? 0 : Margin + Radius * 0.8f;
            float right = (connect & BoardArtNames.East) != 0 ? Size : Size - Margin - Radius * 0.8f;
            using var lump = Style.Fill(Palette.Snow);
            // Lumps and steps are both 26 wide, so the lumps touch. With no connections left is
            // 36.8 and right 163.2, which gives five lumps, from 46.8 to 150.8.
            for (float x = left + 10; x < right - 4; x += 26)
                canvas.DrawOval(x, Margin + 6, 13, 7, lump);
        }
        EffectShapes.Sparkle(canvas, 40, 150, 7, SKColors.White, glow: false);
        EffectShapes.Sparkle(canvas, 164, 44, 6, SKColors.White, glow: false);
        // This sparkle and the next mark outer corners, so both sides of the corner must be open.
        if ((connect & (BoardArtNames.North | BoardArtNames.West)) == 0) EffectShapes.Sparkle(canvas, 26, 26, 12, SKColors.White);
        if ((connect & (BoardArtNames.South | BoardArtNames.East)) == 0) EffectShapes.Sparkle(canvas, 176, 166, 9, SKColors.White);
    }
}
