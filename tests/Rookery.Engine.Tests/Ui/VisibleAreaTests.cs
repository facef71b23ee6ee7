using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui;

/// <summary>
/// A sprite whose pixels sit in one corner of its rectangle is drawn as a quad cut to that corner: the
/// picture is the one the whole quad paints (to a level of rounding), mirrored, turned or scaled alike.
/// </summary>
public sealed class VisibleAreaTests
{
    private const int Size = 32;
    // The blob's pixels, and the area one texel around them that sampling can reach.
    private const int BlobX = 18, BlobY = 4, BlobWidth = 10, BlobHeight = 8;
    private static readonly TexelRect Visible = new(BlobX - 1, BlobY - 1, BlobWidth + 2, BlobHeight + 2);

    public static TheoryData<string, bool, float, float> Placements => new()
    {
        { "as painted", false, 0f, 3f },
        { "mirrored", true, 0f, 3f },
        { "turned and shrunk", false, 30f, 1.3f },
        { "mirrored and turned", true, -70f, 2.2f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_cut_quad_paints_what_the_whole_one_does_and_covers_less(string placement, bool mirrored, float degrees, float scale)
    {
        var world = new World();
        world.SetScreenSize(200, 200);
        var root = new SceneObject(world, "root");
        root.AddComponent<UiPanel>();
        var holder = new SceneObject(world, "holder", root);
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        holder.Transform.LocalScale = new Vector3(scale, scale, 1);
        var sprite = new SceneObject(world, "blob", holder).AddComponent<UiSprite>();
        sprite.Atlas = BlobAtlas();
        sprite.SpriteName = "blob";
        sprite.Size = new Vector2(Size, Size);
        sprite.FlipX = mirrored;
        world.Step(TestWorld.Dt);

        var cut = new DrawList();
        world.Ui.BuildDrawList(cut);
        var whole = new DrawList();
        world.Ui.BuildDrawListUncached(whole);

        Assert.True(Area(cut[0]) < Area(whole[0]) * 0.2f, $"{placement}: the quad was not cut to the blob");
        using var rasterizer = new DrawListRasterizer();
        var clear = new Color(0.2f, 0.3f, 0.4f, 1f);
        byte[] a = rasterizer.PaintPixels(cut, world.ScreenWidth, world.ScreenHeight, clear),
            b = rasterizer.PaintPixels(whole, world.ScreenWidth, world.ScreenHeight, clear);
        int worst = 0, painted = 0;
        for (int i = 0; i < a.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(a[i] - b[i]));
            if (i % 4 == 3 && b[i] > 0) painted++;
        }
        Assert.True(painted > 0, $"{placement}: the blob was not drawn at all");
        Assert.True(worst <= 1, $"{placement}: the cut quad paints {worst} levels apart from the whole one");
    }

    /// <summary>A 32 × 32 sprite, clear but for an orange blob near its top right, whose texels around it are coloured but clear.</summary>
    private static Atlas BlobAtlas()
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int o = (y * Size + x) * 4;
                bool blob = x >= BlobX && x < BlobX + BlobWidth && y >= BlobY && y < BlobY + BlobHeight;
                pixels[o] = 255;
                pixels[o + 1] = (byte)(blob ? 128 + x : 40);
                pixels[o + 2] = (byte)(y * 7);
                pixels[o + 3] = (byte)(blob ? 120 + y * 10 : 0);
            }
        var texture = new Texture("blob", Size, Size, pixels);
        return new Atlas("Blob", texture, [new AtlasSprite("blob", 0, 0, Size, Size, Visible: Visible)]);
    }

    private static float Area(in DrawQuad q) =>
        MathF.Abs(((q.P1.X - q.P0.X) * (q.P3.Y - q.P0.Y)) - ((q.P1.Y - q.P0.Y) * (q.P3.X - q.P0.X)));
}
