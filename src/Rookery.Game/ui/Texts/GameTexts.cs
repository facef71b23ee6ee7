using System.Reflection;
using Newtonsoft.Json;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Texts;

/// <summary>
/// The game's texts by key, in Japanese and English. Each screen keeps its own file beside this one
/// ("popups.json", "title.json"...), shaped { "Japanese": { key: text }, "English": { key: text } };
/// all of them are loaded into the localisation table at start-up.
/// </summary>
public static class GameTexts
{
    private const string Prefix = "Rookery.Game.ui.Texts.";

    public static void LoadInto(Localization table) => LoadInto(table, ReadAll());

    public static void LoadInto(Localization table, Dictionary<string, Dictionary<string, string>> all)
    {
        foreach (var (language, texts) in all)
            table.Load(language, texts);
    }

    /// <summary>Every text file merged: language → key → text. A key given twice is a clear error.</summary>
    public static Dictionary<string, Dictionary<string, string>> ReadAll()
    {
        var merged = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var asm = typeof(GameTexts).Assembly;
        foreach (var name in asm.GetManifestResourceNames().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            using var stream = asm.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            var file = JsonConvert.DeserializeObject<Dictionary<string, Dictionary<string, string>>>(reader.ReadToEnd())
                       ?? throw new InvalidDataException($"Text file {name} is empty.");
            foreach (var (language, texts) in file)
            {
                if (!merged.TryGetValue(language, out var into)) merged[language] = into = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var (key, text) in texts)
                    if (!into.TryAdd(key, text)) throw new InvalidDataException($"Text key '{key}' ({language}) is given twice; the second is in {name}.");
            }
        }
        return merged;
    }
}
