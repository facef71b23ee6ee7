/*
 * Tests the pooled effects shown over the board: growth bursts, broken tiles, halos, banners,
 * score pop-ups, tap pulses and level labels. An effect is usually taken from the manager, shown
 * on a tile or at a position, then stepped until it has returned to its pool, with checks on what
 * it displays along the way and what it resets at the end. Time is counted in frames of 1/64 s.
 * Because pooled copies are used again, many checks concern state that must not carry over into
 * the next show.
 */
using System.Numerics;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm;
using Rookery.Game.Tests.Farm.Visuals;
using Color = Rookery.Game.Farm.PenguinField.Color;

namespace Rookery.Game.Tests.Effects.Board;

public class BoardEffectTests
{
    /// <summary>
    /// The test framework creates a new instance of this class for each test case, so each case
    /// starts with its own world and pools, and the copy counts don't depend on test order.
    /// </summary>
    private readonly VisualsWorld _world = new();

    private MainEffectManager Effects => _world.effects;

    /// <summary>
    /// Being hidden isn't enough: a free effect is inactive and also parented to the pool object
    /// again. An effect that had only switched itself off would fail here.
    /// </summary>
    private bool IsFree(Component effect) => !effect.SceneObject.ActiveSelf && effect.SceneObject.Parent == _world.pool.SceneObject;

    /// <summary>A tile-like object in the board's space at the lower left corner of cell (2, 1).</summary>
    private Transform Tile()
    {
        var tile = new SceneObject(_world.world, "tile", _world.parts.tiles);
        tile.Transform.LocalPosition = FieldTile.CalcPosition(new FieldIndex(2, 1), 1f);
        return tile.Transform;
    }

    /// <summary>
    /// Returns the number of frames stepped, which the score pop-up test uses to bound how long its
    /// fade takes.
    /// </summary>
    private int StepUntilFree(Component effect, int maxFrames = 400) => _world.StepUntil(() => IsFree(effect), maxFrames);

    [Fact]
    public void Warm_up_makes_the_growth_effects_a_step_a_frame_and_leaves_them_all_free()
    {
        int Count(Engine.Templates.Template? t) => _world.PoolSize(t!);
        // Warm-up fills one pool a frame, in a fixed order: ten chick effects, then two egg
        // effects, then two penguin bursts. The counts after each step show that the work is
        // spread out instead of landing on one frame.
        _world.Step();
        Assert.Equal((10, 0, 0), (Count(Effects.m_ChickenGrowthEffect), Count(Effects.m_EggGrothEffect), Count(Effects.m_GrowthEffect)));
        _world.Step();
        Assert.Equal((10, 2, 0), (Count(Effects.m_ChickenGrowthEffect), Count(Effects.m_EggGrothEffect), Count(Effects.m_GrowthEffect)));
        _world.Step();
        Assert.Equal((10, 2, 2), (Count(Effects.m_ChickenGrowthEffect), Count(Effects.m_EggGrothEffect), Count(Effects.m_GrowthEffect)));
        _world.Step();
        var pools = new[] { Effects.m_ChickenGrowthEffect!, Effects.m_EggGrothEffect!, Effects.m_GrowthEffect! }.Select(_world.pool.PoolOf).ToList();
        // After the fourth step each pool still has one active copy; the step after that must
        // leave none out.
        Assert.All(pools, p => Assert.Single(p, c => c.ActiveSelf));
        _world.Step();
        Assert.All(pools, p => Assert.All(p, c => Assert.False(c.ActiveSelf)));
    }

    [Fact]
    public void The_growth_getters_hand_out_the_chick_sparkle_and_the_penguin_burst_by_their_names()
    {
        var chick = Assert.IsType<ChickenGrowthEffect>(Effects.GetGrowthEffect());
        var penguin = Assert.IsType<GrowthEffect>(Effects.GetPenguinGrowthEffect());
        Assert.True(chick.m_Effect!.IndexOf("lv_up") >= 0);
        Assert.True(penguin.m_Effect!.IndexOf("harvest") >= 0);
        Assert.IsType<EggGrowthEffect>(Effects.GetEggGrowthEffect());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_new_penguin_burst_waits_its_frames_hidden_following_its_tile(int waitFrames)
    {
        var tile = Tile();
        var burst = (GrowthEffect)Effects.GetPenguinGrowthEffect();
        // Set before Show because the countdown starts there. With 0 the loop below doesn't run,
        // and the burst has to be visible as soon as Show returns.
        burst.m_WaitFrame = waitFrames;
        burst.Show(tile, Color.White);
        // The waiting burst hides this holder, the parent of its animation, and not itself, so it
        // can go on following the tile while unseen.
        var holder = burst.m_Effect!.SceneObject.Parent!;
        for (int frame = 0; frame < waitFrames; frame++)
        {
            Assert.False(holder.ActiveSelf);
            tile.LocalPosition += new Vector3(0f, -40f, 0f);
            _world.Step();
            // The tile moves 40 down on each waiting frame, and the burst has to keep its offset
            // of (100, 100) from it. One that read the position only in Show would appear where
            // the tile used to be.
            Assert.Equal(tile.LocalPosition + new Vector3(100f, 100f, 0f), burst.Transform.LocalPosition);
        }
        Assert.True(holder.ActiveSelf);
        Assert.Equal("harvest", burst.m_Effect.CurrentAnimation!.Name);
        Assert.True(burst.m_Effect.IsPlaying);
        StepUntilFree(burst);
        // The target is cleared on the way back, so a pooled copy doesn't hold on to a tile it no
        // longer follows.
        Assert.Null(burst.m_Target);
    }

    [Fact]
    public void An_egg_effect_goes_back_only_when_both_its_animations_have_ended_each_time_it_is_shown()
    {
        var egg = (EggGrowthEffect)Effects.GetEggGrowthEffect();
        // Shown twice using the same copy. The counter has to read exactly 2 after each show, so
        // it must start again from zero; a leftover 2 would break the second round.
        for (int show = 0; show < 2; show++)
        {
            egg.Show(Tile(), Color.Brown);
            int chickenEnds = _world.StepUntil(() => !egg.m_ChickenEffect!.IsPlaying);
            int featherEnds = _world.StepUntil(() => !egg.m_FetherEffect!.IsPlaying);
            // Either animation may have ended by the time its wait begins, and that wait is then
            // zero frames. Only the sum has to be positive, which proves that something really
            // played.
            Assert.True(chickenEnds + featherEnds > 0);
            _world.Step();
            Assert.True(IsFree(egg));
            Assert.Equal(2, egg.counter);
            // Takes the same copy out of the pool by hand instead of asking the manager, which
            // might hand out a different one and leave the reset untested.
            egg.SceneObject.SetParent(Effects.SceneObject);
            egg.SceneObject.SetActive(true);
        }
    }

    [Theory]
    [InlineData(Color.White, new[] { "chikin_01", "chikin_02", "chikin_03" }, "fether")]
    [InlineData(Color.Brown, new[] { "chikin_b_01", "chikin_b_02", "chikin_b_03" }, "fether_b")]
    public void The_hen_and_its_feathers_are_named_by_the_chick_colour(Color color, string[] hens, string feathers)
    {
        var seen = new HashSet<string>();
        // Thirty seeds are enough for all three hens to turn up, and the set comparison also
        // rejects any name outside the expected three. The feathers don't vary with the seed, only
        // with the colour.
        for (int i = 0; i < 30; i++)
        {
            var egg = (EggGrowthEffect)Effects.GetEggGrowthEffect();
            egg.random = new Random(i);
            egg.Show(Tile(), color);
            seen.Add(egg.m_ChickenEffect!.CurrentAnimation!.Name);
            Assert.Equal(feathers, egg.m_FetherEffect!.CurrentAnimation!.Name);
            // Released straight after Show, without waiting for the animation, so the loop doesn't
            // keep thirty copies out at once.
            MainEffectManager.Release(egg);
        }
        Assert.Equal(hens.ToHashSet(), seen);
    }

    [Fact]
    public void A_broken_tile_shows_its_ground_and_only_a_penguin_its_snow_and_each_break_sounds()
    {
        _world.Load("""
            A2 K7
            M5 R
            """);
        foreach (var (x, y, snow) in new[] { (0, 1, false), (1, 1, true), (0, 0, false) })
        {
            var tile = _world[x, y];
            var ground = tile.GetLandSprite()!;
            // The ground sprite was fetched before the effect is shown, so the comparison is with
            // the tile's own picture. The snow sprite name is compared only where the overlay is
            // enabled.
            var shatter = Effects.GetBreakEffect();
            shatter.Show(tile.localPosition, tile);
            Assert.Equal(ground.GetLandSprite()!.SpriteName, shatter.m_LandSprite!.SpriteName);
            Assert.Equal(snow, shatter.m_LandOverlapSprite!.Enabled);
            if (snow) Assert.Equal(ground.GetLandOverlapSprite()!.SpriteName, shatter.m_LandOverlapSprite.SpriteName);
            Assert.Equal(tile.localPosition + new Vector3(100f, 100f, 0f), shatter.Transform.LocalPosition);
            StepUntilFree(shatter);
        }
        Assert.Equal(3, _world.sounds.played.Count(s => s == BreakEffect.BreakSound));
        // Each break is waited out before the next, so three shows in a row leave the pool at
        // three copies.
        Assert.Equal(3, _world.PoolSize(Effects.m_BreakEffect!));
    }

    [Fact]
    public void Halos_and_penguin_born_banners_go_back_to_their_pool_when_they_end()
    {
        // Five rounds against a pool of three: if a halo or banner failed to return, later rounds
        // would need more copies and the sizes checked at the end would grow.
        for (int round = 0; round < 5; round++)
        {
            var halo = Effects.GetHaloEffect();
            var banner = Effects.GetPenguinBornEffect();
            var tile = Tile();
            halo.Show(tile);
            banner.Show(8, round % 2 == 0);
            tile.LocalPosition += new Vector3(0f, 50f, 0f);
            _world.Step();
            // The halo sits exactly on the tile's position, without the (100, 100) offset that the
            // burst and the break effect add.
            Assert.Equal(tile.LocalPosition, halo.Transform.LocalPosition);
            StepUntilFree(halo);
            StepUntilFree(banner);
            Assert.Null(halo.target);
        }
        Assert.Equal(3, _world.PoolSize(Effects.m_HaloEffect!));
        Assert.Equal(3, _world.PoolSize(Effects.m_PenguinBornEffect!));
    }

    [Fact]
    public void The_penguin_born_banner_shows_the_rank_and_its_new_badge_only_on_a_discovery()
    {
        var banner = Effects.GetPenguinBornEffect();
        banner.Show(8, true);
        // The rank shown is the level less 5: 8 reads "Lv3" and 13 reads "Lv8".
        Assert.Equal("Lv3", banner.m_LvLabel!.text);
        Assert.All(banner.m_NewTweens, t => Assert.True(t.SceneObject.ActiveSelf && t.Enabled));
        StepUntilFree(banner);

        banner = Effects.GetPenguinBornEffect();
        banner.Show(13, false);
        Assert.Equal("Lv8", banner.m_LvLabel!.text);
        Assert.All(banner.m_NewTweens, t => Assert.False(t.SceneObject.ActiveSelf));
        var widget = banner.GetComponent<UiWidget>()!;
        // After 40 frames, 0.625 s, the slide in is over and the banner rests at full alpha. When
        // it is free again its position is the fade-out one, so the next show has to set its own
        // start.
        _world.Step(40);
        Assert.Equal(banner.m_FadeInPos, banner.Transform.LocalPosition);
        Assert.Equal(1f, widget.Alpha);
        StepUntilFree(banner);
        Assert.Equal(banner.m_FadeOutPos, banner.Transform.LocalPosition);
    }

    /// <summary>
    /// Pins both sides of each limit: 698 is the last "good", 699 to 15466 is "great", and 15467 is
    /// the first "miracle".
    /// </summary>
    [Theory]
    [InlineData(698, "good")]
    [InlineData(699, "great")]
    [InlineData(15466, "great")]
    [InlineData(15467, "miracle")]
    public void A_harvest_pop_up_names_its_rank_picture_by_the_score(int score, string rank)
    {
        var popup = Effects.GetScoreGetEffect();
        popup.Show(Vector3.Zero, 3, ScoreGetEffect.ScoreType.High, score, true);
        Assert.True(popup.m_RankLabelSprite!.Enabled);
        Assert.Equal(rank, popup.m_RankLabelSprite.SpriteName);
        Assert.Equal("+" + score.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.m_Label!.m_Label!.text);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(6, 1f)]
    [InlineData(13, 1.6f)]
    [InlineData(20, 1.6f)]
    public void Big_harvests_grow_the_label_and_lift_its_rise(int level, float scale)
    {
        var popup = Effects.GetScoreGetEffect();
        // The multiplier is the extra size at the top level: 1 + 0.6 = 1.6 for levels 13 and 20,
        // while levels 1 and 6 stay at 1.
        popup.m_ScalMultiplier = 0.6f;
        popup.Show(new Vector3(-108f, -76f, 0f), level, ScoreGetEffect.ScoreType.Low, 80, false);
        Assert.False(popup.m_RankLabelSprite!.Enabled);
        Assert.Equal(scale, popup.m_Label!.Transform.LocalScale.X, 4);
        // A larger label also rises further: (1.6 - 1) × 75 + 250 = 295, against 250 at normal
        // size.
        Assert.Equal((scale - 1f) * 75f + 250f, popup.m_Label.m_PositionTween!.To.Y, 3);
    }

    [Fact]
    public void A_score_pop_up_rises_then_fades_and_goes_back_to_its_pool()
    {
        var popup = Effects.GetScoreGetEffect();
        popup.Show(new Vector3(-108f, -76f, 0f), 13, ScoreGetEffect.ScoreType.High, 5000, true);
        var label = popup.m_Label!;
        var alpha = label.GetComponent<UiWidget>()!;
        // Stops at 90 per cent of the point where fading starts, so the alpha must still be full.
        // The remaining frames then cover the rest of the rise and the fade.
        _world.StepUntil(() => label.m_PositionTween!.TweenFactor >= popup.m_FadeOutStartFactor * 0.9f);
        Assert.Equal(1f, alpha.Alpha);
        int frames = StepUntilFree(popup);
        Assert.InRange(frames, 1, 60);
        // The label's scale must be back to one once the copy is free, or a small score shown next
        // could inherit the size of a big harvest.
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
    }

    [Fact]
    public void Two_taps_within_a_pulse_start_it_again_from_the_top_and_it_settles_at_full_size()
    {
        _world.Load("A1 A2\nA3 A4");
        var field = (PenguinField)_world[0, 0].body;
        var vibration = field.m_FieldTapVibration!;
        var curve = AnimationCurveManager.Instance.GetAnimationCurve(AnimationCurveManager.FieldTapVibration)!;
        _world[0, 0].PlayVibration();
        Assert.True(vibration.Enabled);
        _world.Step(8);
        Assert.NotEqual(curve.Evaluate(0f), vibration.Transform.LocalScale.X);
        // Eight frames in, the scale has left the curve's start. The second tap must put it back
        // there at once, without a step, and the 20 frames after it let the pulse end and switch
        // itself off.
        _world[0, 0].PlayVibration();
        Assert.Equal(curve.Evaluate(0f), vibration.Transform.LocalScale.X);
        _world.Step(20);
        Assert.False(vibration.Enabled);
        Assert.Equal(Vector3.One, vibration.Transform.LocalScale);
    }

    [Fact]
    public void Without_its_curve_a_tap_pulse_plays_nothing_and_the_miss_is_logged_once()
    {
        _world.Load("A1 A2\nA3 A4");
        // Emptying the dictionary makes the look-up fail. The pulse must then stay disabled at
        // full size on each of three taps, with one warning for all of them.
        AnimationCurveManager.Instance.m_AnimationCurveDictionary = [];
        var vibration = ((PenguinField)_world[1, 1].body).m_FieldTapVibration!;
        for (int i = 0; i < 3; i++)
        {
            _world[1, 1].PlayVibration();
            _world.Step(4);
            Assert.False(vibration.Enabled);
            Assert.Equal(Vector3.One, vibration.Transform.LocalScale);
        }
        Assert.Single(_world.world.LogBuffer.Snapshot(), l => l.Level == LogLevel.Warning && l.Text.Contains(AnimationCurveManager.FieldTapVibration, StringComparison.Ordinal));
    }

    [Fact]
    public void With_its_default_curves_a_tap_mark_grows_rises_and_turns_opaque_then_snaps_back_into_its_pool()
    {
        _world.Load("A1 A2\nA3 A4");
        var o = new SceneObject(_world.world, "tap", Effects.SceneObject);
        var mark = new SceneObject(_world.world, "mark", o).AddComponent<UiSprite>();
        mark.Transform.LocalPosition = new Vector3(100f, 100f, 0f);
        var tap = o.AddComponent<FieldTapEffect>();
        tap.m_Widget = mark;
        tap.Enabled = false; // as in its template: it runs only once drawn
        _world.Step();
        tap.Draw(_world[1, 0]);
        // Draw sets scale and alpha to zero before any step, so the mark never flashes at full
        // size, and its height starts from the 100 given above.
        Assert.Equal((0f, 0f, 100f), (mark.Transform.LocalScale.X, mark.Alpha, mark.Transform.LocalPosition.Y));
        _world.Step(53); // 0.83 s
        Assert.InRange(mark.Transform.LocalScale.X, 1.4f, 1.5f);
        Assert.InRange(mark.Transform.LocalPosition.Y, 107.5f, 108f);
        Assert.InRange(mark.Alpha, 0.95f, 1f);
        // At 55 frames, about 0.86 s, the animation is over. Scale and height go back to their
        // resting values, and the component disables itself, ready for another Draw.
        _world.Step(2);
        Assert.Equal((1f, 100f), (mark.Transform.LocalScale.X, mark.Transform.LocalPosition.Y));
        Assert.True(IsFree(tap));
        Assert.False(tap.Enabled);
    }

    /// <summary>
    /// Up to level 4 the label counts days, though not simply as the experience: 15 reads "15days"
    /// but 16 reads "12days". Level 5 has no text, and from 6 on the rank is the level less 5.
    /// </summary>
    [Theory]
    [InlineData(3, 4, "3days")]
    [InlineData(15, 4, "15days")]
    [InlineData(16, 4, "12days")]
    [InlineData(16, 5, null)]
    [InlineData(32, 6, "Lv1")]
    [InlineData(200, 13, "Lv8")]
    public void The_level_label_counts_a_seeds_days_and_a_penguins_rank(int exp, int level, string? text) =>
        Assert.Equal(text, LevelUpEffect.TextOf(exp, level));

    [Fact]
    public void The_level_label_follows_its_tile_stays_then_fades_and_a_second_one_removes_itself()
    {
        var label = Effects.GetLevelupEffect()!;
        Assert.Same(label, LevelUpEffect.Instance);
        // Only one label may exist. The newcomer removes itself within a step and the first
        // remains the Instance, which the static Show relies on.
        var second = new SceneObject(_world.world, "another").AddComponent<LevelUpEffect>();
        _world.Step();
        Assert.True(second.IsDestroyed);

        var tile = Tile();
        LevelUpEffect.Show(tile, 5, 2, 500);
        var text = label.m_LevelText!;
        Assert.Equal(("5days", 500, 1f), (text.Text, text.Depth, text.Alpha));
        tile.LocalPosition += new Vector3(0f, 30f, 0f);
        _world.Step();
        Assert.Equal(tile.LocalPosition + LevelUpEffect.TargetOffset, text.Transform.LocalPosition);
        // One frame has already passed, so this stops one frame short of the display time, where
        // the alpha must still be 1.
        _world.Step((int)(label.m_DisplayTime * 64) - 2);
        Assert.Equal(1f, text.Alpha);
        // Covers the rest of the stay and the whole fade, with two frames to spare. The label then
        // disables itself and its start time goes back to -1, the idle value.
        _world.Step((int)(label.m_FadeTime * 64) + 3);
        Assert.Equal(0f, text.Alpha);
        Assert.False(label.Enabled);
        Assert.Equal(-1f, label.m_StartTime);
    }
}
