using Rookery.Engine.App;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>
/// The texts of the UI by key, one table per language ("Japanese", "English"). Changing the language
/// sends "OnLocalize" to every object under each active root, then raises <see cref="LanguageChanged"/>.
/// One per world (<see cref="World.Localization"/>).
/// </summary>
public sealed class Localization
{
    public const string Japanese = "Japanese";
    public const string English = "English";

    /// <summary>The message every object under an active root receives when the language changes.</summary>
    public const string LocalizeMessage = "OnLocalize";

    private readonly World _world;
    private readonly Dictionary<string, Dictionary<string, string>> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<(string Language, string Key)> _reportedMissing = new();
    private Dictionary<string, string> _current;
    private string _language;

    internal Localization(World world)
    {
        _world = world;
        _tables[Japanese] = new Dictionary<string, string>(StringComparer.Ordinal);
        _tables[English] = new Dictionary<string, string>(StringComparer.Ordinal);
        var system = world.Platform.SystemLanguage;
        _language = _tables.ContainsKey(system) ? system : English;
        _current = _tables[_language];
    }

    /// <summary>Raised with the new language's name after the "OnLocalize" broadcast.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>Rises whenever the language changes or texts are loaded; labels compare it to refresh.</summary>
    public int Version { get; private set; }

    public IReadOnlyCollection<string> Languages => _tables.Keys;

    /// <summary>The current language by name. Setting an unknown name throws; setting the same one does nothing.</summary>
    public string Language
    {
        get => _language;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!_tables.TryGetValue(value, out var table))
                throw new ArgumentException($"Unknown language '{value}'; known: {string.Join(", ", _tables.Keys)}.", nameof(value));
            if (value == _language) return;
            _language = value;
            _current = table;
            Version++;
            foreach (var root in _world.AllRoots())
                if (root.ActiveInHierarchy && !root.IsDestroyed) root.BroadcastMessage(LocalizeMessage);
            LanguageChanged?.Invoke(value);
        }
    }

    /// <summary>Adds (or replaces) texts of a language; a new language name becomes selectable.</summary>
    public void Load(string language, IDictionary<string, string> texts)
    {
        ArgumentException.ThrowIfNullOrEmpty(language);
        ArgumentNullException.ThrowIfNull(texts);
        if (!_tables.TryGetValue(language, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            _tables[language] = table;
        }
        foreach (var (key, text) in texts) table[key] = text;
        Version++;
    }

    public bool Exists(string key) => key != null && _current.ContainsKey(key);

    public bool TryGet(string key, out string text)
    {
        if (key != null && _current.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        text = string.Empty;
        return false;
    }

    /// <summary>The text of a key in the current language; a missing key gives the key itself (logged once).</summary>
    public string Get(string key)
    {
        if (key == null) return string.Empty;
        if (_current.TryGetValue(key, out var text)) return text;
        if (_reportedMissing.Add((_language, key))) Log.Warning($"Localization: no {_language} text for key '{key}'.");
        return key;
    }
}
