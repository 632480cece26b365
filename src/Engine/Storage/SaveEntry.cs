using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>One entry of a save file: {"type": stored name, "value": the value's JSON}, made and read back.</summary>
internal static class SaveEntry
{
    private const string TypeMember = "type";
    private const string ValueMember = "value";

    public static JsonObject Create(string storedName, JsonNode? value) => new() { [TypeMember] = storedName, [ValueMember] = value };

    /// <returns>Null with the value when the entry reads as <paramref name="asked"/>, else what is wrong with it.</returns>
    public static string? Read(JsonNode? entry, Type asked, SaveTypeRegistry types, out object? value)
    {
        value = null;
        if (entry is not JsonObject entryObject
            || !entryObject.TryGetPropertyValue(TypeMember, out var typeNode)
            || typeNode is not JsonValue typeValue
            || !typeValue.TryGetValue(out string? storedName))
            return "is damaged";
        if (!types.TryGetType(storedName, out var type))
            return $"names \"{storedName}\", which is not a save type";
        if (!asked.IsAssignableFrom(type))
            return $"holds {storedName}, not {asked.Name}";
        try
        {
            entryObject.TryGetPropertyValue(ValueMember, out var valueNode);
            // Nothing is ever saved as null, so an absent or null value is damage, not a stored "nothing".
            value = valueNode?.Deserialize(type, SaveFileJson.Options);
            return value is null ? "has no value" : null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            return $"can't be read as {storedName}: {e.Message}";
        }
    }
}
