using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The enemy kinds, their configs and templates. Small fast swarmers (spiders, snakes) give blue crystals, sturdier
/// blooms and flames green, skeletons red; the giant skeleton boss takes about half a minute of a levelled-up
/// arsenal. Contact damage (every 0.8 s while touching) runs from 2 for a spider to 7 for a skeleton, so a crowd of
/// four swarmers takes a standing character's 160 health in about fifteen seconds and a moving one rarely loses much.
/// Each template is an inactive object on the "Enemy" layer: the enemy unit walking the planet's surface at
/// its speed, standing off <see cref="StandOff"/> from the character and keeping <see cref="Spacing"/> from the
/// others (so a crowd rings the character and each enemy that hurts it is in sight), a collider for shots and scans, the hit flash on its body, a health bar and the damage-number anchor;
/// the model is primitives in the kind's colours and size. The floor's enemy pools give each copy its own context and
/// installer, so the template carries none.
/// </summary>
public static class EnemiesContent
{
    /// <param name="speed">surface speed in units a second (enemies far from the player run at 10 until close)</param>
    /// <param name="size">height of the model; the collider and bar follow it</param>
    public readonly record struct Kind(EnemyType type, float hp, float damage, int dropXp, ExpType dropType, float speed, float size);

    public static readonly IReadOnlyList<Kind> Kinds =
    [
        new(EnemyType.Spider, 24f, 2f, 1, ExpType.Blue, 2.8f, 0.55f),
        new(EnemyType.Snake, 40f, 3f, 2, ExpType.Blue, 3.1f, 0.45f),
        new(EnemyType.Bloom, 85f, 4f, 1, ExpType.Green, 1.9f, 0.95f),
        new(EnemyType.Flame, 60f, 5f, 1, ExpType.Green, 3.5f, 0.85f),
        new(EnemyType.Skeleton, 160f, 7f, 1, ExpType.Red, 2.3f, 1.3f),
        new(EnemyType.Boss_SkeletonGiant, 3000f, 15f, 6, ExpType.Red, 1.8f, 3f),
    ];

    /// <summary>How close to the character an enemy walks before it stands: inside the contact reach of 1, outside the body.</summary>
    public const float StandOff = 0.75f;

    /// <summary>Enemies keep this far apart, so a crowd rings the character instead of hiding in one spot.</summary>
    public const float Spacing = 1.1f;

    public const float HitRadius = 0.45f;
    public const float HitHeight = 1.2f;

    public static readonly Color SpiderBody = new(0.32f, 0.16f, 0.42f, 1f);
    public static readonly Color SnakeBody = new(0.35f, 0.75f, 0.2f, 1f);
    public static readonly Color BloomPetal = new(1f, 0.45f, 0.65f, 1f);
    public static readonly Color FlameBody = new(1f, 0.45f, 0.08f, 1f);
    public static readonly Color Bone = new(0.95f, 0.93f, 0.84f, 1f);
    public static readonly Color BossBone = new(0.78f, 0.76f, 0.7f, 1f);
    public static readonly Color EyeRed = new(1f, 0.1f, 0.1f, 1f);
    public static readonly Color Dark = new(0.08f, 0.08f, 0.1f, 1f);

    public static EnemyConfig Config(Kind kind) => new()
    {
        Name = kind.type.ToString(),
        _type = kind.type,
        _hp = kind.hp,
        _damage = kind.damage,
        _dropXpAmount = kind.dropXp,
        _dropExpType = kind.dropType,
        _prefab = Template(kind),
    };

    public static EnemiesDatabase Database(IEnumerable<EnemyConfig> configs)
    {
        var database = new EnemiesDatabase { Name = nameof(EnemiesDatabase) };
        database._enemies.AddRange(configs);
        return database;
    }

    /// <summary>Weapons and the chainsaw look for enemies five times a second within 10 units: about the visible half of the view.</summary>
    public static EnemiesDetectConfig DetectConfig() => new()
    {
        Name = nameof(EnemiesDetectConfig),
        _scanPeriod = 0.2f,
        _scanDistance = 10f,
        _scanMask = GameSceneLayers.EnemyMask,
        _obstacleMask = new LayerMask(0),
    };

    public static GameObject Template(Kind kind)
    {
        var root = GameObject.CreateTemplate(kind.type.ToString(), false);
        root.Layer = GameSceneLayers.Enemy;
        var agent = root.AddComponent<PathAgent>();
        agent.Surface = AgentSurface.Sphere;
        agent.MaxSpeed = kind.speed;
        agent.RotationSpeed = 540f;
        agent.EndReachedDistance = StandOff;
        agent.SeparationRadius = Spacing;
        agent.SeparationLayers = GameSceneLayers.EnemyMask.Value;
        agent.Enabled = false;
        root.AddComponent<DestinationSetter>();
        // A generous hit volume: shots are small and fast and the low kinds would slip under them otherwise.
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = MathF.Max(HitRadius, kind.size * 0.45f);
        collider.Height = MathF.Max(HitHeight, kind.size);
        collider.Center = new Vector3(0f, collider.Height * 0.5f, 0f);
        root.AddComponent<EnemyUnit>();
        var model = new GameObject("Model", root.Transform);
        var body = BuildModel(kind, model.Transform);
        var flash = root.AddComponent<CreatureHitVisualisationModule>();
        flash._targetRenderer = body.GetComponent<MeshRenderer>();
        flash._emissionColor = new Color(1f, 1f, 1f, 1f);
        flash._emissionTime = 0.08f;
        CreatureParts.HpBar<HpModuleEnemy>(root.Transform, kind.size + 0.35f, MathF.Min(1.6f, 0.5f + kind.size * 0.4f));
        CreatureParts.DamageNumbers(root.Transform, kind.size + 0.2f);
        return root;
    }

    /// <summary>Builds the kind's model under <paramref name="model"/> and returns its body, the part that flashes.</summary>
    private static GameObject BuildModel(Kind kind, Transform model) => kind.type switch
    {
        EnemyType.Spider => Spider(model, kind.size),
        EnemyType.Snake => Snake(model, kind.size),
        EnemyType.Bloom => Bloom(model, kind.size),
        EnemyType.Flame => Flame(model, kind.size),
        EnemyType.Skeleton => Skeleton(model, kind.size, Bone, false),
        EnemyType.Boss_SkeletonGiant => Skeleton(model, kind.size, BossBone, true),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind.type, "No model for that enemy kind."),
    };

    private static GameObject Spider(Transform m, float s)
    {
        var body = ContentShapes.Shape(m, Sphere, "Body", new Vector3(0f, s * 0.5f, 0f), new Vector3(s * 0.9f, s * 0.6f, s * 1.1f), SpiderBody);
        ContentShapes.Shape(m, Sphere, "Head", new Vector3(0f, s * 0.5f, s * 0.55f), new Vector3(s * 0.5f), SpiderBody * 0.8f + Color.Black * 0.2f);
        ContentShapes.Shape(m, Sphere, "EyeL", new Vector3(-s * 0.1f, s * 0.6f, s * 0.78f), new Vector3(s * 0.12f), EyeRed);
        ContentShapes.Shape(m, Sphere, "EyeR", new Vector3(s * 0.1f, s * 0.6f, s * 0.78f), new Vector3(s * 0.12f), EyeRed);
        for (int i = 0; i < 6; i++)
        {
            float side = i < 3 ? -1f : 1f;
            float z = ((i % 3) - 1) * s * 0.35f;
            ContentShapes.Shape(m, Cube, "Leg" + i, new Vector3(side * s * 0.55f, s * 0.3f, z), new Vector3(s * 0.7f, s * 0.08f, s * 0.08f),
                new Vector3(0f, 0f, side * -35f), Dark);
        }
        return body;
    }

    private static GameObject Snake(Transform m, float s)
    {
        GameObject? head = null;
        for (int i = 0; i < 6; i++)
        {
            float k = 1f - i * 0.12f;
            var seg = ContentShapes.Shape(m, Sphere, i == 0 ? "Head" : "Segment" + i,
                new Vector3(MathF.Sin(i * 0.9f) * s * 0.25f, s * 0.5f * k, s * 0.4f - i * s * 0.45f), new Vector3(s * k), i % 2 == 0 ? SnakeBody : SnakeBody * 0.75f + Color.Black * 0.25f);
            head ??= seg;
        }
        ContentShapes.Shape(m, Sphere, "EyeL", new Vector3(-s * 0.2f, s * 0.65f, s * 0.75f), new Vector3(s * 0.18f), new Color(1f, 0.9f, 0.1f, 1f));
        ContentShapes.Shape(m, Sphere, "EyeR", new Vector3(s * 0.2f, s * 0.65f, s * 0.75f), new Vector3(s * 0.18f), new Color(1f, 0.9f, 0.1f, 1f));
        return head!;
    }

    private static GameObject Bloom(Transform m, float s)
    {
        ContentShapes.Shape(m, Cylinder, "Stem", new Vector3(0f, s * 0.3f, 0f), new Vector3(s * 0.15f, s * 0.3f, s * 0.15f), new Color(0.2f, 0.55f, 0.2f, 1f));
        ContentShapes.Shape(m, Sphere, "LeafL", new Vector3(-s * 0.2f, s * 0.15f, 0f), new Vector3(s * 0.4f, s * 0.1f, s * 0.2f), new Color(0.25f, 0.65f, 0.25f, 1f));
        ContentShapes.Shape(m, Sphere, "LeafR", new Vector3(s * 0.2f, s * 0.15f, 0f), new Vector3(s * 0.4f, s * 0.1f, s * 0.2f), new Color(0.25f, 0.65f, 0.25f, 1f));
        var core = ContentShapes.Shape(m, Sphere, "Core", new Vector3(0f, s * 0.75f, 0f), new Vector3(s * 0.35f), new Color(1f, 0.85f, 0.2f, 1f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            ContentShapes.Shape(m, Sphere, "Petal" + i, new Vector3(MathF.Cos(a) * s * 0.3f, s * 0.75f, MathF.Sin(a) * s * 0.3f), new Vector3(s * 0.32f, s * 0.18f, s * 0.32f), BloomPetal);
        }
        return core;
    }

    private static GameObject Flame(Transform m, float s)
    {
        var body = ContentShapes.Shape(m, Sphere, "Body", new Vector3(0f, s * 0.3f, 0f), new Vector3(s * 0.6f), FlameBody);
        ContentShapes.Shape(m, Sphere, "Mid", new Vector3(0f, s * 0.62f, 0f), new Vector3(s * 0.42f), new Color(1f, 0.7f, 0.15f, 1f));
        ContentShapes.Shape(m, Sphere, "Tip", new Vector3(0f, s * 0.88f, 0f), new Vector3(s * 0.22f), new Color(1f, 0.95f, 0.5f, 1f));
        ContentShapes.Shape(m, Sphere, "EyeL", new Vector3(-s * 0.12f, s * 0.38f, s * 0.27f), new Vector3(s * 0.1f), Dark);
        ContentShapes.Shape(m, Sphere, "EyeR", new Vector3(s * 0.12f, s * 0.38f, s * 0.27f), new Vector3(s * 0.1f), Dark);
        return body;
    }

    private static GameObject Skeleton(Transform m, float s, Color bone, bool crowned)
    {
        var torso = ContentShapes.Shape(m, Capsule, "Torso", new Vector3(0f, s * 0.5f, 0f), new Vector3(s * 0.35f, s * 0.22f, s * 0.25f), bone);
        ContentShapes.Shape(m, Sphere, "Skull", new Vector3(0f, s * 0.86f, 0f), new Vector3(s * 0.28f), bone);
        ContentShapes.Shape(m, Sphere, "EyeL", new Vector3(-s * 0.06f, s * 0.88f, s * 0.12f), new Vector3(s * 0.07f), crowned ? EyeRed : Dark);
        ContentShapes.Shape(m, Sphere, "EyeR", new Vector3(s * 0.06f, s * 0.88f, s * 0.12f), new Vector3(s * 0.07f), crowned ? EyeRed : Dark);
        ContentShapes.Shape(m, Cube, "LegL", new Vector3(-s * 0.09f, s * 0.15f, 0f), new Vector3(s * 0.07f, s * 0.3f, s * 0.07f), bone);
        ContentShapes.Shape(m, Cube, "LegR", new Vector3(s * 0.09f, s * 0.15f, 0f), new Vector3(s * 0.07f, s * 0.3f, s * 0.07f), bone);
        ContentShapes.Shape(m, Cube, "ArmL", new Vector3(-s * 0.24f, s * 0.5f, s * 0.08f), new Vector3(s * 0.06f, s * 0.32f, s * 0.06f), new Vector3(-40f, 0f, 10f), bone);
        ContentShapes.Shape(m, Cube, "ArmR", new Vector3(s * 0.24f, s * 0.5f, s * 0.08f), new Vector3(s * 0.06f, s * 0.32f, s * 0.06f), new Vector3(-40f, 0f, -10f), bone);
        if (crowned)
        {
            var gold = new Color(1f, 0.78f, 0.2f, 1f);
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.PI * 2f / 5f;
                ContentShapes.Shape(m, Cube, "Spike" + i, new Vector3(MathF.Cos(a) * s * 0.11f, s * 1.02f, MathF.Sin(a) * s * 0.11f), new Vector3(s * 0.05f, s * 0.12f, s * 0.05f), gold);
            }
            ContentShapes.Shape(m, Cube, "Club", new Vector3(s * 0.3f, s * 0.55f, s * 0.25f), new Vector3(s * 0.1f, s * 0.45f, s * 0.1f), new Vector3(-50f, 0f, 0f), new Color(0.45f, 0.3f, 0.2f, 1f));
        }
        return torso;
    }
}
