using Rookery.Engine.Storage;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>The snapshot of a game in progress, stored under "crypto_continue" as indented JSON.</summary>
public sealed class ContinueData
{
    /// <summary>An empty record: nothing to continue.</summary>
    public ContinueData() : this(new UsedSeedSelector())
    {
    }

    /// <summary>An empty record holding <paramref name="seedSupply"/> as its seed supply.</summary>
    public ContinueData(UsedSeedSelector seedSupply)
    {
        continuePlayerData = new ContinuePlayerData();
        continueFieldData = new ContinueFieldData(Array.Empty<ContinueFieldData.FieldData>(), seedSupply);
        continueHarvestData = new ContinueHarvestData();
    }

    public ContinueData(ContinuePlayerData playerData, ContinueFieldData fieldData, ContinueHarvestData harvestData)
    {
        canContinue = true;
        continuePlayerData = playerData;
        continueFieldData = fieldData;
        continueHarvestData = harvestData;
    }

    public bool canContinue { get; private set; }
    public ContinuePlayerData continuePlayerData { get; private set; }
    public ContinueFieldData continueFieldData { get; private set; }
    public ContinueHarvestData continueHarvestData { get; private set; }

    /// <summary>Indented JSON of the record; the empty text for no record.</summary>
    public static string ToJson(ContinueData? record) => record is null ? "" : JsonSettings.Serialize(record, indented: true);

    /// <summary>The stored record; the empty text gives an empty record. Malformed text throws.</summary>
    public static ContinueData FromJson(string text) => JsonSettings.PopulateOrDefault<ContinueData>(text);
}
