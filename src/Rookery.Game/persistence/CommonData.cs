using Rookery.Engine.Storage;

namespace Rookery.Game.Persistence;

/// <summary>Named flags, stored under "crypto_common" as compact JSON.</summary>
public sealed class CommonData
{
    public Dictionary<string, bool> flags { get; private set; } = new(StringComparer.Ordinal);

    public bool ContainsFlag(string name) => flags.ContainsKey(name);
    public void RaiseFlag(string name) => flags[name] = true;
    public void DropFlag(string name) => flags[name] = false;

    /// <summary>The flag's value; callers ask <see cref="ContainsFlag"/> first.</summary>
    public bool ValidFlag(string name) => flags[name];

    public static string ToJson(CommonData record) => JsonSettings.Serialize(record, indented: false);

    public static CommonData FromJson(string text) => JsonSettings.PopulateOrDefault<CommonData>(text);
}
