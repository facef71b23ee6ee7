namespace Rookery.Game.Actors.Situations;

public static class SituationPriority
{
    /// <summary>One step of rarity outweighs any priority set within a rarity.</summary>
    public const int RarityWeight = 1000;

    public static int Of(int priority, SituationRarity rarity) => priority + RarityWeight * (int)rarity;
}
