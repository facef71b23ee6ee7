using System.Globalization;

namespace Rookery.Desktop.Platform;

/// <summary>The game knows two languages; everything that is not Japanese plays in English.</summary>
public static class SystemLanguages
{
    public const string Japanese = "Japanese";
    public const string English = "English";

    public static string FromCulture(CultureInfo culture) =>
        culture.Name.StartsWith("ja", StringComparison.OrdinalIgnoreCase) ? Japanese : English;
}
