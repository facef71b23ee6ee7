using Rookery.Engine.Storage;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>
/// The four saved records and the unsaved one, loaded from and saved to a preferences store.
/// A stored record that cannot be read gives that record's defaults; its text is kept in the
/// store under "&lt;key&gt;.unreadable" first, so the next save cannot overwrite it.
/// </summary>
public sealed class SaveDataRepository
{
    public const string UserDataKey = "crypto_user";
    public const string ConfigDataKey = "crypto_config";
    public const string ContinueDataKey = "crypto_continue";
    public const string CommonDataKey = "crypto_common";
    public const string UnreadableSuffix = ".unreadable";

    private readonly IPreferencesStore _store;
    private readonly Action<string> _log;
    private string? _lastSaveFailure;

    public SaveDataRepository(IPreferencesStore store, Action<string>? log = null)
    {
        _store = store;
        _log = log ?? (message => Console.Error.WriteLine(message));
        continueData = NewContinueData();
    }

    public UserData userData { get; private set; } = new();
    public ConfigData configData { get; private set; } = new();

    /// <summary>The snapshot of a game in progress: an empty record after a load, none after a delete.</summary>
    public ContinueData? continueData { get; private set; }

    public CommonData commonData { get; private set; } = new();
    public TemporaryData tempraryData { get; private set; } = new();

    /// <summary>Reads the four records, in the order user, configuration, continue, common.</summary>
    public void Load()
    {
        userData = Read(UserDataKey, UserData.FromJson, () => new UserData());
        configData = Read(ConfigDataKey, ConfigData.FromJson, () => new ConfigData());
        continueData = Read(ContinueDataKey, (text, _) => ReadContinueData(text), NewContinueData);
        commonData = Read(CommonDataKey, (text, _) => CommonData.FromJson(text), () => new CommonData());
    }

    /// <summary>Writes all four records, then flushes the store. A store that cannot be written is
    /// logged and reported as false: the records stay in memory and the next save tries again.</summary>
    public bool Save()
    {
        _store.SetString(UserDataKey, UserData.ToJson(userData));
        _store.SetString(ConfigDataKey, ConfigData.ToJson(configData));
        _store.SetString(ContinueDataKey, ContinueData.ToJson(continueData));
        _store.SetString(CommonDataKey, CommonData.ToJson(commonData));
        try
        {
            _store.Flush();
            _lastSaveFailure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once per reason: a full disk would otherwise be reported at every turn.
            if (e.Message != _lastSaveFailure)
                _log($"Saving the records failed: {e.Message}");
            _lastSaveFailure = e.Message;
            return false;
        }
    }

    public bool PushContinueData(ContinueData data)
    {
        continueData = data;
        return Save();
    }

    public bool DeleteContinueData()
    {
        continueData = null;
        return Save();
    }

    public void ReleaseContinueData() => continueData = null;

    /// <summary>No stored snapshot gives the empty record of this player, read after the user and
    /// configuration records: its seed supply is made as a new game's would be.</summary>
    private ContinueData ReadContinueData(string text) =>
        string.IsNullOrWhiteSpace(text) ? NewContinueData() : ContinueData.FromJson(text);

    private ContinueData NewContinueData() =>
        new(new UsedSeedSelector(DateTime.Now.Ticks, configData.GetEggSelectSetting().GetSelectedSeeds(), userData.isFirstBoot));

    private T Read<T>(string key, Func<string, Action<string>, T> fromJson, Func<T> defaults)
    {
        var text = _store.GetString(key, "");
        try
        {
            var record = fromJson(text, problem => _log($"Saved record {key}: {problem}."));
            // A record that reads but carries keys it does not have is another record's text, or junk:
            // what fits is used, and the whole text is kept so the next save cannot lose it.
            var unknown = JsonSettings.UnknownKeys<T>(text);
            if (unknown.Count > 0)
            {
                var aside = KeepAside(key, text);
                _log($"Saved record {key} does not fit its record (unknown keys {string.Join(", ", unknown.Take(5))}); " +
                    $"kept the text under {aside}, using what fits and the defaults for the rest.");
            }
            return record;
        }
        catch (Exception e)
        {
            var aside = KeepAside(key, text);
            _log($"Saved record {key} is unreadable ({e.GetType().Name}: {e.Message}); using its defaults, kept the text under {aside}.");
            return defaults();
        }
    }

    private string KeepAside(string key, string text)
    {
        var aside = key + UnreadableSuffix;
        for (var n = 2; _store.HasKey(aside) && _store.GetString(aside) != text; n++)
            aside = $"{key}{UnreadableSuffix}.{n}";
        _store.SetString(aside, text);
        return aside;
    }
}
