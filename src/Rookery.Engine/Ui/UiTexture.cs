using Rookery.Engine.Rendering;

namespace Rookery.Engine.Ui;

/// <summary>A whole texture (or the part its UV rectangle names) drawn over the widget's rectangle.</summary>
public class UiTexture : UiWidget
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, 0..1, with y up from the texture's bottom.</summary>
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);

    public override void MakePixelPerfect()
    {
        if (Texture == null) return;
        Width = Texture.Width * UvRect.Width;
        Height = Texture.Height * UvRect.Height;
    }

    protected internal override void Fill(UiDrawContext ctx)
    {
        if (Texture == null) return;
        var r = LocalRect;
        var uv = UvRect;
        ctx.AddQuad(Texture, r.X, r.Y, r.XMax, r.YMax, uv.X, 1f - uv.YMax, uv.XMax, 1f - uv.Y);
    }
}
