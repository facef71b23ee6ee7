using System.Globalization;

namespace Rookery.Game.Screens.Book;

/// <summary>The completion labels: "27/54" and "50.0%", the same whatever the player's culture.</summary>
public static class BookCompletion
{
    public const int EntryCount = 54;

    public static string CountText(int discovered) => discovered.ToString(CultureInfo.InvariantCulture) + "/" + EntryCount.ToString(CultureInfo.InvariantCulture);

    // Whole-number division would read 0.0% until the book is full.
    public static float Percent(int discovered) => discovered / (float)EntryCount * 100f;

    public static string PercentText(int discovered) => Percent(discovered).ToString("F1", CultureInfo.InvariantCulture) + "%";
}
