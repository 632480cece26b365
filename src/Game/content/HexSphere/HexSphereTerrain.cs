using System.Numerics;
using QueltCore.HexSphere;

namespace QueltCore.Content.HexSphere;

/// <summary>
/// Paints the demo planet: an elevation made of a few fixed waves over the sphere picks each tile's terrain (water
/// lowest, then sand, grass, forest, rock), which gives its group, height, navigability and path cost. The same
/// planet every run.
/// </summary>
public static class HexSphereTerrain
{
    private static readonly (Vector3 Direction, float Frequency, float Phase, float Weight)[] s_waves =
    [
        (Vector3.Normalize(new(0.3f, 0.9f, 0.2f)), 3.1f, 0.4f, 1f),
        (Vector3.Normalize(new(-0.8f, 0.1f, 0.5f)), 4.3f, 1.7f, 0.7f),
        (Vector3.Normalize(new(0.5f, -0.4f, -0.7f)), 6.2f, 2.9f, 0.45f),
        (Vector3.Normalize(new(-0.2f, -0.7f, 0.6f)), 9.7f, 0.9f, 0.25f),
    ];

    /// <summary>The elevation at a point of the unit sphere, roughly −1 to 1.</summary>
    public static float Elevation(Vector3 direction)
    {
        float sum = 0f, weights = 0f;
        foreach (var (d, frequency, phase, weight) in s_waves)
        {
            sum += MathF.Sin(Vector3.Dot(direction, d) * frequency + phase) * weight;
            weights += weight;
        }
        return sum / weights;
    }

    /// <summary>The terrain group for an elevation.</summary>
    public static int GroupAt(float elevation) => elevation switch
    {
        < -0.12f => HexSphereLook.Water,
        < -0.02f => 1,
        < 0.3f => 0,
        < 0.5f => 3,
        _ => 4,
    };

    public static void Paint(Hexsphere planet)
    {
        foreach (var tile in planet.tiles)
        {
            var local = Vector3.Normalize(tile.Transform.LocalPosition);
            int group = GroupAt(Elevation(local));
            var terrain = HexSphereLook.Terrains[group];
            tile.SetExtrusionHeight(terrain.Height);
            tile.SetGroupID(group);
            tile.navigable = terrain.Navigable;
            tile.pathCost = terrain.PathCost;
        }
    }
}
