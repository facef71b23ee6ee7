using Rookery.Engine.Storage;

namespace Rookery.Testing;

/// <summary>Stored values in memory; a flush can be made to fail like a full disk.</summary>
public sealed class InMemoryPreferences : IPreferencesStore
{
    public Dictionary<string, string> Values { get; } = new();

    /// <summary>The values as they stood at the last successful flush.</summary>
    public Dictionary<string, string> Flushed { get; private set; } = new();

    public bool FailFlush { get; set; }

    public int FlushCount { get; private set; }

    public string GetString(string key, string defaultValue = "") => Values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => Values[key] = value;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => Values.Remove(key);

    public void Flush()
    {
        if (FailFlush) throw new IOException("No space left on device");
        FlushCount++;
        Flushed = new Dictionary<string, string>(Values);
    }
}
