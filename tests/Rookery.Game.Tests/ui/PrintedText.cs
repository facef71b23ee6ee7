using System.Numerics;
using Rookery.Content.Art;
using Rookery.Engine;
using Rookery.Engine.Ui;

namespace Rookery.Game.Tests.Ui;

/// <summary>Where a label's printed text lies, and the real art the fit checks lay text out with.</summary>
internal static class PrintedText
{
    private static readonly string s_Cache = Path.Combine(Path.GetTempPath(), "rookery-fit-tests-" + Environment.ProcessId);

    /// <summary>The game's own art and fonts, cached for this test run; dispose it with the world.</summary>
    public static ArtLibrary NewArt() => ArtLibrary.CreateDefault(s_Cache);

    /// <summary>The printed text's rectangle in UI world space (labels are not rotated).</summary>
    public static RectF Bounds(UiLabel label)
    {
        var r = label.LocalRect;
        var size = label.MeasuredSize;
        float x = label.AlignX switch
        {
            LabelAlignX.Left => r.X,
            LabelAlignX.Right => r.XMax - size.X,
            _ => r.X + (r.Width - size.X) / 2f,
        };
        float top = label.AlignY switch
        {
            LabelAlignY.Top => r.YMax,
            LabelAlignY.Bottom => r.Y + size.Y,
            _ => r.Y + (r.Height + size.Y) / 2f,
        };
        var m = label.Transform.LocalToWorld;
        var a = Vector3.Transform(new Vector3(x, top - size.Y, 0f), m);
        var b = Vector3.Transform(new Vector3(x + size.X, top, 0f), m);
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>Whether <paramref name="inner"/> lies inside <paramref name="outer"/>, give or take half a unit.</summary>
    public static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
