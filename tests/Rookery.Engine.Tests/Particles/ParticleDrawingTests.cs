/*
 * Checks how particle systems turn into quads: position, size, turn, colour, scaling, draw order
 * under a drawer and allocation. The tests emit particles with known values through
 * ParticleFixture, step the world and measure the quads. Where motion or ageing would blur the
 * numbers, the system is paused after emitting; it still draws. Quad corners run from the sprite's
 * upper left through the upper right to the lower right, so Width and Height hold for turned
 * sprites too.
 */
using System.Numerics;
using Rookery.Engine.Particles;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Particles;

public sealed class ParticleDrawingTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the world and its quads are not
    /// shared between tests.
    /// </summary>
    private readonly ParticleFixture _f = new();

    private static float Width(in DrawQuad q) => Vector2.Distance(q.P0, q.P1);

    private static float Height(in DrawQuad q) => Vector2.Distance(q.P1, q.P2);

    [Fact]
    public void A_particle_draws_as_its_sprite_centred_on_its_position_in_window_pixels()
    {
        var ps = _f.System(setup: s => s.SpriteName = "spark");
        ps.Transform.LocalPosition = new Vector3(10, 20, 0);
        ps.Emit(ParticleFixture.At(100, 50), 1);
        ps.Pause();
        _f.Step();

        var q = _f.Quads[0];
        // The system's (10, 20) plus the particle's (100, 50) is (110, 70), and pixel y runs down
        // from 960.
        Assert.Equal(new Vector2(540 + 110, 960 - 70), ParticleFixture.Centre(q));
        // The sprite is twice as tall as wide: its longer side takes the full size of 32 and its
        // width follows the proportions.
        Assert.Equal(16f, Width(q), 3);
        Assert.Equal(32f, Height(q), 3);
        Assert.Equal(new Vector2(0.5f, 0f), q.Uv0);
        Assert.Equal(new Vector2(0.75f, 1f), q.Uv2);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, 1f)]
    public void A_positive_turn_is_clockwise_on_screen(float degrees, float topX, float topY)
    {
        var ps = _f.System(setup: s => s.SpriteName = "spark");
        var at = ParticleFixture.At(0, 0);
        at.Rotation = degrees;
        ps.Emit(at, 1);
        ps.Pause();
        _f.Step();

        var q = _f.Quads[0];
        // The middle of the upper edge, seen from the centre, points along the sprite's own up
        // direction. Pixel y grows downwards, so upright is (0, −16), half the height of 32, and a
        // quarter turn clockwise is (16, 0).
        var top = (q.P0 + q.P1) / 2f - ParticleFixture.Centre(q);
        Assert.Equal(topX * 16f, top.X, 3);
        Assert.Equal(topY * 16f, top.Y, 3);
    }

    [Fact]
    public void Tilting_about_x_or_y_foreshortens_the_quad()
    {
        var ps = _f.System();
        var at = ParticleFixture.At(0, 0);
        at.Rotation3D = new Vector3(60, 0, 0);
        ps.Emit(at, 1);
        // The same value is changed and emitted again, so the first particle must have kept the x
        // tilt it was emitted with.
        at.Rotation3D = new Vector3(0, 60, 0);
        ps.Emit(at, 1);
        ps.Pause();
        _f.Step();

        // The cosine of 60 degrees is 0.5, so a tilt about x halves the height from 32 to 16, and
        // one about y halves the width.
        Assert.Equal(32f, Width(_f.Quads[0]), 3);
        Assert.Equal(16f, Height(_f.Quads[0]), 3);
        Assert.Equal(16f, Width(_f.Quads[1]), 3);
        Assert.Equal(32f, Height(_f.Quads[1]), 3);
    }

    [Fact]
    public void Colour_and_size_over_lifetime_and_the_system_tint_shape_each_particle()
    {
        var ps = _f.System(setup: s =>
        {
            s.ColorOverLifetime = ColorGradient.Between(new Color(1, 1, 1, 1), new Color(0, 1, 1, 0));
            s.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
            s.Color = new Color(1, 1, 0.5f, 0.5f);
        });
        var at = ParticleFixture.At(0, 0, size: 64, life: 1);
        at.StartColor = new Color(1, 0.5f, 1, 1);
        ps.Emit(at, 1);
        // The step takes 1/64 s off, which leaves exactly half of the one-second life when the
        // particle is drawn.
        ps.Particles[0].RemainingLifetime = 0.5f + 1 / 64f;
        _f.Step();

        var q = _f.Quads[0];
        // At half life the gradient gives (0.5, 1, 1, 0.5). Times the start colour (1, 0.5, 1, 1)
        // and the tint (1, 1, 0.5, 0.5), that is (0.5, 0.5, 0.5, 0.25).
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), q.Color);
        // The size curve is at 0.5, so 64 becomes 32.
        Assert.Equal(32f, Width(q), 3);
    }

    /// <summary>
    /// A world scale of 2 doubles both the offset of 100 and the size of 32 under Hierarchy.
    /// ShapeOnly leaves both alone for a particle emitted at a given position.
    /// </summary>
    [Theory]
    [InlineData(ParticleScaling.Hierarchy, 200f, 64f)]
    [InlineData(ParticleScaling.ShapeOnly, 100f, 32f)]
    public void The_scaling_setting_decides_whether_the_world_scale_reaches_the_particles(ParticleScaling scaling, float x, float size)
    {
        var ps = _f.System(setup: s => s.Scaling = scaling);
        ps.Transform.LocalScale = new Vector3(2, 2, 1);
        ps.Emit(ParticleFixture.At(100, 0), 1);
        ps.Pause();
        _f.Step();

        var q = _f.Quads[0];
        Assert.Equal(540 + x, ParticleFixture.Centre(q).X, 3);
        Assert.Equal(size, Width(q), 3);
    }

    [Fact]
    public void A_shape_only_emitter_still_places_new_particles_by_its_scale()
    {
        var ps = _f.System(setup: s =>
        {
            s.Scaling = ParticleScaling.ShapeOnly;
            s.Shape = ParticleShape.Circle;
            s.ShapeRadius = 10f;
        });
        ps.Transform.LocalScale = new Vector3(3, 3, 1);
        ps.Emit(4);

        // Radius 10 times scale 3 puts all four on a circle of 30, its rim and not its inside. No
        // step has run, so these are the spawn positions.
        foreach (var p in ps.Particles) Assert.Equal(30f, p.Position.Length(), 3);
    }

    [Fact]
    public void A_drawer_draws_its_systems_in_its_own_slot_by_render_queue()
    {
        var back = Sprite("back", depth: 0);
        var drawerObject = new SceneObject(_f.World, "drawer", _f.Root);
        drawerObject.AddComponent<ParticleDrawer>().Depth = 1;
        Sprite("front", depth: 2);
        // The system with the higher queue is created first, so creation order alone would give
        // the wrong result.
        var late = _f.System("late", drawerObject, s => s.RenderQueue = 4000);
        var early = _f.System("early", drawerObject, s => s.RenderQueue = 100);
        late.Emit(ParticleFixture.At(-300, 0), 2);
        early.Emit(ParticleFixture.At(300, 0), 3);
        _f.Step();

        var q = _f.Quads;
        Assert.Equal(2 + 5, q.Length);
        Assert.Equal(_f.Atlas.Texture, q[1].Texture);
        // Quad 0 is the back widget, so the five particles are quads 1 to 5: three of queue 100 at
        // 540 + 300, then two of queue 4000 at 540 − 300.
        Assert.Equal([840f, 840f, 840f, 240f, 240f], q[1..6].ToArray().Select(x => ParticleFixture.Centre(x).X));
        Assert.Equal(back.Atlas!.Texture, q[0].Texture);
        Assert.Equal(2, drawerObject.GetComponent<ParticleDrawer>()!.Systems.Count);
    }

    [Fact]
    public void A_system_moved_under_a_drawer_while_active_joins_it_by_the_next_frame()
    {
        var drawerObject = new SceneObject(_f.World, "drawer", _f.Root);
        var drawer = drawerObject.AddComponent<ParticleDrawer>();
        var ps = _f.System();
        ps.Emit(ParticleFixture.At(0, 0), 1);
        _f.Step();
        Assert.Null(ps.Drawer);

        ps.SceneObject.SetParent(drawerObject, worldPositionStays: false);
        _f.Step();
        Assert.Same(drawer, ps.Drawer);
        // One quad, not two: after joining, the drawer draws the system and the system no longer
        // draws itself.
        Assert.Equal(1, _f.Quads.Length);

        ps.SceneObject.SetActive(false);
        // Leaving the drawer on deactivation takes effect at once, without another step.
        Assert.Empty(drawer.Systems);
    }

    [Fact]
    public void A_steady_frame_of_two_thousand_live_particles_allocates_nothing()
    {
        var drawerObject = new SceneObject(_f.World, "drawer", _f.Root);
        drawerObject.AddComponent<ParticleDrawer>();
        var ps = _f.System(parent: drawerObject, setup: s =>
        {
            s.MaxParticles = 2000;
            // At 4000 a second and a life of one second, emission alone would keep about 4000
            // alive, so the limit of 2000 is what holds the count.
            s.EmissionRate = 4000;
            s.StartLifetime = 1f;
            s.Gravity = new Vector3(0, -100, 0);
            s.DirectionSpread = 360;
            s.StartAngularVelocity = new ParticleRange(-90, 90);
            s.ColorOverLifetime = ColorGradient.Between(Color.White, Color.Clear);
            s.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.2f);
        });
        ps.Play();
        // Eighty steps are 1.25 s, longer than the lifetime, so the first particles have died and
        // been replaced before anything is measured.
        _f.Step(80);
        Assert.Equal(2000, ps.ParticleCount);

        // The runtime's own one-off work (tiered compilation) can land in any window; a steady frame
        // allocating nothing means some whole window stays at zero.
        long least = long.MaxValue;
        for (int window = 0; window < 4 && least > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _f.Step(16);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Guards against a zero measured while nothing was being drawn.
        Assert.True(_f.Quads.Length > 1000);
    }

    /// <summary>
    /// Adds a widget with a texture other than the particles', so that its quads can be told apart
    /// in the frame. The 64 bytes are 4 × 4 pixels of four bytes.
    /// </summary>
    private UiSprite Sprite(string name, int depth)
    {
        var o = new SceneObject(_f.World, name, _f.Root);
        var s = o.AddComponent<UiSprite>();
        s.Atlas = new Atlas("Other", new Texture("other", 4, 4, new byte[64]), [new AtlasSprite("w", 0, 0, 4, 4)]);
        s.SpriteName = "w";
        s.Depth = depth;
        return s;
    }
}
