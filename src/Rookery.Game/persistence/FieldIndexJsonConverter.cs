/*
 * Stores a cell as a small JSON object and rebuilds it from one, rejecting other shapes except
 * null.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>A cell as the object {"x": x, "y": y}; a missing component reads as 0.</summary>
public sealed class FieldIndexJsonConverter : JsonConverter<FieldIndex>
{
    public override void WriteJson(JsonWriter writer, FieldIndex value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(value.x);
        writer.WritePropertyName("y");
        writer.WriteValue(value.y);
        writer.WriteEndObject();
    }

    public override FieldIndex ReadJson(JsonReader reader, Type objectType, FieldIndex existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // A JSON null leaves the caller's existing value in place rather than producing cell (0,
        // 0).
        if (reader.TokenType == JsonToken.Null)
            return existingValue;
        // Load consumes the whole value, leaving the reader on its last token; an array such as
        // [3, 4] throws here.
        if (JToken.Load(reader) is not JObject cell)
            throw new JsonSerializationException("A cell must be an object with \"x\" and \"y\".");
        // An explicit null component also reads as 0, so {"x": 3, "y": null} gives (3, 0).
        return new FieldIndex(cell.Value<int?>("x") ?? 0, cell.Value<int?>("y") ?? 0);
    }
}
