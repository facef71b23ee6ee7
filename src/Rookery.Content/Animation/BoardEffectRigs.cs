using System.Globalization;
using Rookery.Content.Art.Sprites;
using Rookery.Engine.Animation;
using static Rookery.Engine.Animation.KeyInterpolation;

namespace Rookery.Content.Animation;

/// <summary>
/// The sprite animations of the board's effects and of the exp sign, at 30 frames a second, drawn
/// from the "Effect", "CommonPenguin" and "ExpSign" atlases. Each effect's player stands at the
/// cell's centre (y 0 is the centre) unless it says otherwise.
/// </summary>
public static class BoardEffectRigs
{
    public const float Fps = 30f;

    /// <summary>The chick's level-up: a rising arrow, a ring and sparkles ("lv_up").</summary>
    public const string LevelUpSet = "Effect_LvUp";

    /// <summary>A new penguin's burst ("harvest").</summary>
    public const string PenguinGrowthSet = "Effect_Harvest";

    /// <summary>The hen that leaves its egg ("chikin_01" … "chikin_b_03").</summary>
    public const string EggChickenSet = "Effect_EggChicken";

    /// <summary>The feathers it leaves behind ("fether", "fether_b").</summary>
    public const string EggFeatherSet = "Effect_EggFether";

    /// <summary>A broken tile's crack, chips and dust (its first animation).</summary>
    public const string BreakSet = "Effect_Break";

    /// <summary>The exp sign's board: "1" to "6", one per species.</summary>
    public const string ExpSignBoardSet = "ExpSign_Board";

    /// <summary>The exp sign's number: "0" to "16".</summary>
    public const string ExpSignNumberSet = "ExpSign_Number";

    /// <summary>The animation names the growth effects play.</summary>
    public const string ChickenGrowth = "lv_up";
    public const string PenguinGrowth = "harvest";

    public static IEnumerable<SpriteAnimationSet> Build()
    {
        yield return LevelUp();
        yield return HarvestRig();
        yield return EggChicken();
        yield return EggFeather();
        yield return Break();
        yield return ExpSignBoard();
        yield return ExpSignNumber();
    }

    private static SpriteAnimationSet LevelUp()
    {
        var rig = new SpriteAnimationBuilder(LevelUpSet, Fps, BoardArtNames.EffectAtlas);
        rig.Part("glow", EffectArt.Glow, y: 10, z: 0, alpha: 0);
        rig.Part("ring", EffectArt.Ring, y: 10, z: 1, alpha: 0);
        rig.Part("arrow", EffectArt.LevelUpArrow, x: 44, y: 30, z: 3, alpha: 0);
        (float X, float Y, int Delay, float Size)[] sparkles = [(-56, 40, 0, 0.8f), (60, 74, 3, 0.6f), (-26, 96, 6, 0.55f), (30, -20, 4, 0.5f)];
        for (int i = 0; i < sparkles.Length; i++)
            rig.Part("sparkle" + i, EffectArt.Sparkle, x: sparkles[i].X, y: sparkles[i].Y, z: 4, alpha: 0, scaleX: 0, scaleY: 0);

        var a = rig.Animation(ChickenGrowth, 26)
            .Keys("glow", k => k.Alpha(0, 0.9f, EaseOut).Alpha(16, 0f).Scale(0, 0.6f, EaseOut).Scale(16, 1.7f))
            .Keys("ring", k => k.Alpha(0, 1f).Alpha(4, 1f, EaseIn).Alpha(15, 0f).Scale(0, 0.35f, EaseOut).Scale(15, 1.45f))
            .Keys("arrow", k => k.Alpha(0, 0f, EaseOut).Alpha(4, 1f).Alpha(16, 1f, EaseIn).Alpha(24, 0f)
                .MoveBy(0, 0, -10, EaseOut).MoveBy(14, 0, 50, EaseIn).MoveBy(24, 0, 62)
                .Scale(0, 0.6f, EaseOut).Scale(5, 1.15f, EaseInOut).Scale(9, 1f));
        for (int i = 0; i < sparkles.Length; i++)
        {
            int d = sparkles[i].Delay;
            float s = sparkles[i].Size;
            a.Keys("sparkle" + i, k => k.Alpha(d, 1f).Alpha(d + 10, 1f, EaseIn).Alpha(d + 16, 0f)
                .Scale(d, 0f, EaseOut).Scale(d + 5, s, EaseInOut).Scale(d + 16, 0.1f).Turn(d, 0).Turn(d + 16, 90));
        }
        return rig.Build();
    }

    private static SpriteAnimationSet HarvestRig()
    {
        var rig = new SpriteAnimationBuilder(PenguinGrowthSet, Fps, BoardArtNames.EffectAtlas);
        rig.Part("burst", EffectArt.Burst, y: 40, z: 0, alpha: 0);
        rig.Part("ring", EffectArt.Ring, y: 30, z: 1, alpha: 0);
        rig.Part("ring2", EffectArt.Ring, y: 30, z: 1, alpha: 0);
        const int stars = 6;
        for (int i = 0; i < stars; i++) rig.Part("star" + i, i % 2 == 0 ? EffectArt.Star : EffectArt.Sparkle, y: 40, z: 3, alpha: 0, scaleX: 0.3f, scaleY: 0.3f);

        var a = rig.Animation(PenguinGrowth, 34)
            .Keys("burst", k => k.Alpha(0, 0f, EaseOut).Alpha(4, 0.7f).Alpha(18, 0.6f, EaseIn).Alpha(32, 0f)
                .Scale(0, 0.3f, EaseOut).Scale(8, 1.25f, EaseInOut).Scale(32, 1.45f).Turn(0, 0).Turn(32, 40))
            .Keys("ring", k => k.Alpha(0, 1f).Alpha(6, 1f, EaseIn).Alpha(18, 0f).Scale(0, 0.4f, EaseOut).Scale(18, 2.0f))
            .Keys("ring2", k => k.Alpha(6, 0f).Alpha(7, 0.9f).Alpha(12, 0.9f, EaseIn).Alpha(24, 0f).Scale(6, 0.4f, EaseOut).Scale(24, 1.7f));
        for (int i = 0; i < stars; i++)
        {
            float angle = (90f + i * 360f / stars) * MathF.PI / 180f;
            float reach = i % 2 == 0 ? 118f : 96f;
            float x = MathF.Cos(angle) * reach, y = 40 + MathF.Sin(angle) * reach;
            int d = i % 2;
            a.Keys("star" + i, k => k.Alpha(d, 1f).Alpha(d + 18, 1f, EaseIn).Alpha(d + 28, 0f)
                .Move(d, 0, 40, EaseOut).Move(d + 14, x, y, EaseInOut).Move(d + 28, x * 1.08f, y - 12)
                .Scale(d, 0.3f, EaseOut).Scale(d + 8, 1f, EaseInOut).Scale(d + 28, 0.6f).Turn(d, 0).Turn(d + 28, 120));
        }
        return rig.Build();
    }

    /// <summary>The hen of a colour flies off one of three ways, flapping, as the egg stays behind.</summary>
    private static SpriteAnimationSet EggChicken()
    {
        var rig = new SpriteAnimationBuilder(EggChickenSet, Fps, BoardArtNames.CommonPenguinAtlas);
        foreach (int color in BoardArtNames.ChickColors)
        {
            var whole = new GrowingFigure(4, color).Whole();
            rig.Part("hen" + color, BoardArtNames.Growing(4, color), y: -33, z: 1, alpha: 0,
                pivotX: whole.PivotX / whole.Width, pivotY: 1f - whole.PivotY / whole.Height);
        }
        // Up-left, up-right, straight up: where the hen goes and how it leans.
        (float X, float Y, float Lean)[] ways = [(-150, 120, 18), (150, 120, -18), (10, 210, 0)];
        foreach (int color in BoardArtNames.ChickColors)
        {
            string suffix = color == 2 ? "_b" : "";
            for (int v = 0; v < ways.Length; v++)
            {
                var way = ways[v];
                string name = "chikin" + suffix + "_" + (v + 1).ToString("00", CultureInfo.InvariantCulture);
                var a = rig.Animation(name, 30);
                a.Keys("hen" + color, k => k.Alpha(0, 1f).Alpha(18, 1f, EaseIn).Alpha(29, 0f)
                    .MoveBy(0, 0, 0, EaseOut).MoveBy(5, way.X * 0.08f, 28, EaseInOut).MoveBy(29, way.X, way.Y)
                    .Scale(0, 1.08f, 0.9f, EaseOut).Scale(4, 0.94f, 1.08f, EaseInOut).Scale(9, 1f, 1f).Scale(29, 0.72f, 0.72f)
                    .Turn(0, 0, EaseOut).Turn(8, way.Lean).Turn(16, way.Lean * 0.4f).Turn(24, way.Lean));
            }
        }
        return rig.Build();
    }

    /// <summary>Feathers of the hen's colour burst out and drift down, turning.</summary>
    private static SpriteAnimationSet EggFeather()
    {
        var rig = new SpriteAnimationBuilder(EggFeatherSet, Fps, BoardArtNames.EffectAtlas);
        (float X, float Y, float Turn)[] drifts = [(-70, 40, -40), (64, 56, 50), (-36, 92, -20), (40, -6, 70), (4, 110, 30)];
        foreach (int color in BoardArtNames.ChickColors)
            for (int i = 0; i < drifts.Length; i++)
                rig.Part("feather" + color + "_" + i, EffectArt.Feathers[color - 1], y: 20, z: 2, alpha: 0, scaleX: 0.4f, scaleY: 0.4f);
        foreach (int color in BoardArtNames.ChickColors)
        {
            var a = rig.Animation(color == 2 ? "fether_b" : "fether", 36);
            for (int i = 0; i < drifts.Length; i++)
            {
                var d = drifts[i];
                int delay = i % 3;
                a.Keys("feather" + color + "_" + i, k => k.Alpha(delay, 1f).Alpha(delay + 24, 1f, EaseIn).Alpha(35, 0f)
                    .Move(delay, 0, 20, EaseOut).Move(delay + 9, d.X, d.Y, EaseInOut).Move(35, d.X * 1.2f + 10, d.Y - 58)
                    .Scale(delay, 0.4f, EaseOut).Scale(delay + 6, 1f)
                    .Turn(delay, 0, EaseOut).Turn(delay + 9, d.Turn, EaseInOut).Turn(22, -d.Turn * 0.5f, EaseInOut).Turn(35, d.Turn * 0.3f));
            }
        }
        return rig.Build();
    }

    /// <summary>A crack spreads, chips of the ground fly and fall, dust puffs out.</summary>
    private static SpriteAnimationSet Break()
    {
        var rig = new SpriteAnimationBuilder(BreakSet, Fps, BoardArtNames.EffectAtlas);
        rig.Part("crack", EffectArt.BreakCrack, z: 2, alpha: 0);
        (float X, float Y, float Turn)[] chips = [(-96, 70, -200), (92, 86, 220), (-60, -40, 160), (70, -30, -180), (-10, 120, 140), (20, -90, -120)];
        for (int i = 0; i < chips.Length; i++) rig.Part("chip" + i, EffectArt.BreakChips[i % EffectArt.BreakChips.Length], z: 3, alpha: 0);
        (float X, float Y)[] dust = [(-60, -50), (64, -46), (0, -70)];
        for (int i = 0; i < dust.Length; i++) rig.Part("dust" + i, EffectArt.BreakDust, z: 1, alpha: 0, scaleX: 0.5f, scaleY: 0.5f);

        var a = rig.Animation("break", 28)
            .Keys("crack", k => k.Alpha(0, 0f, EaseOut).Alpha(2, 1f).Alpha(10, 1f, EaseIn).Alpha(18, 0f).Scale(0, 0.7f, EaseOut).Scale(4, 1.05f).Scale(18, 1.1f));
        for (int i = 0; i < chips.Length; i++)
        {
            var c = chips[i];
            a.Keys("chip" + i, k => k.Alpha(2, 1f).Alpha(20, 1f, EaseIn).Alpha(27, 0f)
                .Move(2, c.X * 0.2f, c.Y * 0.2f, EaseOut).Move(12, c.X, c.Y + 30, EaseIn).Move(27, c.X * 1.25f, c.Y - 70)
                .Turn(2, 0).Turn(27, c.Turn));
        }
        for (int i = 0; i < dust.Length; i++)
        {
            var d = dust[i];
            a.Keys("dust" + i, k => k.Alpha(3, 0.9f).Alpha(14, 0.7f, EaseIn).Alpha(26, 0f)
                .Move(3, 0, -40, EaseOut).Move(26, d.X, d.Y).Scale(3, 0.5f, EaseOut).Scale(26, 1.2f));
        }
        return rig.Build();
    }

    /// <summary>The board in a species' colour, popping in when it appears.</summary>
    private static SpriteAnimationSet ExpSignBoard()
    {
        var rig = new SpriteAnimationBuilder(ExpSignBoardSet, Fps, BoardArtNames.ExpSignAtlas);
        rig.Part("board", BoardArtNames.ExpSignBoard(1), pivotY: 0.15f);
        for (int n = 1; n <= 6; n++)
        {
            string sprite = BoardArtNames.ExpSignBoard(n);
            rig.Animation(n.ToString(CultureInfo.InvariantCulture), 8)
                .Keys("board", k => k.Show(0, sprite).Scale(0, 0.8f, EaseOut).Scale(4, 1.08f, EaseInOut).Scale(7, 1f));
        }
        return rig.Build();
    }

    /// <summary>The exp on the board, popping when it changes.</summary>
    private static SpriteAnimationSet ExpSignNumber()
    {
        var rig = new SpriteAnimationBuilder(ExpSignNumberSet, Fps, BoardArtNames.ExpSignAtlas);
        rig.Part("number", BoardArtNames.ExpSignNumber(0));
        for (int exp = 0; exp <= BoardArtNames.MaxExpSignNumber; exp++)
        {
            string sprite = BoardArtNames.ExpSignNumber(exp);
            rig.Animation(exp.ToString(CultureInfo.InvariantCulture), 8)
                .Keys("number", k => k.Show(0, sprite).Scale(0, 1.35f, EaseOut).Scale(5, 0.95f, EaseInOut).Scale(7, 1f));
        }
        return rig.Build();
    }
}
