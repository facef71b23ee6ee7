namespace Rookery.Engine.Storage;

/// <summary>Where a world's preferences stores live; the save manager opens its store here.</summary>
public interface IPreferencesStorage
{
    IPreferencesStore Open(string name, Action<string>? log = null);
}

/// <summary>Encrypted stores in files under one folder: what the host keeps between runs.</summary>
public sealed class FilePreferencesStorage(string directory) : IPreferencesStorage
{
    public string Directory { get; } = directory;

    public IPreferencesStore Open(string name, Action<string>? log = null) => PreferencesStore.Open(Directory, name, log);
}

/// <summary>Stores in memory, gone with the world that holds them: a headless world writes nothing to disk.</summary>
public sealed class MemoryPreferencesStorage : IPreferencesStorage
{
    private readonly Dictionary<string, MemoryPreferencesStore> _stores = new(StringComparer.Ordinal);

    /// <summary>The store of that name; opening it again gives the same values.</summary>
    public IPreferencesStore Open(string name, Action<string>? log = null)
    {
        if (!_stores.TryGetValue(name, out var store)) _stores[name] = store = new MemoryPreferencesStore();
        return store;
    }
}

/// <summary>Text values by key, in memory only; a flush keeps nothing anywhere else.</summary>
public class MemoryPreferencesStore : IPreferencesStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public virtual void Flush() { }
}
