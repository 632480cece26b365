using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// A seedable pseudo-random generator (xorshift128) with the draws games need. The same seed always gives
/// the same sequence on every platform. Not for security.
/// </summary>
public sealed class RandomSource
{
    private const int FloatSteps = 1 << 24;
    private uint _x, _y, _z, _w;

    public RandomSource(int seed) => Seed(seed);

    /// <summary>A generator seeded from the system's entropy.</summary>
    public RandomSource() : this(EntropySeed())
    {
    }

    /// <summary>A seed drawn from the system's entropy, for runs that should differ but can be told to repeat.</summary>
    public static int EntropySeed() => System.Random.Shared.Next(int.MinValue, int.MaxValue);

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        // Spread the seed over the whole state; xorshift needs a non-zero state.
        uint s = unchecked((uint)seed);
        _x = SplitMix(ref s);
        _y = SplitMix(ref s);
        _z = SplitMix(ref s);
        _w = SplitMix(ref s);
        if ((_x | _y | _z | _w) == 0) _w = 1;
    }

    public uint NextUInt()
    {
        uint t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>A float in [0, 1] with both ends possible: one of 2^24 + 1 evenly spaced values.</summary>
    public float Value => NextBelow(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>An int in [min, max): max never comes out; min when max &lt;= min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return (int)(min + (long)NextBelow((uint)((long)max - min)));
    }

    /// <summary>A float between min and max with both ends possible; the arguments may come in either order.</summary>
    public float Range(float min, float max)
    {
        float t = Value;
        return min * (1f - t) + max * t;
    }

    /// <summary>A point in the unit ball: x, then y, then z each drawn in [-1, 1], the triple redrawn until inside.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Signed(), Signed(), Signed());
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A unit vector: a point drawn as in <see cref="InsideUnitSphere"/> (too short ones redrawn), normalised.</summary>
    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Signed(), Signed(), Signed());
            float sqr = p.LengthSquared();
            if (sqr <= 1f && sqr > 1e-6f) return p / MathF.Sqrt(sqr);
        }
    }

    /// <summary>A point in the unit disc: x, then y each drawn in [-1, 1], the pair redrawn until inside.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Signed(), Signed());
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    private float Signed() => Range(-1f, 1f);

    /// <summary>Uniform in [0, bound) without modulo bias (bound &gt; 0).</summary>
    private uint NextBelow(uint bound)
    {
        ulong product = (ulong)NextUInt() * bound;
        uint low = (uint)product;
        if (low < bound)
        {
            uint threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * bound;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }

    private static uint SplitMix(ref uint state)
    {
        uint z = state += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }
}
