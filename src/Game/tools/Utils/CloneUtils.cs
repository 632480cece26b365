using System.Text.Json;
using System.Text.Json.Serialization;

namespace QueltCore.Tools.Utils;

/// <summary>Deep copies through JSON text.</summary>
public static class CloneUtils
{
    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Replace,
    };

    /// <summary>
    /// A copy that shares no written member with <paramref name="source"/>. Members the constructor pre-fills
    /// are replaced by the copied ones, never merged; members the serialiser does not write keep their constructor values.
    /// </summary>
    public static T? CloneJson<T>(T? source)
    {
        if (source is null)
            return default;
        return JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(source), ReadOptions);
    }
}
