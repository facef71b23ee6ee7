using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>The board's discoveries, counted in the user record of the save manager.</summary>
public sealed class SaveDataHarvestRecorder : IHarvestRecorder
{
    private readonly SaveDataManager _manager;

    public SaveDataHarvestRecorder(SaveDataManager manager) => _manager = manager;

    public void HarvestPenguin(SeedType type, int level) => _manager.HarvestPenguin(type, level);
}
