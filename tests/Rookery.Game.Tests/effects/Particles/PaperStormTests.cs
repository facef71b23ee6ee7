/*
 * Checks the falling paper pieces of PaperStormEffects: their start, their motion and fade,
 * chained storms, and the reuse of pooled copies. Storm builds a single effect that stays out of
 * the pool, while Pooled registers the templates and supplies what is needed to draw copies from
 * it. In both cases Init comes before Draw, and the world is then stepped by frames. The motion
 * tests match pieces to their particleInfos by index, so they look early, while the pieces are
 * still alive and in place.
 */
using System.Numerics;
using Rookery.Engine.App;
using Rookery.Engine.Particles;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects.Particles;

namespace Rookery.Game.Tests.Effects.Particles;

public sealed class PaperStormTests
{
    /// <summary>
    /// Turns returnToPool off, as these storms are built by hand and not acquired from a pool; a
    /// finished one is then just hidden. A parent lets a chained storm hang below the first.
    /// </summary>
    private static PaperStormEffects Storm(ParticleWorld w, PSMA_PaperStorm.ActionInfo? info = null, SceneObject? parent = null, int seed = 3)
    {
        var psm = w.Manager("storm", parent, seed);
        var storm = psm.SceneObject.AddComponent<PaperStormEffects>();
        storm.psm = psm;
        storm.info = info ?? new PSMA_PaperStorm.ActionInfo();
        storm.returnToPool = false;
        return storm;
    }

    private static ParticleSystem System(PaperStormEffects s) => s.psm!.ps!;

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1f, true)]
    public void A_box_of_depth_one_tenth_or_less_starts_every_piece_flat(float depth, bool spread)
    {
        var w = new ParticleWorld();
        var storm = Storm(w, new PSMA_PaperStorm.ActionInfo { box = new Vector3(1, 0.2f, depth) });
        storm.Init();
        storm.Draw();

        var pieces = System(storm).Particles.ToArray();
        Assert.Equal(200, pieces.Length);
        // The box sizes act as distances to either side of the centre: a width of 1 lets X run
        // from -1 to 1.
        Assert.All(pieces, p => Assert.InRange(p.Position.Z, -depth, depth));
        // At a depth of 0.1 each Z must be exactly 0, not merely within the range. At 1 at least
        // one piece has to leave the plane.
        Assert.Equal(spread, pieces.Any(p => p.Position.Z != 0f));
        Assert.All(pieces, p => Assert.InRange(p.Position.X, -1f, 1f));
        // Each piece's seed is its own index, from 0 to 199.
        Assert.Equal(Enumerable.Range(0, 200).Select(i => (uint)i), pieces.Select(p => p.RandomSeed));
    }

    [Fact]
    public void With_flat_sway_curves_the_pieces_keep_their_fall_while_they_spin_and_fade()
    {
        var w = new ParticleWorld();
        var info = new PSMA_PaperStorm.ActionInfo { rotationFactor = 0.5f };
        var storm = Storm(w, info);
        storm.Init();
        storm.Draw();
        var start = System(storm).Particles.ToArray();
        var infos = storm.paperStorm!.particleInfos;
        Assert.All(start, p => Assert.True(p.Velocity.Y < 0, "pieces fall"));
        // The angle is taken from straight down, hence the negated Y: a velocity of (1, -1) would
        // give 45 degrees and fail. The extra 0.001 is for rounding.
        Assert.All(start, p => Assert.InRange(MathF.Abs(MathF.Atan2(p.Velocity.X, -p.Velocity.Y)) * 180 / MathF.PI, 0f, 30.001f));

        w.Step(12);
        var now = System(storm).Particles.ToArray();
        for (int i = 0; i < now.Length; i++)
        {
            // Velocity is compared exactly, since no sway or pull may touch it here. Rotation
            // grows by the angular velocity once per sixtieth of a second, and that velocity is
            // the starting rotation times rotationFactor.
            Assert.Equal(start[i].Velocity, now[i].Velocity);
            Assert.True(Vector3.Distance(start[i].Rotation3D + infos[i].anglarVelocity * 12f, now[i].Rotation3D) < 1e-3f);
            Assert.Equal(infos[i].anglarVelocity, start[i].Rotation3D * 0.5f);
            Assert.Equal(0.8f, now[i].StartColor.A, 3);
        }
    }

    /// <summary>
    /// Twelve frames of a sixtieth or six of a thirtieth: 0.2 s either way, so the sums below use
    /// 12 in both rows.
    /// </summary>
    public static TheoryData<double, int> Rates => new() { { 1 / 60.0, 12 }, { 1 / 30.0, 6 } };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Sway_pull_and_spin_add_the_same_over_a_fifth_of_a_second_at_any_frame_rate(double frame, int frames)
    {
        var w = new ParticleWorld(frame);
        var info = new PSMA_PaperStorm.ActionInfo
        {
            release = 20,
            shakings = [AnimationCurve.Constant(0, 1, 0.6f)],
            gravity = 2f,
            rotationFactor = 0.25f,
        };
        var storm = Storm(w, info);
        storm.Init();
        storm.Draw();
        var start = System(storm).Particles.ToArray();
        var infos = storm.paperStorm!.particleInfos;
        w.Step(frames);

        var now = System(storm).Particles.ToArray();
        for (int i = 0; i < now.Length; i++)
        {
            // Per sixtieth of a second: c = 0.1 × the signed sway scale across, |c| × 2 × gravity down.
            float c = 0.1f * infos[i].shakingScale;
            // With a sway scale of 1, c is 0.1: X gains 1.2 and Y loses 4.8 over the twelve
            // sixtieths. A negative scale turns the sideways part round but still pulls down,
            // because of the absolute value.
            Assert.Equal(start[i].Velocity.X + 12 * c, now[i].Velocity.X, 3);
            Assert.Equal(start[i].Velocity.Y - 12 * MathF.Abs(c) * 4f, now[i].Velocity.Y, 3);
            Assert.True(Vector3.Distance(start[i].Rotation3D + infos[i].anglarVelocity * 12f, now[i].Rotation3D) < 1e-2f);
        }
    }

    [Fact]
    public void A_storm_without_a_positive_lifetime_is_refused_with_a_logged_error()
    {
        var w = new ParticleWorld();
        var storm = Storm(w, new PSMA_PaperStorm.ActionInfo { lifetime = 0f });
        storm.Init();
        storm.Draw();

        Assert.Equal(0, System(storm).ParticleCount);
        // The text is compared letter for letter, so the message must keep its spelling for this
        // test to pass.
        Assert.Contains(w.World.LogBuffer.Snapshot(), l => l.Level == LogLevel.Error && l.Text == "lifetime must be greather tha zero.");
    }

    [Fact]
    public void A_chain_of_three_starts_three_storms_in_the_same_frame_and_hides_when_all_are_over()
    {
        var w = new ParticleWorld();
        var first = Storm(w, new PSMA_PaperStorm.ActionInfo { lifetime = 0.5f });
        var second = Storm(w, new PSMA_PaperStorm.ActionInfo { lifetime = 1f, release = 10 }, first.SceneObject);
        var third = Storm(w, new PSMA_PaperStorm.ActionInfo { lifetime = 0.25f, release = 5 }, first.SceneObject);
        // The storms are linked through subEffects, first to second to third, and Init and Draw
        // are called here on the first alone.
        first.subEffects = second;
        second.subEffects = third;
        first.Init();
        first.Draw();

        Assert.Equal([200, 10, 5], new[] { first, second, third }.Select(s => System(s).ParticleCount));
        // Frame 40 is 0.67 s, past the first storm's lifetime of 0.5 s, yet it must stay active
        // for the second, which lasts 1 s. That one ends around frame 60, hence 20 to 22 frames
        // more.
        w.Step(40);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.True(first.isStorming);
        int frames = w.StepUntil(() => !first.SceneObject.ActiveSelf);
        Assert.InRange(frames, 20, 22);
        Assert.False(first.isStorming);
    }

    [Fact]
    public void A_hundred_storms_one_after_another_reuse_the_first_three_copies()
    {
        var w = new ParticleWorld();
        var (pool, template, board) = Pooled(w);

        for (int i = 0; i < 100; i++)
        {
            var copy = pool.AcquirePooledObject(template, board);
            var storm = copy.GetComponent<PaperStormEffects>()!;
            storm.Init();
            storm.Draw();
            // Waiting for the copy to go inactive ends each storm before the next is acquired. A
            // storm of 2.6 s is 156 frames, inside the range below.
            int frames = w.StepUntil(() => !copy.ActiveSelf);
            Assert.InRange(frames, 150, 160);
            Assert.Same(pool.SceneObject, copy.Parent);
        }
        Assert.Equal(3, pool.PoolOf(template).Count);
    }

    [Fact]
    public void A_hundred_overlapping_storms_keep_the_pool_at_the_most_ever_in_the_air()
    {
        var w = new ParticleWorld();
        var (pool, template, board) = Pooled(w);

        var sizes = new List<int>();
        for (int i = 0; i < 100; i++)
        {
            var storm = pool.AcquirePooledObject(template, board).GetComponent<PaperStormEffects>()!;
            storm.Init();
            storm.Draw();
            w.Step(40);
            sizes.Add(pool.PoolOf(template).Count);
        }
        // Longer than the 156 frames of a storm, so the last ones are over and back under the pool
        // before the checks.
        w.Step(200);

        // A storm lasts 2.6 s and one starts every 40 frames: at most four are ever in the air.
        Assert.Equal(6, sizes.Max());
        Assert.Equal(6, sizes[^1]);
        Assert.All(pool.PoolOf(template), copy => Assert.False(copy.ActiveSelf));
        Assert.All(pool.PoolOf(template), copy => Assert.Same(pool.SceneObject, copy.Parent));
    }

    /// <summary>
    /// Registers the particle templates in this world before looking up the paper storm, and makes
    /// a board under the root for the copies to hang on.
    /// </summary>
    private static (ObjectPoolManager Pool, Rookery.Engine.Templates.Template Template, SceneObject Board) Pooled(ParticleWorld w)
    {
        ParticleEffectTemplates.Register(w.World.Templates);
        var template = w.World.Templates.Get(ParticleEffectTemplates.PaperStormPath);
        var board = new SceneObject(w.World, "effects", w.Root);
        return (ObjectPoolManager.Instance, template, board);
    }
}
