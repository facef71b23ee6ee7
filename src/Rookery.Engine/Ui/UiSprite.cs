/*
 * Draws one rectangle of an atlas texture over the widget's local rectangle. The Atlas and
 * SpriteName setters look the entry up and keep it, so Fill works from that result and does no
 * lookup per draw. Fill turns the entry's pixel rectangle into texture shares, swaps the
 * horizontal pair for a flip, and then emits one quad, a grid of up to nine, or a cut-down quad
 * depending on Type.
 */
using Rookery.Engine.Rendering;

namespace Rookery.Engine.Ui;

public enum SpriteType
{
    Simple = 0,
    Sliced = 1,
    Filled = 2,
}

public enum FillDirection
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>A picture from an atlas: simple (stretched), sliced (borders kept) or filled (a share of it shown).</summary>
public class UiSprite : UiWidget
{
    private Atlas? _atlas;
    private string? _spriteName;
    /// <summary>
    /// Refreshed by both setters, so atlas and name can be assigned in either order; null until
    /// both are set and match.
    /// </summary>
    private AtlasSprite? _sprite;

    public SpriteType Type { get; set; } = SpriteType.Simple;
    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;
    public bool InvertFill { get; set; }
    public bool FlipX { get; set; }

    /// <summary>0..1: how much of a filled sprite shows.</summary>
    public float FillAmount { get; set; } = 1f;

    public Atlas? Atlas
    {
        get => _atlas;
        set
        {
            _atlas = value;
            _sprite = _atlas?.GetSprite(_spriteName);
        }
    }

    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            _spriteName = value;
            _sprite = _atlas?.GetSprite(value);
        }
    }

    /// <summary>The atlas entry drawn, or null when the name is not in the atlas (then nothing draws).</summary>
    public AtlasSprite? CurrentSprite => _sprite;

    public override void MakePixelPerfect()
    {
        if (_sprite == null) return;
        Width = _sprite.Width;
        Height = _sprite.Height;
    }

    protected internal override void Fill(UiDrawContext ctx)
    {
        if (_sprite == null || _atlas == null) return;
        var tex = _atlas.Texture;
        var r = LocalRect;
        float tw = tex.Width, th = tex.Height;
        float u0 = _sprite.X / tw, u1 = (_sprite.X + _sprite.Width) / tw;
        float v0 = _sprite.Y / th, v1 = (_sprite.Y + _sprite.Height) / th;
        if (FlipX) (u0, u1) = (u1, u0);

        switch (Type)
        {
            // A sliced sprite with no border falls through to the default case and draws as one
            // stretched quad.
            case SpriteType.Sliced when !_sprite.Border.IsZero:
                FillSliced(ctx, tex, r, u0, v0, u1, v1);
                break;
            case SpriteType.Filled:
                FillFilled(ctx, tex, r, u0, v0, u1, v1);
                break;
            default:
                if (ctx.AddSpriteQuad(tex, _sprite, r.X, r.Y, r.XMax, r.YMax, u0, v0, u1, v1, ctx.Color) && _sprite.Opaque) ctx.MarkLastOpaque();
                break;
        }
    }

    private void FillSliced(UiDrawContext ctx, Texture tex, RectF r, float u0, float v0, float u1, float v1)
    {
        var b = _sprite!.Border;
        float tw = tex.Width, th = tex.Height;
        // Borders shrink together when the widget is smaller than them.
        float sx = MathF.Min(1f, r.Width / MathF.Max(1e-3f, b.Left + b.Right));
        // With a height of 30 and borders of 20 + 20, sy is 0.75: each border draws 15 high and
        // the middle row has no height.
        float sy = MathF.Min(1f, r.Height / MathF.Max(1e-3f, b.Bottom + b.Top));
        Span<float> xs = [r.X, r.X + b.Left * sx, r.XMax - b.Right * sx, r.XMax];
        Span<float> ys = [r.Y, r.Y + b.Bottom * sy, r.YMax - b.Top * sy, r.YMax];
        // After a flip u0 is greater than u1, so the border steps must change sign to keep going
        // inward.
        float du = (u1 - u0) >= 0 ? 1 : -1;
        Span<float> us = [u0, u0 + du * b.Left / tw, u1 - du * b.Right / tw, u1];
        // v runs down the texture while y runs up the screen.
        Span<float> vs = [v1, v1 - b.Bottom / th, v0 + b.Top / th, v0];
        for (int iy = 0; iy < 3; iy++)
            for (int ix = 0; ix < 3; ix++)
            {
                // Shrunk or zero borders leave empty cells, which add no quad.
                if (xs[ix + 1] - xs[ix] <= 0 || ys[iy + 1] - ys[iy] <= 0) continue;
                ctx.AddQuad(tex, xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], us[ix], vs[iy + 1], us[ix + 1], vs[iy]);
            }
    }

    private void FillFilled(UiDrawContext ctx, Texture tex, RectF r, float u0, float v0, float u1, float v1)
    {
        // Position and texture range are cut by the same share, so the picture is cropped and not
        // squeezed.
        float f = Math.Clamp(FillAmount, 0f, 1f);
        if (f <= 0) return;
        if (FillDirection == FillDirection.Horizontal)
        {
            if (!InvertFill)
                ctx.AddQuad(tex, r.X, r.Y, r.X + r.Width * f, r.YMax, u0, v0, u0 + (u1 - u0) * f, v1);
            else
                ctx.AddQuad(tex, r.XMax - r.Width * f, r.Y, r.XMax, r.YMax, u1 - (u1 - u0) * f, v0, u1, v1);
        }
        else
        {
            // v1 belongs to the bottom edge, so filling upward keeps v1 and moves the top: with v
            // 0..1 and f 0.25, the quad shows v 0.75..1.
            if (!InvertFill)
                ctx.AddQuad(tex, r.X, r.Y, r.XMax, r.Y + r.Height * f, u0, v1 - (v1 - v0) * f, u1, v1);
            else
                ctx.AddQuad(tex, r.X, r.YMax - r.Height * f, r.XMax, r.YMax, u0, v0, u1, v0 + (v1 - v0) * f);
        }
    }
}
