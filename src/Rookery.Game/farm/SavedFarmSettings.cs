using Rookery.Game.Persistence;

namespace Rookery.Game.Farm;

/// <summary>The board's settings read live from the saved records: first boot, egg window and picture options.</summary>
public sealed class SavedFarmSettings : IFarmSettings
{
    private readonly SaveDataManager _saveData;

    public SavedFarmSettings(SaveDataManager saveData) => _saveData = saveData;

    public bool IsFirstBoot => _saveData.IsFirstBoot();

    public SeedType[] GetSelectedSeeds() => _saveData.configData.GetEggSelectSetting().GetSelectedSeeds();

    public bool smallPenguin => _saveData.configData.GetGameSetting().smallPenguin;

    public bool showExpSign => _saveData.configData.GetGameSetting().showExpSign;
}
