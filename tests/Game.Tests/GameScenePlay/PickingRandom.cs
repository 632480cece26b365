using Engine.Mathematics;

namespace Game.Tests.GameScenePlay;

/// <summary>Random sources made to pick a chosen index, found by trying seeds from 0 up.</summary>
internal static class PickingRandom
{
    /// <summary>A random source whose next pick among <paramref name="count"/> is <paramref name="index"/>.</summary>
    public static RandomSource For(int index, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        for (int seed = 0; ; seed++)
            if (new RandomSource(seed).Range(0, count) == index) return new RandomSource(seed);
    }
}
