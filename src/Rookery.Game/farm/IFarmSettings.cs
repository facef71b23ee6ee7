namespace Rookery.Game.Farm;

/// <summary>What the board reads from the player's saved records.</summary>
public interface IFarmSettings
{
    /// <summary>True until the player's first game has been finished.</summary>
    bool IsFirstBoot { get; }

    /// <summary>The window of four species chosen before the game, in window order.</summary>
    SeedType[] GetSelectedSeeds();

    /// <summary>Pictures at half size.</summary>
    bool smallPenguin { get; }

    /// <summary>Experience signs on seeds.</summary>
    bool showExpSign { get; }
}

/// <summary>Settings held in memory; the defaults are those of a first start.</summary>
public sealed class FarmSettings : IFarmSettings
{
    public bool IsFirstBoot { get; set; } = true;
    public SeedType[] selectedSeeds { get; set; } = [SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, SeedType.King];
    public bool smallPenguin { get; set; }
    public bool showExpSign { get; set; } = true;

    public SeedType[] GetSelectedSeeds() => selectedSeeds;
}
