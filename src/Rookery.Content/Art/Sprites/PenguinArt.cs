using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// One atlas per species ("Penguin_1" to "Penguin_6"): for each rank 1 to 8 the whole standing
/// penguin ("Gentoo_03") and its parts for a rig ("Gentoo_03_body", "Gentoo_03_flipper", ...), plus
/// one contact shadow that the rigs scale.
/// </summary>
public static class PenguinArt
{
    public const int ShadowWidth = 150;
    public const int ShadowHeight = 34;

    public static void Register(ArtRegistry registry)
    {
        foreach (var species in PenguinKind.All)
        {
            var atlas = registry.Atlas(BoardArtNames.PenguinAtlas(species));
            atlas.Add(BoardArtNames.PenguinShadow, ShadowWidth, ShadowHeight, PaintShadow);
            for (int rank = 1; rank <= 8; rank++)
            {
                var figure = new PenguinFigure(species, rank);
                var whole = figure.Whole();
                atlas.Add(BoardArtNames.Penguin(species, rank), whole.Width, whole.Height, c => FigurePart.PaintInWindow(c, whole, f => figure.PaintWhole(f)));
                foreach (var (part, paint) in figure.Parts())
                {
                    var window = part;
                    var painter = paint;
                    atlas.Add(BoardArtNames.PenguinPart(species, rank, part.Part), part.Width, part.Height,
                        c => FigurePart.PaintInWindow(c, window, painter));
                }
            }
        }
    }

    /// <summary>The parts of a penguin with their pivots and rest places, for building its rig.</summary>
    public static IReadOnlyList<FigurePart> Layout(PenguinKind species, int rank) =>
        new PenguinFigure(species, rank).Parts().Select(p => p.Part).ToList();

    /// <summary>The whole standing penguin's sprite size and where its ground point lies in it (its pivot).</summary>
    public static FigurePart Whole(PenguinKind species, int rank) => new PenguinFigure(species, rank).Whole();

    /// <summary>A soft oval the width of the largest penguin; smaller ranks scale it down.</summary>
    private static void PaintShadow(SKCanvas canvas) =>
        Style.GroundShadow(canvas, ShadowWidth / 2f, ShadowHeight / 2f, ShadowWidth / 2f - 10, ShadowHeight / 2f - 7, blur: 8f);
}
