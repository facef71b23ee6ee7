using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The atlas "Main": the main screen around the board. The background (painted at half the design
/// size, drawn twice as large), the board's back plate, the score and day plates with their icons and
/// the game-over picture, the two item buttons with their badges, arrow and cancel mark, the shuffle
/// confirm button, the bonus heart, and the signboard penguin that opens the menu, whole and in parts.
/// </summary>
public static class MainScreenArt
{
    public const string Background = "bg_main";
    public const int BackgroundWidth = 540, BackgroundHeight = 960;
    public const string BoardBack = "board_back";
    public const string ScorePlate = "plate_score";
    public const string DayPlate = "plate_day";
    public const string ScoreIcon = "icon_score";
    public const string DayIcon = "icon_day";
    public const string ScoreResult = "score_result";
    public const string BreakButton = "button_break";
    public const string BreakButtonPressed = "button_break_pressed";
    public const string ShuffleButton = "button_shuffle";
    public const string ShuffleButtonPressed = "button_shuffle_pressed";
    public const string ItemCount = "item_count";
    public const string ItemPlus = "item_plus";
    public const string ItemArrow = "item_arrow";
    public const string ItemCancel = "item_cancel";
    public const string OkButton = "button_ok";
    public const string OkButtonPressed = "button_ok_pressed";
    public const string OkBack = "ok_back";
    public const string BonusHeart = "bonus_heart";
    public const string White = "white";
    public const string Signboard = "signboard";
    public const string SignboardBoard = "signboard_board";
    public const string SignboardPost = "signboard_post";

    /// <summary>The signboard penguin's parts are named "signboard_penguin_" + the part ("signboard_penguin_body").</summary>
    public const string SignboardPenguinPrefix = "signboard_penguin_";

    public const int BoardBackSize = 200;
    public const float BoardBackBorder = 80f;
    public const int PlateWidth = 220, PlateHeight = 100;
    public const float PlateBorder = 50f;
    public const int ButtonSize = 160;
    public const int OkWidth = 200, OkHeight = 110;
    public const float OkBorder = 52f;

    /// <summary>The signboard penguin: an Adélie of rank 5 in a straw hat with a whistle.</summary>
    public static PenguinFigure SignboardPenguin() =>
        new(Species.Adeliae, 5, new PenguinAccessories(NeckAccessory.Whistle, HeadAccessory.StrawHat));

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(BoardArtNames.MainAtlas)
            .Add(Background, BackgroundWidth, BackgroundHeight, PaintBackground)
            .Add(BoardBack, BoardBackSize, BoardBackSize, PaintBoardBack, Uniform(BoardBackBorder))
            .Add(ScorePlate, PlateWidth, PlateHeight, c => PaintPlate(c, Palette.Sea), new Border(PlateBorder, PlateBorder, PlateBorder, PlateBorder))
            .Add(DayPlate, PlateWidth, PlateHeight, c => PaintPlate(c, Palette.Glacier), new Border(PlateBorder, PlateBorder, PlateBorder, PlateBorder))
            .Add(ScoreIcon, 72, 72, c => EffectShapes.GoldStar(c, 36, 37, 31))
            .Add(DayIcon, 72, 72, PaintSun)
            .Add(ScoreResult, 200, 96, PaintResult)
            .Add(BreakButton, ButtonSize, ButtonSize, c => PaintItemButton(c, Palette.Coral, pressed: false, PaintHammer))
            .Add(BreakButtonPressed, ButtonSize, ButtonSize, c => PaintItemButton(c, Palette.Coral, pressed: true, PaintHammer))
            .Add(ShuffleButton, ButtonSize, ButtonSize, c => PaintItemButton(c, Palette.IceDeep, pressed: false, PaintShuffle))
            .Add(ShuffleButtonPressed, ButtonSize, ButtonSize, c => PaintItemButton(c, Palette.IceDeep, pressed: true, PaintShuffle))
            .Add(ItemCount, 60, 60, PaintCountBadge)
            .Add(ItemPlus, 64, 64, PaintPlus)
            .Add(ItemArrow, 64, 76, PaintArrow)
            .Add(ItemCancel, 76, 76, PaintCancel)
            .Add(OkButton, OkWidth, OkHeight, c => PaintOk(c, pressed: false), new Border(OkBorder, OkBorder, OkBorder, OkBorder))
            .Add(OkButtonPressed, OkWidth, OkHeight, c => PaintOk(c, pressed: true), new Border(OkBorder, OkBorder, OkBorder, OkBorder))
            .Add(OkBack, 260, 150, PaintOkBack)
            .Add(BonusHeart, 68, 64, PaintBonusHeart)
            .Add(White, 8, 8, c => c.Clear(SKColors.White))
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

    // ---- Background -----------------------------------------------------------------------------

    private static void PaintBackground(SKCanvas canvas)
    {
        const float w = BackgroundWidth, h = BackgroundHeight;
        // Sky, pale towards the horizon.
        using (var sky = Style.VerticalGradient(new SKRect(0, 0, w, h * 0.42f), Palette.SkyTop, Palette.SkyBottom))
            canvas.DrawRect(0, 0, w, h * 0.42f, sky);
        // Soft clouds.
        foreach (var (x, y, s) in new[] { (86f, 70f, 1f), (420f, 44f, 0.8f), (300f, 150f, 0.6f) })
            foreach (var (dx, dy, r) in new[] { (0f, 0f, 26f), (24f, -10f, 30f), (52f, 2f, 22f), (26f, 8f, 24f) })
                Style.Oval(canvas, x + dx * s, y + dy * s, r * s * 1.3f, r * s, Style.WithAlpha(SKColors.White, 0.8f));
        // Distant ice mountains on the horizon.
        using (var far = Style.Path(b =>
        {
            b.MoveTo(0, h * 0.34f);
            b.LineTo(60, h * 0.25f); b.LineTo(120, h * 0.31f); b.LineTo(200, h * 0.21f); b.LineTo(290, h * 0.3f);
            b.LineTo(370, h * 0.24f); b.LineTo(450, h * 0.31f); b.LineTo(540, h * 0.22f); b.LineTo(540, h * 0.42f); b.LineTo(0, h * 0.42f);
            b.Close();
        }))
        using (var farFill = Style.Fill(new SKColor(0xC6, 0xE4, 0xF4)))
            canvas.DrawPath(far, farFill);
        using (var snowCaps = Style.Path(b =>
        {
            b.MoveTo(40, h * 0.272f); b.LineTo(60, h * 0.25f); b.LineTo(82, h * 0.274f);
            b.MoveTo(176, h * 0.236f); b.LineTo(200, h * 0.21f); b.LineTo(226, h * 0.238f);
            b.MoveTo(352, h * 0.258f); b.LineTo(370, h * 0.24f); b.LineTo(392, h * 0.26f);
            b.MoveTo(518, h * 0.24f); b.LineTo(540, h * 0.22f);
        }))
        using (var capPaint = Style.Stroke(SKColors.White, 6f))
            canvas.DrawPath(snowCaps, capPaint);
        // The snowfield the board rests on.
        using (var field = Style.VerticalGradient(new SKRect(0, h * 0.36f, w, h * 0.88f), Palette.IceWhite, Palette.IcePale))
            canvas.DrawRect(0, h * 0.36f, w, h * 0.54f, field);
        using (var drift = Style.Path(b =>
        {
            b.MoveTo(0, h * 0.37f);
            b.QuadTo(120, h * 0.34f, 260, h * 0.37f);
            b.QuadTo(400, h * 0.4f, 540, h * 0.36f);
            b.LineTo(540, h * 0.42f); b.LineTo(0, h * 0.42f); b.Close();
        }))
        using (var driftFill = Style.Fill(Palette.IceWhite))
            canvas.DrawPath(drift, driftFill);
        // The shore where harvested penguins walk, then the sea.
        using (var shore = Style.Path(b =>
        {
            b.MoveTo(0, h * 0.88f);
            b.QuadTo(140, h * 0.86f, 270, h * 0.88f);
            b.QuadTo(410, h * 0.9f, 540, h * 0.87f);
            b.LineTo(540, h); b.LineTo(0, h); b.Close();
        }))
        using (var sea = Style.VerticalGradient(new SKRect(0, h * 0.86f, w, h), Palette.IceDeep, Palette.Sea))
            canvas.DrawPath(shore, sea);
        using (var foam = Style.Stroke(Style.WithAlpha(SKColors.White, 0.9f), 5f))
        using (var edge = Style.Path(b =>
        {
            b.MoveTo(0, h * 0.88f);
            b.QuadTo(140, h * 0.86f, 270, h * 0.88f);
            b.QuadTo(410, h * 0.9f, 540, h * 0.87f);
        }))
            canvas.DrawPath(edge, foam);
        using (var wave = Style.Stroke(Style.WithAlpha(SKColors.White, 0.35f), 3f))
        {
            foreach (var (x, y) in new[] { (60f, 0.92f), (220f, 0.95f), (380f, 0.92f), (470f, 0.97f), (130f, 0.98f) })
            {
                canvas.DrawLine(x, h * y, x + 34, h * y, wave);
            }
        }
        // A few floes.
        foreach (var (x, y, rx) in new[] { (96f, 0.94f, 30f), (430f, 0.93f, 24f), (300f, 0.975f, 34f) })
        {
            Style.Oval(canvas, x, h * y + 4, rx, rx * 0.3f, Style.WithAlpha(Palette.Sea, 0.6f));
            Style.Oval(canvas, x, h * y, rx, rx * 0.3f, Palette.IceWhite);
        }
    }

    private static void PaintBoardBack(SKCanvas canvas)
    {
        var rect = new SKRect(6, 6, BoardBackSize - 6, BoardBackSize - 10);
        using var plate = Style.RoundRectPath(rect, 56);
        Style.SoftShadow(canvas, plate, 0, 4, 8);
        using (var rim = Style.Fill(new SKColor(0x9E, 0xD2, 0xEE)))
            canvas.DrawPath(plate, rim);
        var inner = new SKRect(rect.Left + 10, rect.Top + 10, rect.Right - 10, rect.Bottom - 12);
        using (var face = Style.Fill(new SKColor(0xF2, 0xFA, 0xFE)))
            canvas.DrawRoundRect(inner, 46, 46, face);
        using var line = Style.Stroke(Style.WithAlpha(SKColors.White, 0.9f), 3f);
        canvas.DrawRoundRect(new SKRect(rect.Left + 3, rect.Top + 3, rect.Right - 3, rect.Bottom - 3), 53, 53, line);
    }

    // ---- Plates and icons -----------------------------------------------------------------------

    private static void PaintPlate(SKCanvas canvas, SKColor face) =>
        Style.Plate(canvas, new SKRect(6, 6, PlateWidth - 6, PlateHeight - 10), 38, face, pressed: false, lip: 8);

    private static void PaintSun(SKCanvas canvas)
    {
        using (var rays = Style.Stroke(Palette.Orange, 6f))
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                canvas.DrawLine(36 + MathF.Cos(a) * 24, 36 + MathF.Sin(a) * 24, 36 + MathF.Cos(a) * 32, 36 + MathF.Sin(a) * 32, rays);
            }
        }
        using var sun = Style.OvalPath(36, 36, 19, 19);
        Style.SoftShadow(canvas, sun, 0, 2, 3);
        using (var fill = Style.VerticalGradient(sun.Bounds, Palette.Butter, Palette.Orange))
            canvas.DrawPath(sun, fill);
        Style.Oval(canvas, 30, 30, 6, 4, Style.WithAlpha(SKColors.White, 0.7f));
    }

    private static void PaintResult(SKCanvas canvas)
    {
        // A ribbon with a trophy: shown where the score was once the game is over.
        using var ribbon = Style.Path(b =>
        {
            b.MoveTo(10, 34); b.LineTo(190, 34); b.LineTo(178, 56); b.LineTo(190, 78); b.LineTo(10, 78); b.LineTo(22, 56); b.Close();
        });
        Style.SoftShadow(canvas, ribbon, 0, 3, 5);
        using (var fill = Style.VerticalGradient(ribbon.Bounds, Style.Lighten(Palette.Coral, 0.25f), Palette.Coral))
            canvas.DrawPath(ribbon, fill);
        using (var stitch = Style.Stroke(Style.WithAlpha(SKColors.White, 0.8f), 2f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash(new[] { 6f, 5f }, 0);
            canvas.DrawLine(30, 41, 170, 41, stitch);
            canvas.DrawLine(30, 71, 170, 71, stitch);
        }
        using var cup = Style.Path(b =>
        {
            b.MoveTo(74, 10); b.LineTo(126, 10); b.CubicTo(126, 44, 112, 56, 100, 58); b.CubicTo(88, 56, 74, 44, 74, 10); b.Close();
            b.AddRect(new SKRect(94, 56, 106, 72));
            b.AddRoundRect(new SKRect(80, 70, 120, 84), 4, 4);
        });
        Style.SoftShadow(canvas, cup, 0, 3, 4);
        using (var gold = Style.VerticalGradient(cup.Bounds, Style.Lighten(Palette.Gold, 0.4f), Style.Darken(Palette.Gold, 0.1f)))
            canvas.DrawPath(cup, gold);
        using (var handles = Style.Stroke(Palette.Gold, 5f))
        {
            canvas.DrawArc(new SKRect(62, 14, 84, 38), 90, 180, false, handles);
            canvas.DrawArc(new SKRect(116, 14, 138, 38), 270, 180, false, handles);
        }
        using (var edge = Style.Stroke(Style.Darken(Palette.Gold, 0.35f), 2f))
            canvas.DrawPath(cup, edge);
        using var star = EffectShapes.StarPath(100, 30, 12, 5.5f);
        using var white = Style.Fill(Style.WithAlpha(SKColors.White, 0.9f));
        canvas.DrawPath(star, white);
    }

    // ---- Item buttons ---------------------------------------------------------------------------

    private static void PaintItemButton(SKCanvas canvas, SKColor face, bool pressed, Action<SKCanvas, float> icon)
    {
        const float c = ButtonSize / 2f;
        float sink = pressed ? 6 : 0;
        using var lip = Style.OvalPath(c, c + 6, 68, 66);
        Style.SoftShadow(canvas, lip, 0, pressed ? 2 : 4, pressed ? 5 : 8);
        using (var lipFill = Style.Fill(Style.Darken(face, 0.3f)))
            canvas.DrawPath(lip, lipFill);
        using var top = Style.OvalPath(c, c - 2 + sink, 68, 66);
        using (var fill = Style.VerticalGradient(top.Bounds, pressed ? face : Style.Lighten(face, 0.25f), pressed ? Style.Darken(face, 0.12f) : face))
            canvas.DrawPath(top, fill);
        using (var ring = Style.Stroke(Style.WithAlpha(SKColors.White, 0.85f), 5f))
            canvas.DrawOval(c, c - 2 + sink, 60, 58, ring);
        if (!pressed) Style.Oval(canvas, c - 16, c - 40, 30, 11, Style.WithAlpha(SKColors.White, 0.35f));
        icon(canvas, sink);
    }

    private static void PaintHammer(SKCanvas canvas, float sink)
    {
        canvas.Save();
        canvas.Translate(0, sink);
        canvas.RotateDegrees(-35, 80, 80);
        using var handle = Style.Path(b => b.AddRoundRect(new SKRect(73, 66, 87, 132), 6, 6));
        Style.SoftShadow(canvas, handle, 2, 3, 4);
        using (var wood = Style.VerticalGradient(handle.Bounds, new SKColor(0xE3, 0xA8, 0x6C), new SKColor(0xB0, 0x72, 0x3E)))
            canvas.DrawPath(handle, wood);
        using var head = Style.Path(b => b.AddRoundRect(new SKRect(44, 36, 116, 72), 12, 12));
        Style.SoftShadow(canvas, head, 2, 3, 4);
        using (var metal = Style.VerticalGradient(head.Bounds, new SKColor(0xF4, 0xF8, 0xFC), new SKColor(0x9C, 0xAC, 0xC0)))
            canvas.DrawPath(head, metal);
        using (var edge = Style.Stroke(new SKColor(0x5A, 0x6A, 0x82), 3f))
        {
            canvas.DrawPath(head, edge);
            canvas.DrawPath(handle, edge);
        }
        Style.Oval(canvas, 62, 46, 10, 4, Style.WithAlpha(SKColors.White, 0.9f));
        canvas.Restore();
        // A chip of ice flying off.
        EffectShapes.Sparkle(canvas, 118, 46 + sink, 10, SKColors.White, glow: false);
    }

    private static void PaintShuffle(SKCanvas canvas, float sink)
    {
        const float c = ButtonSize / 2f;
        float cy = c - 2 + sink;
        using var arrow = Style.Stroke(SKColors.White, 11f);
        using var shadow = Style.Stroke(Style.WithAlpha(Palette.Sea, 0.5f), 11f);
        var oval = new SKRect(c - 32, cy - 32, c + 32, cy + 32);
        canvas.Save();
        canvas.Translate(0, 3);
        canvas.DrawArc(oval, 200, 130, false, shadow);
        canvas.DrawArc(oval, 20, 130, false, shadow);
        canvas.Restore();
        canvas.DrawArc(oval, 200, 130, false, arrow);
        canvas.DrawArc(oval, 20, 130, false, arrow);
        using var heads = Style.Fill(SKColors.White);
        foreach (float deg in new[] { 330f, 150f })
        {
            float a = deg * MathF.PI / 180f;
            float x = c + MathF.Cos(a) * 32, y = cy + MathF.Sin(a) * 32;
            // Tangent direction of travel (clockwise).
            float tx = -MathF.Sin(a), ty = MathF.Cos(a);
            using var head = Style.Path(b =>
            {
                b.MoveTo(x + tx * 16, y + ty * 16);
                b.LineTo(x - ty * 14 - tx * 4, y + tx * 14 - ty * 4);
                b.LineTo(x + ty * 14 - tx * 4, y - tx * 14 - ty * 4);
                b.Close();
            });
            canvas.DrawPath(head, heads);
        }
    }

    private static void PaintCountBadge(SKCanvas canvas)
    {
        using var disc = Style.OvalPath(30, 29, 25, 25);
        Style.SoftShadow(canvas, disc, 0, 2, 4);
        using (var fill = Style.Fill(SKColors.White))
            canvas.DrawPath(disc, fill);
        using var rim = Style.Stroke(Palette.Sea, 4f);
        canvas.DrawOval(30, 29, 23, 23, rim);
    }

    private static void PaintPlus(SKCanvas canvas)
    {
        using var disc = Style.OvalPath(32, 31, 27, 27);
        Style.SoftShadow(canvas, disc, 0, 3, 4);
        using (var fill = Style.VerticalGradient(disc.Bounds, Palette.Butter, Palette.Gold))
            canvas.DrawPath(disc, fill);
        using (var rim = Style.Stroke(SKColors.White, 3.5f))
            canvas.DrawOval(32, 31, 25, 25, rim);
        using var cross = Style.Stroke(SKColors.White, 8f);
        canvas.DrawLine(32, 18, 32, 44, cross);
        canvas.DrawLine(19, 31, 45, 31, cross);
    }

    private static void PaintArrow(SKCanvas canvas)
    {
        using var arrow = Style.Path(b =>
        {
            b.MoveTo(22, 6); b.LineTo(42, 6); b.LineTo(42, 38); b.LineTo(56, 38); b.LineTo(32, 68); b.LineTo(8, 38); b.LineTo(22, 38);
            b.Close();
        });
        Style.SoftShadow(canvas, arrow, 0, 3, 4);
        using (var edge = Style.Stroke(SKColors.White, 6f))
            canvas.DrawPath(arrow, edge);
        using var fill = Style.VerticalGradient(arrow.Bounds, Style.Lighten(Palette.Coral, 0.2f), new SKColor(0xF0, 0x55, 0x5A));
        canvas.DrawPath(arrow, fill);
    }

    private static void PaintCancel(SKCanvas canvas)
    {
        using var disc = Style.OvalPath(38, 37, 32, 32);
        Style.SoftShadow(canvas, disc, 0, 3, 5);
        using (var fill = Style.Fill(SKColors.White))
            canvas.DrawPath(disc, fill);
        using (var rim = Style.Stroke(new SKColor(0xF0, 0x55, 0x5A), 5f))
            canvas.DrawOval(38, 37, 29, 29, rim);
        using var cross = Style.Stroke(new SKColor(0xF0, 0x55, 0x5A), 9f);
        canvas.DrawLine(26, 25, 50, 49, cross);
        canvas.DrawLine(50, 25, 26, 49, cross);
    }

    private static void PaintOk(SKCanvas canvas, bool pressed)
    {
        var face = new SKColor(0x5C, 0xC8, 0x7A);
        Style.Plate(canvas, new SKRect(6, 6, OkWidth - 6, OkHeight - 10), 44, face, pressed, lip: 9);
        float sink = pressed ? 7 : 0;
        using var check = Style.Stroke(SKColors.White, 12f);
        using var tick = Style.Path(b => { b.MoveTo(76, 50 + sink); b.LineTo(94, 68 + sink); b.LineTo(126, 34 + sink); });
        using var shade = Style.Stroke(Style.WithAlpha(Style.Darken(face, 0.4f), 0.6f), 12f);
        canvas.Save();
        canvas.Translate(0, 3);
        canvas.DrawPath(tick, shade);
        canvas.Restore();
        canvas.DrawPath(tick, check);
    }

    private static void PaintOkBack(SKCanvas canvas)
    {
        foreach (var (rx, ry, alpha) in new[] { (126f, 72f, 0.18f), (110f, 60f, 0.28f), (94f, 50f, 0.4f) })
            Style.Oval(canvas, 130, 75, rx, ry, Style.WithAlpha(SKColors.White, alpha));
    }

    private static void PaintBonusHeart(SKCanvas canvas)
    {
        using var badge = Style.OvalPath(34, 32, 28, 27);
        Style.SoftShadow(canvas, badge, 0, 3, 4);
        using (var fill = Style.Fill(SKColors.White))
            canvas.DrawPath(badge, fill);
        using var heart = EffectShapes.HeartPath(34, 33, 17);
        using (var red = Style.VerticalGradient(heart.Bounds, Style.Lighten(Palette.Coral, 0.3f), new SKColor(0xF0, 0x4E, 0x6A)))
            canvas.DrawPath(heart, red);
        Style.Oval(canvas, 27, 28, 4, 3, Style.WithAlpha(SKColors.White, 0.85f));
    }

    // ---- Signboard ------------------------------------------------------------------------------

    private static readonly SKColor Wood = new(0xE8, 0xB8, 0x78);
    private static readonly SKColor WoodDark = new(0xB0, 0x76, 0x40);

    private static void PaintBoard(SKCanvas canvas)
    {
        var rect = new SKRect(6, 6, 144, 100);
        using var plank = Style.RoundRectPath(rect, 14);
        Style.SoftShadow(canvas, plank, 0, 3, 6);
        using (var fill = Style.Fill(Wood))
            canvas.DrawPath(plank, fill);
        using (var grain = Style.Stroke(Style.WithAlpha(WoodDark, 0.35f), 2f))
        {
            canvas.DrawLine(20, 30, 60, 30, grain);
            canvas.DrawLine(90, 78, 130, 78, grain);
        }
        using (var edge = Style.Stroke(WoodDark, 4f))
            canvas.DrawRoundRect(new SKRect(8, 8, 142, 98), 12, 12, edge);
        // The menu mark: three rounded bars.
        using var bars = Style.Stroke(new SKColor(0x6A, 0x40, 0x20), 10f);
        foreach (float y in new[] { 32f, 53f, 74f })
            canvas.DrawLine(44, y, 106, y, bars);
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
