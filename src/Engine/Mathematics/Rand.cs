using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// The engine's one shared random generator; code that wants its own stream takes a <see cref="RandomSource"/>
/// instead. Main thread only. Every host start puts a fresh generator here, seeded with the host's seed, so a run
/// draws the same sequence whatever ran before it in the process; a generator put here stays until the next start.
/// </summary>
public static class Rand
{
    /// <summary>The shared generator behind this facade; replace it to inject a scripted one.</summary>
    public static RandomSource Source { get; set; } = new();

    /// <summary>The seed the running host started the shared generator from.</summary>
    public static int StartSeed { get; private set; }

    public static void Seed(int seed) => Source.Seed(seed);

    // A new generator rather than a reseed: a scripted source a test put here must not leak into the next run.
    internal static void Reset(int seed)
    {
        StartSeed = seed;
        Source = new RandomSource(seed);
    }

    /// <summary>Same as <see cref="Seed"/>.</summary>
    public static void InitState(int seed) => Source.Seed(seed);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Source.Value;

    /// <inheritdoc cref="RandomSource.InsideUnitSphere"/>
    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere();

    /// <inheritdoc cref="RandomSource.OnUnitSphere"/>
    public static Vector3 OnUnitSphere => Source.OnUnitSphere();

    /// <inheritdoc cref="RandomSource.InsideUnitCircle"/>
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle();
}
