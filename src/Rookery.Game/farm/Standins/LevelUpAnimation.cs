namespace Rookery.Game.Farm.Standins;

/// <summary>
/// Stand-in for a merge's level-up sequence: it keeps what the merge made and ends at once.
/// </summary>
public sealed class LevelUpAnimation
{
    public LevelUpAnimation(int prevLevel, int level, SeedType type, int exp, PenguinField.Color color, int score)
    {
        this.prevLevel = prevLevel;
        this.level = level;
        this.type = type;
        this.exp = exp;
        this.color = color;
        this.score = score;
    }

    public int prevLevel { get; }
    public int level { get; }
    public SeedType type { get; }
    public int exp { get; }
    public PenguinField.Color color { get; }
    public int score { get; }
    public int playCount { get; private set; }

    /// <summary>One frame of the sequence; true once it has ended.</summary>
    public bool PlayAnimation()
    {
        playCount++;
        return true;
    }
}
