using System.Numerics;
using Rookery.Game.Effects.Board;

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

    /// <summary>The board's effects; the main scene's effect manager by default.</summary>
    public IBoardEffects effects { get; init; } = SceneBoardEffects.Instance;
    public IFarmSounds audio { get; }
}
