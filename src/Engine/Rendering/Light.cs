using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A light. Directional lights shine along their transform's forward (+Z); the desktop renderer shades with the
/// brightest enabled directional light plus <see cref="RenderSettings.AmbientLight"/>.
/// </summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> s_live = new();

    static Light() => EngineRuntime.Started += s_live.Clear;

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>Reach of point and spot lights in world units.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>World direction the light travels in.</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    /// <summary>Enabled lights in live objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> AllLights => s_live;

    /// <summary>The brightest enabled directional light, or none.</summary>
    public static Light? MainDirectional
    {
        get
        {
            Light? best = null;
            foreach (var light in s_live)
                if (light.Type == LightType.Directional && (best == null || light.Intensity > best.Intensity)) best = light;
            return best;
        }
    }

    protected override void OnEnable() => s_live.Add(this);

    protected override void OnDisable() => s_live.Remove(this);
}
