namespace Rookery.Game.Farm;

/// <summary>Levels from experience, tile and harvest scores.</summary>
public static class PenguinCommon
{
    public static readonly int BaseScore = 10;

    /// <summary>
    /// The level that <paramref name="exp"/> reaches. <paramref name="maxLevel"/> is the highest level
    /// among the tiles whose experience was summed: below 5 (seeds only) the result stops at an egg of
    /// exactly 16, so seeds never jump straight to a penguin.
    /// </summary>
    public static CalcLevelResult CalcLevelFromExp(int exp, int maxLevel)
    {
        if (exp < 0) throw new ArgumentOutOfRangeException(nameof(exp), exp, "Experience cannot be negative.");

        var need = MainGameSettings.TileSetting.NeedLevelupExp;
        int level = PenguinField.MaxLevel;
        for (int i = 0; i < need.Length; i++)
        {
            if (need[i] > exp)
            {
                level = i - 1;
                break;
            }
        }

        if (maxLevel >= PenguinField.BorderLevel) return new CalcLevelResult(Math.Min(level, PenguinField.MaxLevel), exp);

        int eggExp = need[PenguinField.BorderLevel];
        if (exp >= eggExp) return new CalcLevelResult(PenguinField.BorderLevel, eggExp);
        return new CalcLevelResult(level, exp);
    }

    /// <summary>
    /// Score of one tile at <paramref name="level"/>, in single precision as the game always counted it:
    /// round(L / (14 − L) × L × base × (2 from level 6)) + base, halves to even.
    /// </summary>
    public static int CalcTileScore(int level)
    {
        CheckLevel(level, nameof(level));
        float q = (float)level / (14 - level);
        float b = level * BaseScore;
        float v = q * b;
        v *= level < 6 ? 1f : 2f;
        return (int)MathF.Round(v, MidpointRounding.ToEven) + BaseScore;
    }

    /// <summary>The sum of the tile scores of <paramref name="fields"/> by their current levels.</summary>
    public static int CalculateScore(IEnumerable<FieldTile> fields)
    {
        int sum = 0;
        foreach (var f in fields) sum += CalcTileScore(f.m_Level);
        return sum;
    }

    public static int CalculateScore(List<FieldTile> fields)
    {
        int sum = 0;
        for (int i = 0; i < fields.Count; i++) sum += CalcTileScore(fields[i].m_Level);
        return sum;
    }

    /// <summary>
    /// round(<paramref name="baseScore"/> × 1.12ⁿ) in single precision (1.12 as a float, the float power),
    /// halves to even. Double arithmetic gives other results for large groups.
    /// </summary>
    public static int CalcHarvestScore(int baseScore, int count)
    {
        float bonus = MathF.Pow(1.12f, count);
        float score = baseScore * bonus;
        return (int)MathF.Round(score, MidpointRounding.ToEven);
    }

    /// <summary>A uniform integer in [0, n) from the shared random source. Not used by the rules.</summary>
    public static int GetRandomSeedType(int n) => Random.Shared.Next(n);

    /// <summary>n distinct species in drawing order, each redrawn while it repeats one taken. Not used by the rules.</summary>
    public static SeedType[] DrawSeeds(int n)
    {
        // More than six distinct species cannot be drawn: the redraw would never end.
        if (n < 0 || n > (int)SeedType.MAX)
            throw new ArgumentOutOfRangeException(nameof(n), n, "Between 0 and 6 distinct species can be drawn.");
        var seeds = new SeedType[n];
        for (int i = 0; i < n; i++)
        {
            SeedType s;
            do s = (SeedType)GetRandomSeedType((int)SeedType.MAX);
            while (Array.IndexOf(seeds, s, 0, i) >= 0);
            seeds[i] = s;
        }
        return seeds;
    }

    /// <summary>Whether the two connection masks share a direction.</summary>
    public static bool Contains(PenguinField.FieldConnect connect, PenguinField.FieldConnect checker) => (connect & checker) != 0;

    /// <summary>A tile level must lie in 0 to 13; one from restored data that does not is rejected here.</summary>
    public static int CheckLevel(int level, string paramName)
    {
        if (level < 0 || level > PenguinField.MaxLevel)
            throw new ArgumentOutOfRangeException(paramName, level, $"A tile level must be 0 to {PenguinField.MaxLevel}.");
        return level;
    }

    /// <summary>A tile's species must be one of the named values, 0 to 7.</summary>
    public static SeedType CheckSeedType(SeedType type, string paramName)
    {
        if (type < SeedType.Adeliae || type > SeedType.Rough)
            throw new ArgumentOutOfRangeException(paramName, (int)type, "A tile's species must be 0 to 7.");
        return type;
    }
}
