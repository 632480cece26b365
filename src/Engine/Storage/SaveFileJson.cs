using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// Serialiser options of the save files. Records store only the members marked <see cref="JsonIncludeAttribute"/>
/// (private fields included), under their own names; polymorphic type handling is never switched on.
/// Floating-point numbers are finite in both directions (<see cref="FiniteNumberConverter{T}"/>).
/// Decide: a record's nullability is its validation. A member declared non-nullable (a list the record needs) that
/// reads as null makes the record damaged, and one that holds null can't be written; members declared nullable may be
/// null. A record with further rules refuses itself from <see cref="IJsonOnDeserialized"/> with a <see cref="JsonException"/>.
/// </summary>
internal static class SaveFileJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PreferredObjectCreationHandling = JsonObjectCreationHandling.Replace,
            RespectNullableAnnotations = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { MarkedMembersOnly } },
        };
        options.Converters.Add(new PlainValueDictionaryConverter());
        options.Converters.Add(new FiniteNumberConverter<float>());
        options.Converters.Add(new FiniteNumberConverter<double>());
        options.MakeReadOnly();
        return options;
    }

    private static void MarkedMembersOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsValueType)
            return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var marked = info.Properties[i].AttributeProvider?.IsDefined(typeof(JsonIncludeAttribute), inherit: true) ?? false;
            if (!marked)
                info.Properties.RemoveAt(i);
        }
    }
}
