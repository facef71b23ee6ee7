using Rookery.Content.Art.Sprites;

namespace Rookery.Content.Animation;

/// <summary>Puts painted figure parts into a rig at their rest places, as their layout gives them.</summary>
internal static class FigureRig
{
    /// <summary>
    /// Adds a part whose sprite is <paramref name="sprite"/>, resting where <paramref name="layout"/>
    /// says. A part hung on a parent is placed relative to that parent's rest place; a mirrored
    /// right-hand part takes the left one's sprite at the mirrored place with x scale −1.
    /// </summary>
    public static void Add(SpriteAnimationBuilder rig, string name, string sprite, FigurePart layout, int z,
        string? parent = null, FigurePart? parentLayout = null, bool right = false, string? atlas = null,
        float alpha = 1f, float scale = 1f)
    {
        float x = right ? -layout.RestX : layout.RestX, y = layout.RestY;
        if (parentLayout != null)
        {
            x -= parentLayout.RestX;
            y -= parentLayout.RestY;
        }
        rig.Part(name, sprite, parent, x, y, z,
            pivotX: layout.PivotX / layout.Width, pivotY: 1f - layout.PivotY / layout.Height,
            scaleX: right ? -scale : scale, scaleY: scale, alpha: alpha, atlas: atlas);
    }

    public static FigurePart Find(IReadOnlyList<FigurePart> parts, string part) =>
        parts.FirstOrDefault(p => p.Part == part) ?? throw new ArgumentException($"The figure has no part '{part}'.", nameof(part));

    public static FigurePart? TryFind(IReadOnlyList<FigurePart> parts, string part) => parts.FirstOrDefault(p => p.Part == part);
}
