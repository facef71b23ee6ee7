/*
 * Carries a tap's outcome from the board to the main game, which adds no score on None, waits for
 * tiles to gather on Collect, and otherwise goes straight to refilling.
 */
namespace Rookery.Game.Farm;

public enum OnClickResultState
{
    /// <summary>
    /// Being zero, this makes a default OnClickResult equal to Nothing.
    /// </summary>
    None = 0,
    Collect = 1,
    Harvest = 2,
}

/// <summary>What a tap did, and the score it gained.</summary>
public readonly struct OnClickResult
{
    private readonly int m_Score;
    private readonly OnClickResultState m_State;

    public OnClickResult(int score, OnClickResultState state)
    {
        m_Score = score;
        m_State = state;
    }

    public static OnClickResult Nothing => new(0, OnClickResultState.None);

    public int score => m_Score;
    public OnClickResultState state => m_State;

    public override string ToString() => $"({m_State}, {m_Score})";
}
