using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;

namespace Rookery.Game.Farm;

/// <summary>
/// The board in the main scene: makes its tiles from the tile template under the board root and
/// hands every step of the main game to the rules of <see cref="board"/>, with this frame's time.
/// </summary>
public sealed class PenguinFarm : Component, IFieldTileSource
{
    public const int FarmWidth = 5;
    public const int UsedSeeds = 4;
    public const float FieldBaseX = -508f;
    public const float FieldBaseY = -276f;
    public const float FieldSize = 200f;
    public const float FieldPadding = 4f;

    private FarmServices? _services;
    private FarmBoard? _board;

    /// <summary>Board width set in the scene; every create or restore overwrites it.</summary>
    public int m_FarmWidth { get; set; } = FarmWidth;

    /// <summary>Parent of the tile objects (this object when unset).</summary>
    public SceneObject? m_FarmRoot { get; set; }

    /// <summary>The tile template: its root carries a <see cref="PenguinField"/>.</summary>
    public Template? m_BaseField { get; set; }

    public FarmBoard board => _board ?? throw new InvalidOperationException($"{nameof(PenguinFarm)} needs {nameof(Setup)} before use.");

    /// <summary>What the board talks to: records, roster, effects and sound.</summary>
    public FarmServices services => _services ?? throw new InvalidOperationException($"{nameof(PenguinFarm)} needs {nameof(Setup)} before use.");

    /// <summary>Wires the board to the game's services; the shuffle's generator is seeded from the clock now.</summary>
    public void Setup(FarmServices services)
    {
        _services = services;
        var clock = World.Clock;
        _board = new FarmBoard(services, this, new Xorshift128(clock.LocalNow.Ticks), () => clock.LocalNow.Ticks);
    }

    public void CreateMap(Action<FieldTile>? onClick, int width)
    {
        board.CreateMap(onClick, width);
        m_FarmWidth = width;
    }

    public void ContinueMap(Action<FieldTile>? onClick, int width, IReadOnlyList<FieldTileData> data, UsedSeedSelector selector)
    {
        board.ContinueMap(onClick, width, data, selector);
        m_FarmWidth = width;
    }

    /// <summary>Rebuilds the board from a continue snapshot's tiles and seed supply.</summary>
    public void ContinueMap(Action<FieldTile>? onClick, int width, ContinueFieldData data) =>
        ContinueMap(onClick, width, data.ToTileData(), data.seedSelector);

    /// <summary>The board's part of the continue snapshot; tiles taken and not yet refilled are written as the refill will leave them.</summary>
    public ContinueFieldData PopContinueData() =>
        ContinueBoardSnapshot.Take(board.fields, board.m_FarmWidth, board.seedSelector ?? throw new InvalidOperationException("There is no board to snapshot."));

    public void ClearMap() => board.ClearMap();

    public void Supply() => board.Supply();

    public void NextTurn(int turn) => board.NextTurn(turn);

    public OnClickResult OnClickField(FieldTile field) => board.OnClickField(field);

    public bool MoveField(PenguinField.MoveType moveType) => board.MoveField(moveType, World.Time.DeltaTime);

    public bool FallField() => MoveField(PenguinField.MoveType.Fall);

    public bool CollectField() => MoveField(PenguinField.MoveType.Collect);

    public bool LevelUp() => board.LevelUp();

    public void ConnectFields() => board.ConnectFields();

    public void FallConnectField() => board.FallConnectField();

    public int CheckStalemate() => board.CheckStalemate();

    /// <summary>Shuffles, then slides the tiles to their new cells; the callback runs the frame after all arrive.</summary>
    public void FieldShuffle(Action? shuffleEndCallback)
    {
        board.FieldShuffle();
        StartRoutine(board.FieldMove(shuffleEndCallback, () => World.Time.DeltaTime));
    }

    public void FieldBreak(FieldTile field) => board.FieldBreak(field);

    public void RoughTurnCheck() => board.RoughTurnCheck();

    public void HarvestPenguinSizeFormat(bool format) => board.HarvestPenguinSizeFormat(format);

    public void FirstAppear() => board.FirstAppear();

    public void ResetCheck() => board.ResetCheck();

    FieldTile IFieldTileSource.CreateTile()
    {
        var template = m_BaseField ?? throw new InvalidOperationException($"{nameof(PenguinFarm)} has no tile template ({nameof(m_BaseField)}).");
        var services = _services ?? throw new InvalidOperationException($"{nameof(PenguinFarm)} needs {nameof(Setup)} before use.");
        var field = template.Instantiate<PenguinField>(m_FarmRoot ?? SceneObject);
        return field.Bind(services);
    }

    void IFieldTileSource.DestroyTile(FieldTile tile)
    {
        if (tile.body is PenguinField field && !field.IsDestroyed) field.SceneObject.Destroy();
    }
}
