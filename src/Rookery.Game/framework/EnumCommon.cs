namespace Rookery.Game.Framework;

/// <summary>Random values of an enumeration (a new tile's chick colour).</summary>
public static class EnumCommon
{
    /// <summary>Seeded from the local clock when the class is first used.</summary>
    public static readonly Xorshift128 random = new(DateTime.Now.Ticks);

    public static T GetRandom<T>() where T : struct, Enum => GetRandom<T>(random);

    /// <summary>
    /// One key per value, drawn in ascending value order; the value with the smallest key wins, the
    /// earlier one on a tie. An enumeration of n values therefore costs n draws.
    /// </summary>
    public static T GetRandom<T>(Xorshift128 generator) where T : struct, Enum
    {
        var values = Values<T>.Ascending;
        if (values.Length == 0) return default;
        int best = 0;
        int bestKey = generator.Next();
        for (int i = 1; i < values.Length; i++)
        {
            int key = generator.Next();
            if (key < bestKey)
            {
                best = i;
                bestKey = key;
            }
        }
        return values[best];
    }

    private static class Values<T> where T : struct, Enum
    {
        public static readonly T[] Ascending = Enum.GetValues<T>();
    }
}
