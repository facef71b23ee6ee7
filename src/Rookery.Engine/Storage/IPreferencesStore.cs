namespace Rookery.Engine.Storage;

/// <summary>Text values by key, kept in memory until <see cref="Flush"/> writes them out.</summary>
public interface IPreferencesStore
{
    /// <summary>The stored text, or <paramref name="defaultValue"/> when the key is absent.</summary>
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes every value to storage; returns only when the write is durable.</summary>
    void Flush();
}
