using System.Numerics;
using Rookery.Game.Farm.Standins;

namespace Rookery.Game.Farm;

/// <summary>Everything outside the board that its rules call: records, roster, effects and sound.</summary>
public sealed class FarmServices
{
    public FarmServices(IFarmSettings settings, IHarvestRecorder recorder, IFarmSounds audio)
    {
        this.settings = settings;
        this.recorder = recorder;
        this.audio = audio;
    }

    public IFarmSettings settings { get; }
    public IHarvestRecorder recorder { get; }

    /// <summary>Shows a harvested tile as a penguin at the world position of its cell's centre; the roster by default.</summary>
    public Action<FieldTile, Vector3> showHarvestedPenguin { get; init; } = HarvestPenguinManager.Show;

    public MainEffectManager effects { get; init; } = new();
    public IFarmSounds audio { get; }
}
