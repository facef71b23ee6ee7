using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The atlas "Main": what the main screen needs around the board beyond the backdrop ("MainBackground")
/// and the counters' plates, buttons and badges ("Displays"): the board's back plate and the signboard
/// penguin that opens the menu, whole and in parts for its rig.
/// </summary>
public static class MainScreenArt
{
    public const string BoardBack = "board_back";
    public const string Signboard = "signboard";
    public const string SignboardBoard = "signboard_board";
    public const string SignboardPost = "signboard_post";

    /// <summary>The signboard penguin's parts are named "signboard_penguin_" + the part ("signboard_penguin_body").</summary>
    public const string SignboardPenguinPrefix = "signboard_penguin_";

    public const int BoardBackSize = 200;
    public const float BoardBackBorder = 80f;

    /// <summary>The signboard penguin: an Adélie of rank 5 in a straw hat with a whistle.</summary>
    public static PenguinFigure SignboardPenguin() =>
        new(PenguinKind.Adeliae, 5, new PenguinAccessories(NeckAccessory.Whistle, HeadAccessory.StrawHat));

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(BoardArtNames.MainAtlas)
            .Add(BoardBack, BoardBackSize, BoardBackSize, PaintBoardBack, Uniform(BoardBackBorder))
            .Add(SignboardBoard, 150, 110, PaintBoard)
            .Add(SignboardPost, 24, 150, PaintPost);

        var penguin = SignboardPenguin();
        foreach (var (part, paint) in penguin.Parts())
        {
            var window = part;
            var painter = paint;
            atlas.Add(SignboardPenguinPrefix + part.Part, part.Width, part.Height, c => FigurePart.PaintInWindow(c, window, painter));
        }
        var whole = SignboardWhole();
        atlas.Add(Signboard, whole.Width, whole.Height, c => FigurePart.PaintInWindow(c, whole, PaintSignboard));
    }

    private static Border Uniform(float b) => new(b, b, b, b);

    // ---- Board ----------------------------------------------------------------------------------

    private static void PaintBoardBack(SKCanvas canvas)
    {
        var rect = new SKRect(6, 6, BoardBackSize - 6, BoardBackSize - 10);
        using var plate = Style.RoundRectPath(rect, 56);
        EffectShapes.DropShadow(canvas, plate, 0, 4, 8);
        using (var rim = Style.Fill(new SKColor(0x9E, 0xD2, 0xEE)))
            canvas.DrawPath(plate, rim);
        var inner = new SKRect(rect.Left + 10, rect.Top + 10, rect.Right - 10, rect.Bottom - 12);
        using (var face = Style.Fill(new SKColor(0xF2, 0xFA, 0xFE)))
            canvas.DrawRoundRect(inner, 46, 46, face);
        using var line = Style.Stroke(Style.WithAlpha(SKColors.White, 0.9f), 3f);
        canvas.DrawRoundRect(new SKRect(rect.Left + 3, rect.Top + 3, rect.Right - 3, rect.Bottom - 3), 53, 53, line);
    }

    // ---- Signboard ------------------------------------------------------------------------------

    private static readonly SKColor Wood = new(0xE8, 0xB8, 0x78);
    private static readonly SKColor WoodDark = new(0xB0, 0x76, 0x40);

    private static void PaintBoard(SKCanvas canvas)
    {
        var rect = new SKRect(6, 6, 144, 100);
        using var plank = Style.RoundRectPath(rect, 14);
        EffectShapes.DropShadow(canvas, plank, 0, 3, 6);
        using (var fill = Style.Fill(Wood))
            canvas.DrawPath(plank, fill);
        // The grain keeps to the plank's top and bottom edges: the middle is left clear for the sign's word.
        using (var grain = Style.Stroke(Style.WithAlpha(WoodDark, 0.35f), 2f))
        {
            canvas.DrawLine(36, 17, 70, 17, grain);
            canvas.DrawLine(84, 90, 120, 90, grain);
        }
        using (var edge = Style.Stroke(WoodDark, 4f))
            canvas.DrawRoundRect(new SKRect(8, 8, 142, 98), 12, 12, edge);
        Style.Oval(canvas, 18, 18, 3, 3, WoodDark);
        Style.Oval(canvas, 132, 18, 3, 3, WoodDark);
    }

    private static void PaintPost(SKCanvas canvas)
    {
        using var post = Style.Path(b => b.AddRoundRect(new SKRect(5, 4, 19, 146), 6, 6));
        using (var fill = Style.Fill(WoodDark))
            canvas.DrawPath(post, fill);
        using var light = Style.Stroke(Style.WithAlpha(Wood, 0.8f), 3f);
        canvas.DrawLine(9, 10, 9, 140, light);
    }

    /// <summary>
    /// The whole signboard in the penguin's figure space: the penguin stands left of the centre and
    /// holds up a post whose board carries the menu mark.
    /// </summary>
    private static void PaintSignboard(SKCanvas canvas)
    {
        var penguin = SignboardPenguin();
        float postX = SignPostX(penguin);
        canvas.Save();
        canvas.Translate(postX - 12, -150);
        PaintPost(canvas);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(postX - 75, -205);
        PaintBoard(canvas);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(-34, 0);
        penguin.PaintWhole(canvas);
        canvas.Restore();
    }

    private static float SignPostX(PenguinFigure penguin) => penguin.HalfWidth * 0.9f + 6;

    public static FigurePart SignboardWhole()
    {
        var penguin = SignboardPenguin();
        float postX = SignPostX(penguin);
        var bounds = penguin.Whole().FigureRect;
        bounds.Offset(-34, 0);
        bounds.Union(new SKRect(postX - 75, -205, postX + 75, 0));
        return FigurePart.Window("signboard", bounds, SKPoint.Empty, false);
    }
}
