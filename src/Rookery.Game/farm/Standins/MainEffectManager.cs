using System.Numerics;

namespace Rookery.Game.Farm.Standins;

/// <summary>Stand-in for the board's effect pool: one silent copy of each effect the rules show.</summary>
public sealed class MainEffectManager
{
    private readonly BreakEffect m_BreakEffect = new();
    private readonly ScoreGetEffect m_ScoreGetEffect = new();
    private readonly FieldTapEffect m_FieldTapEffect = new();

    public BreakEffect GetBreakEffect() => m_BreakEffect;

    public ScoreGetEffect GetScoreGetEffect() => m_ScoreGetEffect;

    public FieldTapEffect GetFieldTapEffect() => m_FieldTapEffect;
}

/// <summary>Stand-in for the break effect: reports where it was shown and for which tile.</summary>
public sealed class BreakEffect
{
    public event Action<Vector3, FieldTile>? shown;

    public void Show(Vector3 target, FieldTile data) => shown?.Invoke(target, data);
}

/// <summary>Stand-in for the tap ring drawn on a collected tile: reports the tile.</summary>
public sealed class FieldTapEffect
{
    public event Action<FieldTile>? drawn;

    public void Draw(FieldTile field) => drawn?.Invoke(field);
}

/// <summary>Stand-in for the rising score pop-up: reports each call.</summary>
public sealed class ScoreGetEffect
{
    public enum ScoreType
    {
        High = 0,
        Low = 1,
    }

    public event Action<ScoreGetEffectCall>? shown;

    public void Show(Vector3 position, int level, ScoreType type, int score, bool showRank) =>
        shown?.Invoke(new ScoreGetEffectCall(position, level, type, score, showRank));
}

public readonly record struct ScoreGetEffectCall(Vector3 position, int level, ScoreGetEffect.ScoreType type, int score, bool showRank);
