using Rookery.Assets.Penguins;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The egg of level 5, one per species, each wearing a hint of its penguin's markings so the species
/// reads before it hatches; a wildcard egg in rainbow spots. Figure space as for the other figures.
/// </summary>
public sealed class EggFigure
{
    public const float HalfWidth = 38f;
    public const float Height = 100f;
    public const float Bottom = -4f;
    public const float Top = Bottom - Height;

    private static readonly SKColor ShellLight = new(0xFF, 0xFD, 0xF6);
    private static readonly SKColor ShellShade = new(0xE9, 0xE2, 0xD2);

    /// <param name="species">The species, or null for the wildcard egg.</param>
    public EggFigure(PenguinKind? species) => PenguinKind = species;

    public PenguinKind? PenguinKind { get; }

    private float EggHeight => PenguinKind == Sprites.PenguinKind.Emperor ? Height * 1.08f : Height;
    private float EggTop => Bottom - EggHeight;
    private float Y(float ny) => EggTop + ny * EggHeight;

    public SKPath ShellPath()
    {
        float w = HalfWidth, t = EggTop, h = EggHeight, b = Bottom;
        return Style.Path(p =>
        {
            p.MoveTo(0, t);
            p.CubicTo(w * 0.62f, t, w, t + 0.42f * h, w, t + 0.64f * h);
            p.CubicTo(w, t + 0.9f * h, w * 0.56f, b, 0, b);
            p.CubicTo(-w * 0.56f, b, -w, t + 0.9f * h, -w, t + 0.64f * h);
            p.CubicTo(-w, t + 0.42f * h, -w * 0.62f, t, 0, t);
            p.Close();
        });
    }

    public void PaintShadow(SKCanvas canvas) => EffectShapes.ContactShadow(canvas, 0, -2, HalfWidth * 1.05f, 8);

    /// <summary>The egg itself, without its shadow (a rig rocks it over a still shadow).</summary>
    public void PaintEgg(SKCanvas canvas)
    {
        using var shell = ShellPath();
        var tint = PenguinKind?.Ground ?? Palette.Lavender;
        using (var fill = Style.RadialGradient(new SKPoint(-HalfWidth * 0.35f, Y(0.3f)), EggHeight * 0.95f,
                   ShellLight, Style.Mix(ShellShade, tint, 0.35f)))
            canvas.DrawPath(shell, fill);

        canvas.Save();
        canvas.ClipPath(shell, antialias: true);
        PaintPattern(canvas);
        // Shade on the right side and a shine on the left.
        Style.Oval(canvas, HalfWidth * 0.98f, Y(0.66f), HalfWidth * 0.32f, EggHeight * 0.44f, Style.WithAlpha(Style.Darken(tint, 0.4f), 0.12f));
        canvas.Restore();
        Style.Oval(canvas, -HalfWidth * 0.42f, Y(0.3f), HalfWidth * 0.14f, EggHeight * 0.1f, Style.WithAlpha(SKColors.White, 0.75f));
        using var edge = Style.Stroke(Style.WithAlpha(Style.Darken(Style.Mix(ShellShade, tint, 0.5f), 0.25f), 0.8f), 2f);
        canvas.DrawPath(shell, edge);
    }

    private void PaintPattern(SKCanvas canvas)
    {
        var ink = PenguinKind?.Back ?? Palette.Ink;
        float w = HalfWidth;
        SKPath Cap(float depth) => Style.Path(b =>
        {
            b.MoveTo(-w * 1.2f, Y(0f));
            b.LineTo(w * 1.2f, Y(0f));
            b.LineTo(w * 1.2f, Y(depth));
            b.CubicTo(w * 0.5f, Y(depth + 0.06f), -w * 0.5f, Y(depth + 0.06f), -w * 1.2f, Y(depth));
            b.Close();
        });
        switch (PenguinKind?.Index)
        {
            case PenguinKinds.Adeliae: // Adélie: a dark cap with two white rings.
                using (var cap = Cap(0.42f))
                using (var fill = Style.Fill(ink))
                    canvas.DrawPath(cap, fill);
                using (var ring = Style.Stroke(Palette.Snow, 3.2f))
                {
                    canvas.DrawCircle(-w * 0.36f, Y(0.32f), 5.5f, ring);
                    canvas.DrawCircle(w * 0.36f, Y(0.32f), 5.5f, ring);
                }
                break;
            case PenguinKinds.Emperor: // Emperor: a dark cap and soft golden patches.
                using (var cap = Cap(0.36f))
                using (var fill = Style.Fill(ink))
                    canvas.DrawPath(cap, fill);
                foreach (float side in new[] { -1f, 1f })
                    Style.Oval(canvas, side * w * 0.78f, Y(0.42f), w * 0.28f, EggHeight * 0.1f, new SKColor(0xFF, 0xCF, 0x4A));
                using (var wash = Style.RadialGradient(new SKPoint(0, Y(0.5f)), w, Style.WithAlpha(Palette.Butter, 0.75f), Style.WithAlpha(Palette.Butter, 0f)))
                    canvas.DrawCircle(0, Y(0.5f), w, wash);
                break;
            case PenguinKinds.Hige: // Chinstrap: a dark cap and the thin strap below it.
                using (var cap = Cap(0.22f))
                using (var fill = Style.Fill(ink))
                    canvas.DrawPath(cap, fill);
                using (var strap = Style.Stroke(ink, 3.2f))
                using (var line = Style.Path(b => { b.MoveTo(-w * 1.1f, Y(0.3f)); b.QuadTo(0, Y(0.56f), w * 1.1f, Y(0.3f)); }))
                    canvas.DrawPath(line, strap);
                break;
            case PenguinKinds.King: // King: a dark cap over a bright orange band.
                using (var band = Style.VerticalGradient(new SKRect(0, Y(0.34f), 0, Y(0.6f)), Palette.Orange, Style.WithAlpha(Palette.Butter, 0f)))
                    canvas.DrawRect(new SKRect(-w * 1.2f, Y(0.3f), w * 1.2f, Y(0.6f)), band);
                using (var cap = Cap(0.34f))
                using (var fill = Style.Fill(ink))
                    canvas.DrawPath(cap, fill);
                foreach (float side in new[] { -1f, 1f })
                    Style.Oval(canvas, side * w * 0.72f, Y(0.3f), w * 0.22f, EggHeight * 0.07f, new SKColor(0xFF, 0x8C, 0x1A));
                break;
            case PenguinKinds.Macaroni: // Macaroni: a dark cap crowned with a golden zigzag.
                using (var cap = Cap(0.36f))
                using (var fill = Style.Fill(ink))
                    canvas.DrawPath(cap, fill);
                using (var zig = Style.Stroke(new SKColor(0xFF, 0xCC, 0x2E), 4.5f))
                using (var line = Style.Path(b =>
                {
                    b.MoveTo(-w, Y(0.24f));
                    for (int i = 1; i <= 6; i++) b.LineTo(-w + i * w / 3f, Y(i % 2 == 1 ? 0.16f : 0.24f));
                }))
                    canvas.DrawPath(line, zig);
                break;
            case PenguinKinds.Gentoo: // Gentoo: a dark cap with its white band, and an orange spot.
                using (var cap = Cap(0.4f))
                using (var fill = Style.Fill(ink))
                    canvas.DrawPath(cap, fill);
                using (var band = Style.Stroke(Palette.Snow, 6f))
                using (var arc = Style.Path(b => { b.MoveTo(-w * 0.7f, Y(0.34f)); b.QuadTo(0, Y(0.1f), w * 0.7f, Y(0.34f)); }))
                    canvas.DrawPath(arc, band);
                Style.Oval(canvas, 0, Y(0.62f), 6, 5, Palette.Orange);
                break;
            default: // Wildcard: spots of every species' colour.
                int i2 = 0;
                foreach (var (nx, ny) in new[] { (-0.5f, 0.3f), (0.35f, 0.22f), (0.55f, 0.55f), (-0.2f, 0.58f), (-0.6f, 0.78f), (0.25f, 0.84f) })
                    Style.Oval(canvas, nx * w, Y(ny), 8, 7, Sprites.PenguinKind.All[i2++].Ground);
                using (var star = EffectShapes.StarPath(0, Y(0.42f), 11, 5))
                using (var gold = Style.Fill(Palette.Gold))
                    canvas.DrawPath(star, gold);
                break;
        }
    }

    public void PaintWhole(SKCanvas canvas)
    {
        PaintShadow(canvas);
        PaintEgg(canvas);
    }

    /// <summary>The egg with its shadow, pivoting on the ground under it.</summary>
    public FigurePart Whole()
    {
        using var shell = ShellPath();
        var bounds = shell.Bounds;
        bounds.Union(new SKRect(-HalfWidth * 1.05f - 8, -12, HalfWidth * 1.05f + 8, 8));
        return FigurePart.Window("whole", bounds, SKPoint.Empty, false);
    }

    /// <summary>The egg without its shadow, pivoting at its bottom so a rig can rock it.</summary>
    public FigurePart EggPart()
    {
        using var shell = ShellPath();
        return FigurePart.Window("egg", shell.Bounds, new SKPoint(0, Bottom), false);
    }
}
