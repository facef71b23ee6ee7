using System.Text;

namespace Rookery.Game.Framework;

/// <summary>Shuffled copies and text dumps of arrays.</summary>
public static class ArrayExtensions
{
    private static readonly Xorshift128 m_XorShift = new();

    /// <summary>A new array with the same elements in random order; the given array is left alone.</summary>
    public static T[] Shuffle<T>(this T[] array) => Shuffle(array, m_XorShift);

    /// <summary>Fisher–Yates from the last index down to 1, drawing j = Next(i + 1) for each i.</summary>
    public static T[] Shuffle<T>(this T[] array, Xorshift128 random)
    {
        var copy = (T[])array.Clone();
        for (int i = copy.Length - 1; i >= 1; i--)
        {
            int j = random.Next(i + 1);
            (copy[i], copy[j]) = (copy[j], copy[i]);
        }
        return copy;
    }

    /// <summary>The text of every element, each followed by a line break.</summary>
    public static string ToArrayString<T>(this T[] array)
    {
        var text = new StringBuilder();
        foreach (var item in array) text.Append(item?.ToString()).Append('\n');
        return text.ToString();
    }
}
