/*
 * Checks how KeptAsideFile.Move numbers the file it moves: it adds the marker and a number to the
 * path, returns the new path, and leaves files kept earlier as they were.
 */
using Rookery.Engine.Storage;

namespace Rookery.Engine.Tests.Storage;

public sealed class KeptAsideFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Suffixes already present, then the one expected. In the third row "x", "-5" and "1 " do not
    /// disturb the count, so 2 leads to 3. The last three rows pass the int, long and 64-bit
    /// ranges, where a fixed-width counter would overflow.
    /// </summary>
    public static TheoryData<string[], string> Numbers => new()
    {
        { [], "1" },
        { ["1", "3"], "4" },
        { ["2", "x", "-5", "1 "], "3" },
        { ["2147483647"], "2147483648" },
        { ["9223372036854775807", "12"], "9223372036854775808" },
        { ["99999999999999999999999999"], "100000000000000000000000000" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_next_number_is_one_above_the_highest_kept_however_high(string[] kept, string next)
    {
        var path = Path.Combine(_dir.Path, "prefs.prefs");
        File.WriteAllText(path, "unusable");
        foreach (var n in kept)
            File.WriteAllText(path + KeptAsideFile.Marker + n, n);

        var aside = KeptAsideFile.Move(path);

        Assert.Equal(path + KeptAsideFile.Marker + next, aside);
        Assert.Equal("unusable", File.ReadAllText(aside));
        foreach (var n in kept)
            Assert.Equal(n, File.ReadAllText(path + KeptAsideFile.Marker + n));
    }
}
