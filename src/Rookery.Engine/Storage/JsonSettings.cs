using Newtonsoft.Json;

namespace Rookery.Engine.Storage;

/// <summary>
/// The one JSON configuration of the saved records: enums as integers, enum-keyed dictionaries
/// by member name, floats with a decimal place, nulls ignored on read, private setters honoured,
/// date-like strings left as text.
/// </summary>
public static class JsonSettings
{
    private static readonly JsonSerializer Indented = JsonSerializer.Create(CreateSettings(Formatting.Indented));
    private static readonly JsonSerializer Compact = JsonSerializer.Create(CreateSettings(Formatting.None));

    /// <summary>A fresh copy of the settings, for callers that need a serializer of their own.</summary>
    public static JsonSerializerSettings CreateSettings(Formatting formatting = Formatting.Indented) => new()
    {
        Formatting = formatting,
        ContractResolver = new PrivatePropertyContractResolvers(),
        NullValueHandling = NullValueHandling.Ignore,
        // A stored date text must come back as the same text, not be parsed and re-formatted.
        DateParseHandling = DateParseHandling.None,
        FloatFormatHandling = FloatFormatHandling.DefaultValue,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    public static string Serialize(object? value, bool indented)
    {
        using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        (indented ? Indented : Compact).Serialize(writer, value);
        return writer.ToString();
    }

    /// <summary>The record in <paramref name="text"/>, or the type's default for an empty text or
    /// a JSON null. Malformed text throws <see cref="JsonException"/>.</summary>
    public static T? Deserialize<T>(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        return Compact.Deserialize<T>(reader);
    }

    /// <summary>
    /// The keys of the JSON object in <paramref name="text"/> that <typeparamref name="T"/> has no saved
    /// property for: none for an empty text or one that is not an object.
    /// </summary>
    public static IReadOnlyList<string> UnknownKeys<T>(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return [];
        if (Compact.ContractResolver.ResolveContract(typeof(T)) is not Newtonsoft.Json.Serialization.JsonObjectContract contract) return [];
        if (Newtonsoft.Json.Linq.JToken.Parse(text) is not Newtonsoft.Json.Linq.JObject json) return [];
        var known = contract.Properties.Where(p => !p.Ignored).Select(p => p.PropertyName).ToHashSet(StringComparer.Ordinal);
        return json.Properties().Select(p => p.Name).Where(name => !known.Contains(name)).ToList();
    }

    /// <summary>
    /// A new <typeparamref name="T"/> from its parameterless constructor with the stored values
    /// read over it: keys the text lacks keep the constructor's defaults. An empty text or a JSON
    /// null gives the default record; malformed text, or text that is not a JSON object, throws
    /// <see cref="JsonException"/>.
    /// </summary>
    public static T PopulateOrDefault<T>(string? text) where T : class, new()
    {
        var record = new T();
        if (string.IsNullOrWhiteSpace(text))
            return record;

        using var reader = new JsonTextReader(new StringReader(text));
        if (!reader.Read() || reader.TokenType == JsonToken.Null)
            return record;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Expected a JSON object for {typeof(T).Name}, found {reader.TokenType}.");

        Compact.Populate(reader, record);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new JsonReaderException($"Unexpected text after the {typeof(T).Name} object.");
        }
        return record;
    }
}
