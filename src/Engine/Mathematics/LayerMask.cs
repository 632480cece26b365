namespace Engine.Mathematics;

/// <summary>
/// A set of layers as a 32-bit mask, interchangeable with int. Layer numbers are taken modulo 32,
/// as the shift does, so -1 is every layer and -5 is every layer except 2.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Nothing => new(0);
    public static LayerMask Everything => new(-1);

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    public static int FromLayer(int layer) => 1 << layer;

    /// <summary>The mask of the named layers; names no layer carries are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = Layers.NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static int NameToLayer(string? layerName) => Layers.NameToLayer(layerName);

    public static string LayerToName(int layer) => Layers.LayerToName(layer);
}
