using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Scene-wide lighting and sky. The sky is a vertical gradient from <see cref="SkyboxTop"/> to
/// <see cref="SkyboxBottom"/> (equal colours give a plain sky). Values reset when a host starts.
/// </summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbient = new(0.32f, 0.34f, 0.4f, 1f);
    public static readonly Color DefaultSkyTop = new(0.36f, 0.56f, 0.85f, 1f);
    public static readonly Color DefaultSkyBottom = new(0.78f, 0.86f, 0.95f, 1f);

    static RenderSettings() => EngineRuntime.Started += Reset;

    public static Color AmbientLight { get; set; } = DefaultAmbient;

    public static Color SkyboxTop { get; set; } = DefaultSkyTop;

    public static Color SkyboxBottom { get; set; } = DefaultSkyBottom;

    /// <summary>Sets a plain sky of one colour.</summary>
    public static void SetSkyboxColor(Color color)
    {
        SkyboxTop = color;
        SkyboxBottom = color;
    }

    public static void Reset()
    {
        AmbientLight = DefaultAmbient;
        SkyboxTop = DefaultSkyTop;
        SkyboxBottom = DefaultSkyBottom;
    }
}
