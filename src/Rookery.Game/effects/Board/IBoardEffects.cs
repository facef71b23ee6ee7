using System.Numerics;
using Rookery.Game.Farm;

namespace Rookery.Game.Effects.Board;

/// <summary>The board effects its rules show: a tile breaking, a harvest's score, the mark of a tap.</summary>
public interface IBoardEffects
{
    IBreakEffect GetBreakEffect();

    IScoreGetEffect GetScoreGetEffect();

    IFieldTapEffect GetFieldTapEffect();
}

public interface IBreakEffect
{
    /// <summary>Shatters the ground of <paramref name="data"/> at <paramref name="target"/>, the lower left corner of its cell.</summary>
    void Show(Vector3 target, FieldTile data);
}

public interface IScoreGetEffect
{
    /// <summary>The rising "+score" at a cell's position in the board's space, with the rank picture when asked.</summary>
    void Show(Vector3 position, int level, ScoreGetEffect.ScoreType type, int score, bool showRank);
}

public interface IFieldTapEffect
{
    void Draw(FieldTile field);
}

/// <summary>
/// The board's effects through the main scene's <see cref="MainEffectManager"/>; nothing shows while
/// none is placed (a board without a screen around it).
/// </summary>
public sealed class SceneBoardEffects : IBoardEffects
{
    public static readonly SceneBoardEffects Instance = new();

    private SceneBoardEffects()
    {
    }

    public IBreakEffect GetBreakEffect() => (IBreakEffect?)MainEffectManager.ExistingInstance?.GetBreakEffect() ?? Nothing.Shared;

    public IScoreGetEffect GetScoreGetEffect() => (IScoreGetEffect?)MainEffectManager.ExistingInstance?.GetScoreGetEffect() ?? Nothing.Shared;

    public IFieldTapEffect GetFieldTapEffect() => (IFieldTapEffect?)MainEffectManager.ExistingInstance?.GetFieldTapEffect() ?? Nothing.Shared;

    private sealed class Nothing : IBreakEffect, IScoreGetEffect, IFieldTapEffect
    {
        public static readonly Nothing Shared = new();

        public void Show(Vector3 target, FieldTile data)
        {
        }

        public void Show(Vector3 position, int level, ScoreGetEffect.ScoreType type, int score, bool showRank)
        {
        }

        public void Draw(FieldTile field)
        {
        }
    }
}
