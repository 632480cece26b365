namespace Engine.Mathematics;

/// <summary>
/// The 32 named layers objects can be on. Slots 0, 1, 2, 4 and 5 are built in; content names the
/// others with <see cref="Define"/> at start-up. Unnamed slots have the empty name.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private static readonly string[] Names = new string[Count];

    static Layers() => Reset();

    /// <summary>Names slot <paramref name="index"/>; an empty name clears it.</summary>
    public static void Define(int index, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        ArgumentNullException.ThrowIfNull(name);
        int existing = NameToLayer(name);
        if (name.Length > 0 && existing >= 0 && existing != index)
            throw new ArgumentException($"Layer name \"{name}\" is already used by layer {existing}.", nameof(name));
        Names[index] = name;
    }

    /// <summary>The slot named <paramref name="name"/> (exact, case-sensitive), or -1.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(Names, name);
    }

    /// <summary>The name of slot <paramref name="layer"/>; empty for unnamed or out-of-range slots.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    /// <summary>Back to the built-in names only.</summary>
    public static void Reset()
    {
        Array.Fill(Names, "");
        Names[Default] = "Default";
        Names[TransparentFX] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[Water] = "Water";
        Names[UI] = "UI";
    }
}
