/*
 * Stress test for the effect and picture pools: a hundred level-ups run on a full five by five
 * board with only three frames between them, so effects of earlier merges are still playing when
 * new ones start. It first checks that no pool has grown past its limit, then lets everything
 * finish and checks that the effect copies are all inactive and that active pictures are exactly
 * those held by tiles.
 */
using Rookery.Engine.Templates;
using Rookery.Game.Farm;
using Rookery.Game.Tests.Farm.Visuals;

namespace Rookery.Game.Tests.Effects.Board;

public class LevelUpPoolBoundTests
{
    /// <summary>Merges in turn: a seed's level, an egg, a penguin, a big penguin, no level at all, the top level.</summary>
    private static readonly (int maxLevel, int exp, int score)[] Merges = [(2, 8, 30), (4, 20, 80), (5, 48, 140), (9, 112, 900), (3, 9, 20), (12, 256, 4000)];

    [Fact]
    public void A_hundred_level_ups_played_close_together_leave_every_pool_small_and_every_copy_free()
    {
        var w = new VisualsWorld().Load("""
            A1 E1 H1 K1 M1
            G1 A1 E1 H1 K1
            M1 G1 A1 E1 H1
            K1 M1 G1 A1 E1
            H1 K1 M1 G1 A1
            """);
        int penguinsMade = 0;
        for (int i = 0; i < 100; i++)
        {
            // Walks the 25 cells row by row, four times in all. The six merges don't divide evenly
            // into 25, so a cell gets a different merge on each visit.
            var tile = w[i % 5, (i / 5) % 5];
            var (maxLevel, exp, score) = Merges[i % Merges.Length];
            tile.SetExp(exp, maxLevel, score);
            if (tile.m_Level > PenguinField.BorderLevel) penguinsMade++;
            // LevelUp is polled once a frame until it reports true. The short pause after it is
            // what makes effects overlap; a longer one would let copies return and hide a pool
            // that grows.
            w.StepUntil(() => tile.LevelUp());
            w.Step(3);
        }
        Assert.True(penguinsMade >= 45, "Most of the merges make new penguins, each with a halo and a banner.");

        var effects = w.effects;
        Template[] templates = [effects.m_GrowthEffect!, effects.m_ChickenGrowthEffect!, effects.m_EggGrothEffect!, effects.m_BreakEffect!,
            effects.m_ScoreGetEffect!, effects.m_HaloEffect!, effects.m_PenguinBornEffect!, effects.m_PaperStormEffect!, effects.m_FieldTapEffect!];
        foreach (var template in templates) Assert.True(w.PoolSize(template) <= 15, $"{template.Path} grew to {w.PoolSize(template)} copies.");
        // A picture pool holds at most one copy per tile showing it, and one growth step more.
        foreach (var template in w.world.Templates.GetFolder(PenguinAnimationManager.TemplateFolder))
            Assert.True(w.PoolSize(template) <= 25 + 3, $"{template.Path} grew to {w.PoolSize(template)} copies.");

        // Long enough for the last effects to end; checking sooner would count copies that are
        // rightly still playing.
        w.Step(400);
        foreach (var template in templates)
            Assert.All(w.pool.PoolOf(template), copy => Assert.False(copy.ActiveSelf, $"A copy of {template.Path} is still out."));
        // Collects the picture copies that tiles hold now, skipping tiles without one. Comparing
        // them with the active flags catches both a leaked copy left on and a tile whose picture
        // was switched off.
        var shown = w.farm.board.fields.Select(f => ((Rookery.Game.Farm.Visuals.SpritesController)f.m_SpriteController).m_PenguinSprite!.m_AnimationController!.m_SSAnimData?.SceneObject)
            .Where(o => o != null).ToHashSet();
        foreach (var template in w.world.Templates.GetFolder(PenguinAnimationManager.TemplateFolder))
            Assert.All(w.pool.PoolOf(template), copy => Assert.Equal(shown.Contains(copy), copy.ActiveSelf));
    }
}
