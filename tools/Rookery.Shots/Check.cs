namespace Rookery.Shots;

/// <summary>Stops a verb when what it set up is not what it meant to draw or write.</summary>
internal static class Check
{
    public static void True(bool condition, string? message = null)
    {
        if (!condition) throw new InvalidOperationException(message ?? "A set-up step did not hold.");
    }

    public static void Equal<T>(T expected, T actual)
    {
        if (!EqualityComparer<T>.Default.Equals(expected, actual))
            throw new InvalidOperationException($"Expected {expected}, got {actual}.");
    }
}
