using Rookery.Game.Persistence;

namespace Rookery.Game.Farm;

/// <summary>The board's settings read live from the saved records: first boot, egg window and picture options.</summary>
public sealed class SavedFarmSettings : IFarmSettings
{
    private readonly SaveDataManager m_SaveData;

    public SavedFarmSettings(SaveDataManager saveData) => m_SaveData = saveData;

    public bool IsFirstBoot => m_SaveData.IsFirstBoot();

    public SeedType[] GetSelectedSeeds() => m_SaveData.configData.GetEggSelectSetting().GetSelectedSeeds();

    public bool smallPenguin => m_SaveData.configData.GetGameSetting().smallPenguin;

    public bool showExpSign => m_SaveData.configData.GetGameSetting().showExpSign;
}
