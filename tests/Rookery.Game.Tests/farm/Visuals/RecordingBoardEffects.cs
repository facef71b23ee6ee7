/*
 * Records the board's break, score and tap effects in lists instead of drawing them. The three
 * getters return this same object, so a call made through any of the effect interfaces ends up in
 * the lists a test reads. Nothing here empties the lists, so one instance gathers calls for as
 * long as it lives.
 */
using System.Numerics;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Farm.Visuals;

/// <summary>One score pop-up as the rules asked for it.</summary>
public readonly record struct ScoreGetEffectCall(Vector3 position, int level, ScoreGetEffect.ScoreType type, int score, bool showRank);

/// <summary>The board's effects for the rules alone: every call is kept, in order.</summary>
public sealed class RecordingBoardEffects : IBoardEffects, IBreakEffect, IScoreGetEffect, IFieldTapEffect
{
    public List<(Vector3 pos, FieldTile tile)> breaks { get; } = new();
    public List<ScoreGetEffectCall> scorePopups { get; } = new();
    public List<FieldTile> taps { get; } = new();

    public IBreakEffect GetBreakEffect() => this;

    public IScoreGetEffect GetScoreGetEffect() => this;

    public IFieldTapEffect GetFieldTapEffect() => this;

    /// <summary>
    /// Implemented explicitly, so callers reach it through IBreakEffect, for example by way of
    /// GetBreakEffect.
    /// </summary>
    void IBreakEffect.Show(Vector3 target, FieldTile data) => breaks.Add((target, data));

    void IScoreGetEffect.Show(Vector3 position, int level, ScoreGetEffect.ScoreType type, int score, bool showRank) =>
        scorePopups.Add(new ScoreGetEffectCall(position, level, type, score, showRank));

    void IFieldTapEffect.Draw(FieldTile field) => taps.Add(field);
}
