namespace Rookery.Game.Farm;

/// <summary>Where the board counts what the player has reached, for the picture book.</summary>
public interface IHarvestRecorder
{
    /// <summary>One more of (species, index): 0 for the egg, 1 to 8 for the penguin ranks.</summary>
    void HarvestPenguin(SeedType type, int level);
}
