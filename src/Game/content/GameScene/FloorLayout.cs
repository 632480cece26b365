using System.Numerics;
using Engine.Mathematics;
using GameCore.GameScene.Dig;

namespace QueltCore.Content.GameScene;

/// <summary>
/// What makes one floor: its id and name, the planet's ground colour, the axis and seed of its rock bands, and where
/// (as directions from the planet's centre) its open places are: the extractor's landing points, the enemies'
/// spawn points, the pools and the trampolines, and the centres of its ore veins.
/// </summary>
public sealed record FloorLayout(
    string id,
    string name,
    Color ground,
    Vector3 bandAxis,
    int seed,
    Vector3[] landing,
    Vector3[] spawns,
    FloorLayout.Pool[] pools,
    Vector3[] trampolines,
    FloorLayout.Vein[] veins)
{
    public readonly record struct Pool(Vector3 at, GameCore.GameScene.Dig.SwimmingZoneType type, float radius);

    /// <summary>A cluster of ore blocks around <paramref name="at"/>: gem veins in pink crystal, ingot veins in gold-flecked rock.</summary>
    public readonly record struct Vein(Vector3 at, bool gem);

    /// <summary>The direction at latitude <paramref name="latitude"/> and longitude <paramref name="longitude"/>, in degrees (+Y is north).</summary>
    public static Vector3 At(float latitude, float longitude)
    {
        float lat = latitude * MathF.PI / 180f, lon = longitude * MathF.PI / 180f;
        return new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
    }

    /// <summary>Every kind of block a floor holds: each rock kind and both crystals, whatever the bands give.</summary>
    public static IReadOnlyList<StoneType> RequiredKinds => StoneKinds.All.Select(k => k.type).ToArray();
}
