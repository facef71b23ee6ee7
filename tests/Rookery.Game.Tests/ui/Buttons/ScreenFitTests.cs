/*
 * Checks the helpers that fit backgrounds, the measured screen rectangle and the view distance to
 * the window's shape. The interface is designed for 1080 x 1920 units, and a window of another
 * shape shows more of one side, never less. WorldOf makes a world with a given window size, and
 * Measure runs UIScreenRect in it for one step. UIScreenRect keeps its result in static members,
 * so the tests read it from the type and depend on each new world clearing it.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Buttons;
using static Rookery.Testing.TestWorld;

namespace Rookery.Game.Tests.Ui.Buttons;

public sealed class ScreenFitTests
{
    private static World WorldOf(int width, int height)
    {
        var world = new World();
        world.SetScreenSize(width, height);
        return world;
    }

    // Screen, then the fitted sprite width (0: untouched) and the texture's UV rectangle x and width.
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 1f)]        // 9:16, the design shape
    [InlineData(540, 960, 0f, 0f, 1f)]          // 9:16, half size
    [InlineData(1080, 2340, 0f, 0f, 1f)]        // taller phones show more height, not width
    [InlineData(1440, 1920, 1442f, -1f / 6f, 4f / 3f)] // 3:4
    [InlineData(1200, 1920, 1202f, -1f / 18f, 10f / 9f)] // 5:8
    [InlineData(1920, 1080, 3415.3333f, -1.0802469f, 3.1604938f)] // 16:9 on its side
    public void Backgrounds_widen_only_on_screens_wider_than_the_design(int width, int height, float spriteWidth, float uvX, float uvWidth)
    {
        // For 1440 x 1920 the visible width is 1440 units. The sprite becomes 1440 + 2 wide and
        // 1940 high, the texture exactly 1440. The UV width is 1440 / 1080 = 4/3, and x is -(4/3 -
        // 1) / 2 = -1/6, which keeps the picture centred.
        var world = WorldOf(width, height);
        var o = new SceneObject(world, "Background");
        o.AddComponent<UiPanel>();
        var spriteObject = new SceneObject(world, "Sprite", o);
        // Off centre, so the later check shows that fitting changes the size but not the position.
        spriteObject.Transform.LocalPosition = new Vector3(0, 120, 0);
        var sprite = spriteObject.AddComponent<UiSprite>();
        sprite.Size = new Vector2(1080, 1920);
        spriteObject.AddComponent<FixAspectSprite>().sprite = sprite;
        var texture = new SceneObject(world, "Texture", o).AddComponent<UiTexture>();
        texture.Size = new Vector2(1080, 1600);
        texture.AddComponent<FixAspectTex>().texture = texture;

        world.Step(Dt);

        bool widened = spriteWidth > 0f;
        Assert.Equal(widened ? new Vector2(spriteWidth, 1940f) : new Vector2(1080, 1920), sprite.Size, new Vector2Comparer(1e-3f));
        Assert.Equal(new Vector3(0, 120, 0), spriteObject.Transform.LocalPosition);
        Assert.Equal(widened ? spriteWidth - 2f : 1080f, texture.Width, 1e-3f);
        Assert.Equal(1600f, texture.Height);
        Assert.Equal(uvX, texture.UvRect.X, 1e-5f);
        Assert.Equal(uvWidth, texture.UvRect.Width, 1e-5f);
        Assert.Equal(0f, texture.UvRect.Y);
        Assert.Equal(1f, texture.UvRect.Height);
    }

    [Fact]
    public void Without_the_uv_fix_a_widened_texture_keeps_its_picture()
    {
        var world = WorldOf(1440, 1920);
        var texture = new SceneObject(world, "Texture").AddComponent<UiTexture>();
        var fix = texture.AddComponent<FixAspectTex>();
        fix.texture = texture;
        // With the flag off only the width changes; the UV rectangle stays whole, so the picture
        // is stretched over the wider area.
        fix.is_uv_rect_fix = false;
        world.Step(Dt);
        Assert.Equal(1440f, texture.Width);
        Assert.Equal(new RectF(0, 0, 1, 1), texture.UvRect);
    }

    [Fact]
    public void The_screen_rectangle_reads_zero_before_measuring_in_every_new_world()
    {
        Measure(WorldOf(1440, 1920), Vector3.Zero);
        Assert.Equal(1440f, UIScreenRect.width);

        // Creating a world is enough to clear the static values; the new one has not been stepped.
        _ = WorldOf(1080, 1920);
        Assert.Equal(0f, UIScreenRect.width);
        Assert.Equal(0f, UIScreenRect.height);
        Assert.Equal(Vector2.Zero, UIScreenRect.center);
    }

    [Fact]
    public void The_corner_is_rounded_to_whole_units_in_the_parent_space_and_mirrored()
    {
        // The screen's corner is at (-540, -960) in UI space; the parent sits at (0.4, 0.6).
        var world = WorldOf(1080, 1920);
        // In the parent's space the corner is (-540.4, -960.6), rounded to (-540, -961). The far
        // corner is its mirror image, which gives 1080 x 1922 instead of 1920 high.
        var measurer = Measure(world, new Vector3(0.4f, 0.6f, 0f));

        Assert.Equal(new RectF(-540, -961, 1080, 1922), UIScreenRect.rect);
        Assert.Equal((-540f, 540f, -961f, 961f), (UIScreenRect.xMin, UIScreenRect.xMax, UIScreenRect.yMin, UIScreenRect.yMax));
        Assert.Equal(new Vector2(1080, 1922), UIScreenRect.size);
        Assert.Equal(new Vector2(-540, -961), UIScreenRect.min);
        Assert.Equal(new Vector2(540, 961), UIScreenRect.max);
        Assert.Equal(Vector2.Zero, UIScreenRect.center);
        // The measuring object is needed only once and removes itself after the step.
        Assert.True(measurer.IsDestroyed);
    }

    /// <summary>
    /// The window is scaled so that at least 1080 x 1920 units fit. 1280 x 1024 keeps the height of
    /// 1920 and shows 1920 * 1.25 = 2400 in width, while 1080 x 2340 keeps the width and gains
    /// height.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1440, 1920, 1440, 1920)]
    [InlineData(720, 960, 1440, 1920)]
    [InlineData(1080, 2340, 1080, 2340)]
    [InlineData(1280, 1024, 2400, 1920)]
    public void The_screen_rectangle_is_the_visible_area_of_the_window(int width, int height, float uiWidth, float uiHeight)
    {
        Measure(WorldOf(width, height), Vector3.Zero);
        Assert.Equal(new Vector2(uiWidth, uiHeight), UIScreenRect.size);
        Assert.Equal(new Vector2(-uiWidth / 2, -uiHeight / 2), UIScreenRect.position);
    }

    [Theory]
    [InlineData(1080, 1920, 60f, 10f)]
    [InlineData(1440, 1920, 60f, 10f)]
    [InlineData(1080, 2340, 45f, 4f)]
    public void The_view_stands_where_an_object_of_the_given_size_fills_the_screen_width(int width, int height, float fov, float size)
    {
        var world = WorldOf(width, height);
        var view = new SceneObject(world, "View");
        view.Transform.LocalPosition = new Vector3(3, 4, 0);
        var aspect = view.AddComponent<AspectUtility>();
        aspect.FieldOfView = fov;
        aspect.obj_size = size;
        world.Step(Dt);
        world.Step(Dt);

        float d = -view.Transform.Position.Z;
        // Half the vertical angle in radians is fov * pi / 360, and the aspect turns visible
        // height into width. For 1080 x 1920, 60 degrees and size 10 the distance comes to about
        // 15.4.
        float visibleWidth = 2f * d * MathF.Tan(fov * MathF.PI / 360f) * width / height;
        Assert.Equal(size, visibleWidth, 1e-3f);
        Assert.Equal((3f, 4f), (view.Transform.Position.X, view.Transform.Position.Y));
    }

    private static SceneObject Measure(World world, Vector3 parentPosition)
    {
        var parent = new SceneObject(world, "UI");
        parent.Transform.LocalPosition = parentPosition;
        var measurer = new SceneObject(world, "ScreenRect", parent);
        measurer.AddComponent<UIScreenRect>();
        // Call this only on a world in which nothing has been measured yet, or this check fails.
        Assert.Equal(0f, UIScreenRect.width);
        world.Step(Dt);
        return measurer;
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, so all get the same
        /// one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
