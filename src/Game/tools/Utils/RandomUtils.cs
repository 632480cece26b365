using System.Numerics;
using Engine.Mathematics;

namespace QueltCore.Tools.Utils;

public static class RandomUtils
{
    public static float Sign() => Rand.Value > 0.5f ? -1f : 1f;

    /// <summary>Three draws in [min, max], in the order x, y, z.</summary>
    public static Vector3 RandomVector(float min, float max)
    {
        float x = Rand.Range(min, max);
        float y = Rand.Range(min, max);
        float z = Rand.Range(min, max);
        return new Vector3(x, y, z);
    }

    /// <summary>Random Euler angles, each in [0, 360].</summary>
    public static Vector3 RandomVector() => RandomVector(0f, 360f);
}
