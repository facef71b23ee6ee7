namespace Rookery.Game.Persistence;

/// <summary>State of this run only, never saved.</summary>
public sealed class TemporaryData
{
    private int m_SuccessivePlay;

    /// <summary>Games played in a row in this run.</summary>
    public int successivePlay => m_SuccessivePlay;

    public void SuccessivePlay() => m_SuccessivePlay++;
    public void ResetSuccessivePlay() => m_SuccessivePlay = 0;
}
