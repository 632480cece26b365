/*
 * Stores each dictionary entry as a property holding a two-element array, type name then value,
 * such as "level":["int",5]. JSON has a single number type, so without the name an int 5 and a
 * long 5 would read back alike. Read and Write must keep the same names and order, and Expect
 * checks the tokens that frame each entry on reading.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>
/// Text form of a string-to-object dictionary whose values keep their own type. Only plain values
/// (bool, int, long, float, double, string) are accepted in either direction; floating-point ones finite only.
/// </summary>
internal sealed class PlainValueDictionaryConverter : JsonConverter<Dictionary<string, object>>
{
    public override Dictionary<string, object> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        var result = new Dictionary<string, object>();
        // Each pass starts on a property name and ends on that entry's EndArray; the loop stops on
        // EndObject, where the serialiser expects a converter to leave the reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString()!;
            reader.Read();
            Expect(ref reader, JsonTokenType.StartArray);
            reader.Read();
            var kind = reader.GetString();
            reader.Read();
            // These arms have no common type, so each value is boxed as its own; with numeric arms
            // alone C# would widen them all to double. A repeated key keeps its last value.
            result[key] = kind switch
            {
                "bool" => reader.GetBoolean(),
                "int" => reader.GetInt32(),
                "long" => reader.GetInt64(),
                "float" => FiniteNumberConverter<float>.ReadFinite(ref reader),
                "double" => FiniteNumberConverter<double>.ReadFinite(ref reader),
                "string" => reader.GetString() ?? throw new JsonException("a plain string value is absent"),
                _ => throw new JsonException($"\"{kind}\" is not a plain value type"),
            };
            // A third element, as in ["int",5,6], is refused here.
            reader.Read();
            Expect(ref reader, JsonTokenType.EndArray);
        }
        return result;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<string, object> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (key, item) in value)
        {
            writer.WritePropertyName(key);
            writer.WriteStartArray();
            switch (item)
            {
                case bool b: writer.WriteStringValue("bool"); writer.WriteBooleanValue(b); break;
                case int i: writer.WriteStringValue("int"); writer.WriteNumberValue(i); break;
                case long l: writer.WriteStringValue("long"); writer.WriteNumberValue(l); break;
                case float f: writer.WriteStringValue("float"); writer.WriteNumberValue(f); break;
                case double d: writer.WriteStringValue("double"); writer.WriteNumberValue(d); break;
                case string s: writer.WriteStringValue("string"); writer.WriteStringValue(s); break;
                // Null matches no type pattern and lands here, with the entry's array already
                // begun in the writer.
                default: throw new NotSupportedException($"Value of \"{key}\" is {item?.GetType().Name ?? "absent"}; only plain values can be saved.");
            }
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (reader.TokenType != token)
            throw new JsonException($"expected {token}, found {reader.TokenType}");
    }
}
