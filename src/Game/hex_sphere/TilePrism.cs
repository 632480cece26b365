using System.Numerics;

namespace QueltCore.HexSphere;

/// <summary>
/// The layout of a tile raised into a prism, without a host: for n corners, 5n vertices (the n raised top corners,
/// then one block of four per side wall k at b = n + 4k: lower k, lower k + 1, raised k, raised k + 1, the last wall
/// closing on corner 0), the top fan and two triangles per wall, and the texture coordinates of the top and walls.
/// The caller raises points; this class only places them.
/// </summary>
public static class TilePrism
{
    /// <summary>The vertex list of the prism over <paramref name="lower"/> (sorted corners) and <paramref name="raised"/> (the same corners raised).</summary>
    public static Vector3[] Vertices(IReadOnlyList<Vector3> lower, IReadOnlyList<Vector3> raised)
    {
        int n = lower.Count;
        var result = new Vector3[5 * n];
        for (int k = 0; k < n; k++) result[k] = raised[k];
        for (int k = 0; k < n; k++)
        {
            int next = (k + 1) % n, b = n + 4 * k;
            result[b] = lower[k];
            result[b + 1] = lower[next];
            result[b + 2] = raised[k];
            result[b + 3] = raised[next];
        }
        return result;
    }

    /// <summary>
    /// The prism's triangles: <paramref name="flat"/> (the flat tile's list) with its first entries replaced by the top
    /// fan 0,1,2, 0,2,3, 0,3,4 (and 0,4,5 for six corners), then (b, b+1, b+2) and (b+1, b+3, b+2) for each wall.
    /// </summary>
    public static int[] Triangles(IReadOnlyList<int> flat, int corners)
    {
        var top = new List<int>(flat);
        int fan = corners == 6 ? 12 : 9;
        while (top.Count < fan) top.Add(0);
        for (int i = 0, j = 1; i < fan; i += 3, j++)
        {
            top[i] = 0;
            top[i + 1] = j;
            top[i + 2] = j + 1;
        }
        for (int k = 0; k < corners; k++)
        {
            int b = corners + 4 * k;
            top.Add(b); top.Add(b + 1); top.Add(b + 2);
            top.Add(b + 1); top.Add(b + 3); top.Add(b + 2);
        }
        return [.. top];
    }

    /// <summary>Indices of the vertices a later extrusion moves: the top corners and the upper edge of every wall.</summary>
    public static IEnumerable<int> RaisedVertices(int corners)
    {
        for (int k = 0; k < corners; k++) yield return k;
        for (int k = 0; k < corners; k++)
        {
            yield return corners + 4 * k + 2;
            yield return corners + 4 * k + 3;
        }
    }

    /// <summary>30 coordinates: the hexagonal top in the upper part of the texture, the six walls side by side below.</summary>
    public static Vector2[] HexUvs() => Uvs(
        [new(0.293f, 0.798f), new(0.397f, 0.977f), new(0.604f, 0.977f), new(0.707f, 0.798f), new(0.604f, 0.619f), new(0.397f, 0.619f)]);

    /// <summary>25 coordinates: the pentagonal top in the upper part of the texture, the five walls side by side below.</summary>
    public static Vector2[] PentUvs() => Uvs(
        [new(0.389f, 0.97f), new(0.611f, 0.97f), new(0.68f, 0.758f), new(0.5f, 0.627f), new(0.32f, 0.758f)]);

    /// <summary>Texture coordinates of a flat tile's n sorted corners: a circle of radius 0.5 around the middle, walked backwards.</summary>
    public static Vector2[] FlatUvs(int corners)
    {
        var uvs = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float theta = (float)i / corners * 360f * 0.017453292f + 1.5707964f;
            uvs[corners - 1 - i] = new Vector2(0.5f + 0.5f * MathF.Cos(theta), 0.5f + 0.5f * MathF.Sin(theta));
        }
        return uvs;
    }

    private static Vector2[] Uvs(Vector2[] top)
    {
        int n = top.Length;
        var uvs = new Vector2[5 * n];
        top.CopyTo(uvs, 0);
        for (int k = 0; k < n; k++)
        {
            float a = n - k;
            int b = n + 4 * k;
            uvs[b] = new Vector2(a / n, 0f);
            uvs[b + 1] = new Vector2((a - 1) / n, 0f);
            uvs[b + 2] = new Vector2(a / n, 0.6f);
            uvs[b + 3] = new Vector2((a - 1) / n, 0.6f);
        }
        return uvs;
    }
}
