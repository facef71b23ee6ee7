namespace Rookery.Game.Farm;

/// <summary>One tile as the continue snapshot keeps it.</summary>
public readonly record struct FieldTileData(
    SeedType seedType,
    int level,
    int exp,
    FieldIndex index,
    FieldIndex prevIndex,
    PenguinField.Color color,
    int roughTurn)
{
    /// <summary>Rejects a species or level no tile can have, naming the value; such data never reaches the rules.</summary>
    public void Validate()
    {
        PenguinCommon.CheckSeedType(seedType, nameof(seedType));
        PenguinCommon.CheckLevel(level, nameof(level));
        if (exp < 0) throw new ArgumentOutOfRangeException(nameof(exp), exp, "Experience cannot be negative.");
    }
}
