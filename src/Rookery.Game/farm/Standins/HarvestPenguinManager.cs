using System.Numerics;

namespace Rookery.Game.Farm.Standins;

/// <summary>Stand-in for the harvest roster: it shows nobody and reports each harvested tile.</summary>
public sealed class HarvestPenguinManager
{
    /// <summary>Raised for each harvested tile with the world position of its cell's centre.</summary>
    public event Action<FieldTile, Vector3>? shown;

    public void Show(FieldTile field, Vector3 pos) => shown?.Invoke(field, pos);
}
