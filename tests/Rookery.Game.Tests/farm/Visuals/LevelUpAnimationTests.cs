/*
 * Plays the level-up sequence against a recorded stage and checks which effects, sounds, labels
 * and score pop-ups come on which frame. Make builds the animation with a RecordingStage and a
 * picture recorder; Play then calls PlayAnimation once a frame until it returns true. Play writes
 * the frame number into the stage before each call, and the stage stamps it on what it records, so
 * timings can be compared as whole frames. One test uses SilentLevelUpStage instead, where a step
 * takes a single call.
 */
using System.Numerics;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Visuals;

namespace Rookery.Game.Tests.Farm.Visuals;

/// <summary>A level-up stage that keeps what the sequence did to the tile and every effect, sound and pop-up, by frame.</summary>
internal sealed class RecordingStage : ILevelUpStage
{
    /// <summary>
    /// The default of 1/64 s is exact in a float, so adding up frames brings no rounding error into
    /// the frame counts.
    /// </summary>
    public RecordingStage(Vector3 position, Vector3 scale, float deltaTime = 1f / 64f)
    {
        localPosition = position;
        localScale = scale;
        this.deltaTime = deltaTime;
    }

    public int frame { get; set; }
    public float deltaTime { get; }
    public Vector3 localPosition { get; set; }
    public Vector3 localScale { get; set; }
    /// <summary>
    /// Filled by the test and read by IsDiscovered; while it is empty, each penguin counts as new.
    /// The number in the key is a rank, not a level.
    /// </summary>
    public HashSet<(SeedType, int)> discovered { get; } = new();
    public List<(int frame, string what)> calls { get; } = new();
    public List<(int frame, ScoreGetEffect.ScoreType type, int score, int level, Vector3 at)> scores { get; } = new();

    public IEnumerable<string> Named(string prefix) => calls.Where(c => c.what.StartsWith(prefix, StringComparison.Ordinal)).Select(c => c.what);

    public void PlaySe(string name) => calls.Add((frame, "se " + name));
    public void ShowLevelUpLabel(int exp, int level, int depth) => calls.Add((frame, $"label {exp} {level} {depth}"));
    public void ShowGrowthEffect(PenguinField.Color color) => calls.Add((frame, "growth"));
    public void ShowEggGrowthEffect(PenguinField.Color color) => calls.Add((frame, "egg " + color));
    public void ShowPenguinGrowthEffect(PenguinField.Color color) => calls.Add((frame, "penguin"));
    public void ShowHaloEffect() => calls.Add((frame, "halo"));
    public void ShowPenguinBorn(int level, bool isNew) => calls.Add((frame, $"born {level} {isNew}"));
    public bool IsDiscovered(SeedType type, int rank) => discovered.Contains((type, rank));
    public void ShowPaperStorm() => calls.Add((frame, "storm"));

    /// <summary>
    /// Recorded twice: in calls for its place among the other effects, and in scores with the
    /// details.
    /// </summary>
    public void ShowScore(Vector3 position, int level, ScoreGetEffect.ScoreType type, int score)
    {
        calls.Add((frame, "score"));
        scores.Add((frame, type, score, level, position));
    }
}

public class LevelUpAnimationTests
{
    /// <summary>
    /// Away from the origin, so a sequence that lost the tile's starting position would show up in
    /// the position checks.
    /// </summary>
    private static readonly Vector3 Cell = new(-108f, 324f, 0f);

    private static (LevelUpAnimation animation, RecordingStage stage, RecordingTilePictures pictures) Make(int prev, int level, int score,
        SeedType type = SeedType.Hige, int exp = 40)
    {
        var stage = new RecordingStage(Cell, Vector3.One);
        var pictures = new RecordingTilePictures();
        return (new LevelUpAnimation(prev, level, type, exp, PenguinField.Color.Brown, score, stage, pictures), stage, pictures);
    }

    /// <summary>Plays to the end, one call a frame; the number of frames it took.</summary>
    private static int Play(LevelUpAnimation animation, RecordingStage stage, Action? eachFrame = null)
    {
        // Frames count from 1 and eachFrame runs after the call, on the last frame too. The limit
        // turns a sequence that does not end into a failure.
        for (int f = 1; f < 1000; f++)
        {
            stage.frame = f;
            bool done = animation.PlayAnimation();
            eachFrame?.Invoke();
            if (done) return f;
        }
        throw new InvalidOperationException("The sequence never ended.");
    }

    [Fact]
    public void A_merge_at_the_same_level_swells_the_tile_once_centred_and_pops_the_whole_score()
    {
        var (animation, stage, pictures) = Make(2, 2, 57);
        Assert.Equal(LevelUpAnimation.AnimMode.AddExp, animation.mode);
        float peak = 0f;
        int frames = Play(animation, stage, () =>
        {
            peak = Math.Max(peak, stage.localScale.X);
            // A 200-wide tile keeps its centre while it swells.
            var centre = stage.localPosition + stage.localScale * 100f;
            // The position is the tile's corner, so swelling must also move it: at scale 1.2 it
            // shifts by -20 on both axes, and -20 + 120 is again 100 from the cell's corner.
            Assert.Equal(Cell.X + 100f, centre.X, 3);
            Assert.Equal(Cell.Y + 100f, centre.Y, 3);
        });

        Assert.Equal(12, frames); // 0.18 s at 64 frames a second
        Assert.InRange(peak, 1.18f, 1.2f);
        // Compared without tolerance: the end must put back the exact start values, or repeated
        // merges could make the tile drift.
        Assert.Equal((Cell, Vector3.One), (stage.localPosition, stage.localScale));
        Assert.Equal([(nameof(ITilePictures.AddExp), 2)], pictures.levelSteps);
        Assert.Equal(["se " + LevelUpAnimation.AddExpSound], stage.Named("se"));
        // The label and the pop-up get the level plus one, here 3 for a tile that stays at level
        // 2.
        Assert.Equal(["label 40 3 500"], stage.Named("label"));
        Assert.Equal([(12, ScoreGetEffect.ScoreType.Low, 57, 3, Cell)], stage.scores);
    }

    [Fact]
    public void A_merge_from_seed_to_penguin_takes_a_hop_per_level_with_the_egg_the_penguin_and_per_step_scores()
    {
        var (animation, stage, pictures) = Make(3, 7, 400);
        // The score is shared among the steps: 400 over the four levels from 3 to 7.
        Assert.Equal(100, animation.perScore);
        float highest = 0f;
        int frames = Play(animation, stage, () => highest = Math.Max(highest, stage.localPosition.Y - Cell.Y));

        Assert.Equal(4 * 13, frames); // four steps of 0.2 s, 12.8 frames each, rounded up
        Assert.InRange(highest, 32f, 35f); // the 1/64 s frames miss the very top of the hop
        Assert.Equal(Cell, stage.localPosition);
        Assert.Equal([("Levelup", 4), ("Levelup", 5), ("Levelup", 6), ("Levelup", 7)], pictures.levelSteps);
        // A step takes 13 whole frames and the next begins on the frame after, so the starts are
        // 1, 14, 27 and 40 and the end is frame 52.
        var stepStarts = new[] { 1, 14, 27, 40 };
        Assert.Equal(stepStarts, stage.calls.Where(c => c.what == "growth").Select(c => c.frame));
        // The egg effect belongs to the step that reaches level 5, the second one.
        Assert.Equal([(14, "egg Brown")], stage.calls.Where(c => c.what.StartsWith("egg", StringComparison.Ordinal)));
        // Level 6 is already a penguin, but the penguin, halo and born effects wait for the step
        // to the final level.
        Assert.Equal([40, 40, 40], stage.calls.Where(c => c.what is "penguin" or "halo" || c.what.StartsWith("born", StringComparison.Ordinal)).Select(c => c.frame));
        Assert.Equal(["born 7 True"], stage.Named("born"));
        // Both sides are sorted, so this checks which sounds are played and how often, not their
        // order.
        Assert.Equal(Enumerable.Repeat("se " + LevelUpAnimation.LevelupSound, 4).Append("se " + LevelUpAnimation.PenguinBornSound).Order(),
            stage.Named("se").Order());
        // Per-step pop-ups for the steps that make penguin levels, then the whole score.
        Assert.Equal([(27, ScoreGetEffect.ScoreType.Low, 100, 6), (40, ScoreGetEffect.ScoreType.Low, 100, 7), (52, ScoreGetEffect.ScoreType.High, 400, 8)],
            stage.scores.Select(s => (s.frame, s.type, s.score, s.level)));
        Assert.Empty(stage.Named("storm"));
    }

    [Theory]
    [InlineData(99, ScoreGetEffect.ScoreType.Low)]
    [InlineData(100, ScoreGetEffect.ScoreType.High)]
    public void The_final_pop_up_of_a_new_penguin_uses_the_large_font_from_a_score_of_100(int score, ScoreGetEffect.ScoreType font)
    {
        var (animation, stage, _) = Make(5, 6, score);
        Play(animation, stage);
        // Going from 5 to 6 also gives a pop-up for the step itself, so the final one is read from
        // the end of the list.
        Assert.Equal(font, stage.scores[^1].type);
    }

    [Fact]
    public void Eggs_never_use_the_large_font()
    {
        // 500 is well above the limit of 100, but the sequence stops at level 5. No step makes a
        // penguin, so there is one pop-up.
        var (animation, stage, _) = Make(2, 5, 500);
        Play(animation, stage);
        Assert.Equal(ScoreGetEffect.ScoreType.Low, Assert.Single(stage.scores).type);
        Assert.Empty(stage.Named("penguin"));
    }

    [Theory]
    [InlineData(9, LevelUpAnimation.PenguinBornSound, false)]
    [InlineData(10, LevelUpAnimation.BigPenguinBornSound, true)]
    public void From_level_10_a_new_penguin_gets_the_big_fanfare_and_the_paper_storm(int level, string sound, bool storm)
    {
        var (animation, stage, _) = Make(level - 1, level, 300);
        // Rank is the level minus 5, so level 10 is looked up as rank 5. Marking it as discovered
        // turns the born flag to False.
        stage.discovered.Add((SeedType.Hige, level - 5));
        Play(animation, stage);
        Assert.Contains("se " + sound, stage.Named("se"));
        Assert.Equal(storm, stage.Named("storm").Any());
        Assert.Equal([$"born {level} False"], stage.Named("born"));
    }

    [Fact]
    public void Without_a_scene_each_call_plays_a_whole_step()
    {
        var stage = new SilentLevelUpStage(Cell, Vector3.One);
        var animation = new LevelUpAnimation(3, 7, SeedType.King, 48, PenguinField.Color.White, 10, stage, new RecordingTilePictures());
        // Levels 3 to 7 are four steps, so the fourth call is the one that reports the end.
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(_ => animation.PlayAnimation()));
        Assert.Equal(Cell, stage.localPosition);
    }
}
