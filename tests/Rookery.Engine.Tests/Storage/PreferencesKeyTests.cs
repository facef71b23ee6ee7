/*
 * Covers how the key setting is read: 32 bytes in base 64 or hex are accepted, and anything else
 * fails with an error that does not repeat the value.
 */
using Rookery.Engine.Storage;

namespace Rookery.Engine.Tests.Storage;

public class PreferencesKeyTests
{
    /// <summary>
    /// Bytes 0, 7, 14 up to 217, so the cast to byte never wraps.
    /// </summary>
    private static readonly byte[] Key = Enumerable.Range(0, 32).Select(i => (byte)(i * 7)).ToArray();

    [Theory]
    [InlineData("base64")]
    [InlineData("hex")]
    [InlineData("hex-lower")]
    [InlineData("padded")]
    public void Parse_reads_base_64_and_hex(string form)
    {
        var text = form switch
        {
            "base64" => Convert.ToBase64String(Key),
            "hex" => Convert.ToHexString(Key),
            "hex-lower" => Convert.ToHexString(Key).ToLowerInvariant(),
            _ => "  " + Convert.ToBase64String(Key) + "\n",
        };

        Assert.Equal(Key, PreferencesKey.Parse(text));
    }

    /// <summary>
    /// The last row has the 64 characters of a 32-byte hex key, but "z" is no hex digit; read as
    /// base 64 it would give 48 bytes.
    /// </summary>
    [Theory]
    [InlineData("secret-not-a-key")]
    [InlineData("AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGw==")] // 28 bytes
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e")] // 31 bytes of hex
    [InlineData("zz0102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f")]
    public void Parse_rejects_anything_but_32_bytes_with_a_message_that_names_the_setting_not_the_value(string text)
    {
        var error = Assert.Throws<FormatException>(() => PreferencesKey.Parse(text));

        Assert.Contains(PreferencesKey.SettingName, error.Message);
        Assert.DoesNotContain(text, error.Message);
    }

    [Fact]
    public void A_malformed_setting_stops_the_store_from_opening()
    {
        using var dir = new TempFolder();

        // The error must come before a key file is made, so that a mistyped setting is not
        // silently replaced by a new key.
        Assert.Throws<FormatException>(() => new PreferencesStore(dir.Path, "prefs", "short"));
        Assert.False(File.Exists(Path.Combine(dir.Path, "prefs.key")));
    }
}
