using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The three projectiles and their database. Bullets and electric bolts are small glowing spheres with a trigger on
/// the "Projectile" layer that fly straight (no gravity); the grenade is a solid ball that rolls on stone and
/// ground, pulled to the planet's centre by its own routine rather than by world gravity. Templates are inactive:
/// the pools activate what they hand out.
/// </summary>
public static class ProjectilesContent
{
    /// <summary>The reach of a shot's trigger: wide enough that a shot moving a third of a unit a physics step cannot skip an enemy.</summary>
    public const float HitRadius = 0.22f;

    public static readonly Color BulletColor = new(1f, 0.92f, 0.45f, 1f);
    public static readonly Color ElectricColor = new(0.45f, 0.9f, 1f, 1f);
    public static readonly Color GrenadeColor = new(0.25f, 0.4f, 0.2f, 1f);

    public static ProjectileConfig Bullet() => Config("Bullet", Shot<ProjectileBullet>("Bullet", BulletColor, 0.16f));

    public static ProjectileConfig Electricity() => Config("Electricity", Shot<ProjectileBullet>("Electricity", ElectricColor, 0.2f));

    public static ProjectileConfig Grenade()
    {
        var root = GameObject.CreateTemplate("Grenade", false);
        root.Layer = GameSceneLayers.Projectile;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 0.5f;
        body.Drag = 0.4f;
        root.AddComponent<SphereCollider>().Radius = 0.18f;
        root.AddComponent<ProjectileGrenade>();
        ContentShapes.Shape(root.Transform, Sphere, "Shell", Vector3.Zero, new Vector3(0.36f), GrenadeColor);
        ContentShapes.Shape(root.Transform, Cube, "Pin", new Vector3(0f, 0.18f, 0f), new Vector3(0.1f, 0.08f, 0.1f), new Color(0.8f, 0.8f, 0.2f, 1f));
        return Config("Grenade", root);
    }

    public static ProjectileDatabase Database(ProjectileConfig bullet, ProjectileConfig grenade, ProjectileConfig electricity)
    {
        var database = new ProjectileDatabase { Name = nameof(ProjectileDatabase) };
        database._projectileConfigs[ProjectileType.Bullet] = bullet;
        database._projectileConfigs[ProjectileType.Grenade] = grenade;
        database._projectileConfigs[ProjectileType.Electricity] = electricity;
        return database;
    }

    private static ProjectileConfig Config(string name, GameObject template) => new() { Name = name, _prefab = template };

    private static GameObject Shot<T>(string name, Color color, float size) where T : ProjectileBase
    {
        var root = GameObject.CreateTemplate(name, false);
        root.Layer = GameSceneLayers.Projectile;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        ContentShapes.Trigger(root, HitRadius);
        root.AddComponent<T>();
        var glow = ContentShapes.Shape(root.Transform, Sphere, "Glow", Vector3.Zero, new Vector3(size), color);
        glow.GetComponent<MeshRenderer>()!.SharedMaterial = Glowing(name, color);
        var trail = new GameObject("Trail", root.Transform).AddComponent<TrailRenderer>();
        trail.Time = 0.08f;
        trail.StartWidth = size * 0.8f;
        trail.EndWidth = 0f;
        trail.StartColor = color;
        trail.EndColor = new Color(color.R, color.G, color.B, 0f);
        return root;
    }

    private static Material Glowing(string name, Color color) => ContentShapes.GlowingOf(name, color, 1f);
}
