using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// The engine's one shared random generator. Seed it for reproducible runs; code that wants its own
/// stream takes a <see cref="RandomSource"/> instead. Main thread only.
/// </summary>
public static class Rand
{
    /// <summary>The shared generator behind this facade; replace it to inject a scripted one.</summary>
    public static RandomSource Source { get; set; } = new();

    public static void Seed(int seed) => Source.Seed(seed);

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
