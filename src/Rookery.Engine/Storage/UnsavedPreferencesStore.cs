namespace Rookery.Engine.Storage;

/// <summary>
/// The store of a run whose saved data cannot be used: values live in memory only, and every flush
/// fails with the reason, so nothing ever claims to have saved and nothing is written over the files.
/// </summary>
public sealed class UnsavedPreferencesStore : IPreferencesStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public UnsavedPreferencesStore(string reason) => Reason = reason;

    /// <summary>Why progress is not saved in this run.</summary>
    public string Reason { get; }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void Flush() => throw new IOException($"Progress is not saved in this run: {Reason}");
}
