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
    public HarvestPenguinManager harvestPenguins { get; init; } = new();
    public MainEffectManager effects { get; init; } = new();
    public IFarmSounds audio { get; }
}
