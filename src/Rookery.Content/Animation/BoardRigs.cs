using Rookery.Content.Art.Sprites;
using Rookery.Engine.Animation;

namespace Rookery.Content.Animation;

/// <summary>
/// Every rig of the board: the penguins, the seeds, chicks and eggs, the board effects, the exp sign
/// and the signboard. Baking a set works out every frame of every part, so the sets are baked side
/// by side (they share nothing) and handed back in a fixed order.
/// </summary>
public static class BoardRigs
{
    public static IReadOnlyList<SpriteAnimationSet> BuildAll()
    {
        var builders = new List<Func<SpriteAnimationSet>>();
        foreach (var species in PenguinKind.All)
            for (int rank = 1; rank <= 8; rank++)
            {
                var (s, r) = (species, rank);
                builders.Add(() => PenguinRigs.Build(s, r));
            }
        builders.Add(GrowingRigs.BuildEmpty);
        for (int level = 1; level <= 4; level++)
        {
            int l = level;
            builders.Add(() => GrowingRigs.BuildGrowing(l));
        }
        foreach (var species in PenguinKind.All.Cast<PenguinKind?>().Append(null))
        {
            var s = species;
            builders.Add(() => GrowingRigs.BuildEgg(s));
        }
        builders.Add(BoardEffectRigs.BuildHarvest);
        builders.Add(BoardEffectRigs.BuildLevelUp);
        builders.Add(BoardEffectRigs.BuildChicken);
        builders.Add(BoardEffectRigs.BuildFeather);
        builders.Add(BoardEffectRigs.BuildBreak);
        builders.Add(BoardEffectRigs.BuildExpSignBoard);
        builders.Add(BoardEffectRigs.BuildExpSignNumber);
        builders.Add(SignboardRig.Build);

        var sets = new SpriteAnimationSet[builders.Count];
        Parallel.For(0, builders.Count, i => sets[i] = builders[i]());
        return sets;
    }
}
