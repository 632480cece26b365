namespace GameCore.GameScene.Dig;

/// <summary>
/// The dig effect id of each <see cref="StoneType"/>: its enumerator name, built once per kind so that a strike
/// does not format a name on every hit.
/// </summary>
public static class StoneEffectIds
{
    private static readonly Dictionary<StoneType, string> s_names = Build();

    public static string Of(StoneType type) => s_names.TryGetValue(type, out var name) ? name : type.ToString();

    private static Dictionary<StoneType, string> Build()
    {
        var names = new Dictionary<StoneType, string>();
        foreach (var type in Enum.GetValues<StoneType>()) names[type] = type.ToString();
        return names;
    }
}
