namespace Rookery.Game.Actors;

/// <summary>
/// Where the walkers stand on the result screen: each line fills centre, left, right, left, right …
/// 50 units apart before scaling, odd lines shifted 25 units right; the spacing widens with the
/// longest line, up to what the screen holds.
/// </summary>
public static class ResultLineLayout
{
    public const float Step = 50f;
    public const float OddLineShift = 25f;
    public const float MinScale = 1.25f;

    /// <summary>
    /// The spacing scale for <paramref name="longestLine"/> walkers on the longest line, with
    /// <paramref name="maxShow"/> penguins over <paramref name="lineCount"/> lines and a screen
    /// <paramref name="screenWidth"/> wide.
    /// </summary>
    public static float Scale(int maxShow, int lineCount, int longestLine, float screenWidth)
    {
        float perLine = maxShow / (float)lineCount;
        float most = screenWidth / Step / (Math.Max(perLine, longestLine) + MinScale);
        float s = MinScale + longestLine * (most - MinScale) / perLine;
        if (s < MinScale) return MinScale;
        return s > most ? most : s;
    }

    /// <summary>The line-local x of walker <paramref name="k"/> (0-based) on line <paramref name="line"/> (0-based).</summary>
    public static float StandX(int line, int k, float scale)
    {
        int a = (k + 1) / 2;
        float side = k % 2 == 1 ? -1f : 1f;
        return ((line % 2 == 1 ? OddLineShift : 0f) + side * a * Step) * scale;
    }
}
