using System.Numerics;
using Rookery.Game.Persistence;

namespace Rookery.Game.Farm.Standins;

/// <summary>
/// Stand-in for the harvest roster: it draws nobody, but keeps the on-screen list (oldest first, the
/// bonus penguin included), the game's tally, and its part of the continue snapshot.
/// </summary>
public sealed class HarvestPenguinManager
{
    /// <summary>Most penguins kept on screen; the oldest leaves first.</summary>
    public const int MaxShowPenguin = 30;

    private readonly List<ContinueHarvestData.HarvestData> m_Roster = new(MaxShowPenguin);

    /// <summary>Raised for each harvested tile with the world position of its cell's centre.</summary>
    public event Action<FieldTile, Vector3>? shown;

    public HarvestPenguinCounter harvestPenguinCounter { get; private set; } = new();

    /// <summary>The penguins on screen, oldest first.</summary>
    public IReadOnlyList<ContinueHarvestData.HarvestData> roster => m_Roster;

    /// <summary>A harvested tile becomes a shown, counted penguin of its species and level − 5.</summary>
    public void Show(FieldTile field, Vector3 pos)
    {
        var type = field.m_SeedType;
        int level = field.m_Level - PenguinField.BorderLevel;
        Insert(type, level);
        Count(type, level);
        shown?.Invoke(field, pos);
    }

    public void AllHide() => m_Roster.Clear();

    public void NewGame() => harvestPenguinCounter = new HarvestPenguinCounter();

    /// <summary>The bonus penguin of a new game: shown, not counted.</summary>
    public void ShowBonusPenguin(SeedType type) => Insert(type, 1);

    public ContinueHarvestData PopContinueData() => new(m_Roster.ToArray(), harvestPenguinCounter);

    public void RestoreData(ContinueHarvestData data)
    {
        harvestPenguinCounter = data.counter;
        m_Roster.Clear();
        foreach (var entry in data.harvestsData) Insert(entry.seedType, entry.level);
    }

    private void Insert(SeedType type, int level)
    {
        int same = 0;
        foreach (var p in m_Roster)
            if (p.seedType == type && p.level == level) same++;
        if (m_Roster.Count == MaxShowPenguin) m_Roster.RemoveAt(0);
        m_Roster.Add(new ContinueHarvestData.HarvestData(type, level, same));
    }

    private void Count(SeedType type, int level)
    {
        var record = harvestPenguinCounter.harvestPenguins.Find(p => p.type == type && p.level == level);
        if (record == null)
        {
            record = new HarvestPenguin(type, level, HarvestPenguinMoveType.Walk, 0);
            harvestPenguinCounter.harvestPenguins.Add(record);
        }
        record.AddCount();
    }
}
