using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.Dig;

namespace QueltCore.Content.GameScene;

/// <summary>
/// What each liquid does to a swimmer: after the swimming module's drowning delay, every tick deals the liquid's
/// damage (water barely, toxic pools more, lava a lot), and a ring of bubbles in the liquid's colour shows around
/// the character while it swims. <see cref="SwimmingTable"/> builds the character's table and its bubble effects.
/// </summary>
public static class LiquidsContent
{
    public static float Damage(SwimmingZoneType type) => type switch
    {
        SwimmingZoneType.Water => 3f,
        SwimmingZoneType.ToxicGreen => 6f,
        SwimmingZoneType.ToxicPurple => 8f,
        SwimmingZoneType.Lava => 14f,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No damage for that liquid."),
    };

    /// <summary>One entry per liquid, each with its bubbles built under <paramref name="character"/> (inactive until it swims).</summary>
    public static List<SwimmingTypeStruct> SwimmingTable(Transform character)
    {
        var table = new List<SwimmingTypeStruct>();
        foreach (var type in Enum.GetValues<SwimmingZoneType>())
            table.Add(new SwimmingTypeStruct { type = type, dmg = Damage(type), particle = Bubbles(character, type) });
        return table;
    }

    private static ParticleSystem Bubbles(Transform character, SwimmingZoneType type)
    {
        var go = new GameObject("Swim" + type, character);
        go.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        go.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        var color = PlanetFloorBuilder.LiquidColor(type);
        ps.Main.Loop = true;
        ps.Main.StartLifetime = new MinMaxCurve(0.4f, 0.7f);
        ps.Main.StartSpeed = new MinMaxCurve(0.5f, 1.2f);
        ps.Main.StartSize = new MinMaxCurve(0.1f, 0.2f);
        ps.Main.StartColor = new MinMaxGradient(color, Color.Lerp(color, Color.White, 0.5f));
        ps.Emission.RateOverTime = 18f;
        ps.Shape.Radius = 0.45f;
        ps.Shape.Angle = 10f;
        go.AddComponent<ParticleSystemRenderer>();
        go.SetActive(false);
        return ps;
    }
}
