/*
 * Builds the four weapons' data objects, the table of levels at which they open and the
 * character's own upgrade table, all in one constructor. For each weapon the constructor calls a
 * template method, which assembles a model out of primitive shapes and sets up the weapon
 * component, then fills an upgrade table through the Table helpers. The opening levels refer to
 * the finished weapon objects, so they are filled in last. The results are exposed through
 * get-only properties, and each new instance creates its own set of data objects and templates.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The character's guns, their data, upgrade tables and the order they open in. The burst gun is the start weapon
/// (about 34 damage a second, two shots per spider). Its reach is 6 units: shots fly straight between points half
/// a unit over the ground, and on a planet of radius 10 a longer straight line dips into the ground halfway. The
/// drone opens at level 2, the beam at 4 and the grenade launcher at 6, so each of the first levels of a run
/// offers something new. Weapon
/// templates are attached to the character's origin: their models sit at hand and shoulder height. Upgrade steps
/// of the burst gun and the drone are whole numbers because those upgrades truncate their values; their fire
/// period is left out of the tables, as a whole second off it would make them fire every frame.
/// </summary>
public sealed class WeaponsContent
{
    /// <summary>
    /// Each weapon's colour is shared by its icon badge and a part of its model, so changing it
    /// here keeps the two matched.
    /// </summary>
    public static readonly Color BurstColor = new(1f, 0.75f, 0.2f, 1f);
    public static readonly Color BeamColor = new(0.4f, 0.85f, 1f, 1f);
    public static readonly Color DroneColor = new(0.55f, 0.95f, 0.5f, 1f);
    public static readonly Color LauncherColor = new(0.95f, 0.4f, 0.3f, 1f);

    /// <summary>
    /// The three configs have the same type, so swapped arguments would still compile: bullet goes
    /// to the burst gun, electricity to the drone and grenade to the launcher. The beam takes no
    /// projectile.
    /// </summary>
    public WeaponsContent(ProjectileConfig bullet, ProjectileConfig grenade, ProjectileConfig electricity)
    {
        // A full load is 12 shots of 12 damage, or 144, spent over 12 × 0.22 = 2.64 s plus 1.6 s
        // of reload, which gives the 34 a second. The range is held squared: 36 stands for the
        // reach of 6. Points half a unit above a radius of 10 can be joined by a straight line of
        // at most about 6.4 units before it touches the ground, so there is little room to raise
        // it.
        Burst = new WeaponDataBurst
        {
            Name = "WeaponBurst", _name = "Blaster", _ico = IconsContent.Badge("Blaster", BurstColor, IconsContent.Glyph.Bullet),
            _damage = 12f, _firePeriod = 0.22f, _reloadTime = 1.6f, _ammoAmount = 12, _projectileSpeed = 18f,
            _projectileConfig = bullet, _fireRange = 36f, _prefab = BurstTemplate(),
            _upgradeData = Table<UpgradeDataBurst, UpgradeTypeBurst>("UpgradeBurst",
                (UpgradeTypeBurst.Ammo, "+{0} rounds per load", 3f),
                (UpgradeTypeBurst.Damage, "+{0} damage per shot", 4f),
                (UpgradeTypeBurst.ReloadTime, "Reload {0} s faster", 1f)),
        };
        // Reuses the burst gun's upgrade table type, so the rule of whole-number steps applies
        // here too. Without its payload, a load deals 12 × 7 = 84 damage over 4.2 s of fire and 2
        // s of recharge, about 13.5 a second. Read as a square like the burst gun's, the range of
        // 64 is 8 units.
        Drone = new WeaponDataDrone
        {
            Name = "WeaponDrone", _name = "Drone", _ico = IconsContent.Badge("Drone", DroneColor, IconsContent.Glyph.Drone),
            _damage = 7f, _firePeriod = 0.35f, _reloadTime = 2f, _ammoAmount = 12, _projectileSpeed = 16f,
            _damagePayload = new DamageEffectPayload(DamageType.Energy, 4f, 0.5f, 1.5f),
            _projectileConfig = electricity, _fireRange = 64f, _prefab = DroneTemplate(),
            _upgradeData = Table<UpgradeDataBurst, UpgradeTypeBurst>("UpgradeDrone",
                (UpgradeTypeBurst.Ammo, "+{0} bolts per load", 4f),
                (UpgradeTypeBurst.Damage, "+{0} damage per bolt", 3f),
                (UpgradeTypeBurst.ReloadTime, "Recharge {0} s faster", 1f)),
        };
        // The 3.5 appears twice, as the beam's reach in the data and as the length the template's
        // particles travel. Change both together, or the visible ray and the reach will differ.
        Beam = new WeaponDataBeam
        {
            Name = "WeaponBeam", _name = "Beam", _ico = IconsContent.Badge("Beam", BeamColor, IconsContent.Glyph.Beam),
            _damage = 40f, _reloadTime = 4f, _ammoAmount = 1,
            _damagePayload = new DamageEffectPayload(DamageType.Fire, 8f, 0.5f, 2f),
            _beamFireDuration = 2.5f, _beamScanFrequency = 0.25f, _beamDistance = 3.5f, _beamCount = 2,
            _enemiesMask = GameSceneLayers.EnemyMask, _prefab = BeamTemplate(3.5f),
            _upgradeData = Table<UpgradeDataBeam, UpgradeTypeBeam>("UpgradeBeam",
                (UpgradeTypeBeam.BeamCount, "One more beam", 1f),
                (UpgradeTypeBeam.BeamDistance, "Beams reach {0} further", 0.8f),
                (UpgradeTypeBeam.FireDuration, "Beams burn {0} s longer", 0.5f),
                (UpgradeTypeBeam.PayloadDps, "Burning deals +{0} a second", 4f),
                (UpgradeTypeBeam.PayloadDuration, "Burning lasts {0} s longer", 1f),
                (UpgradeTypeBeam.ReloadTime, "Cool down {0} s faster", 0.5f)),
        };
        // The damage curve falls in a straight line from 1 at the centre to 0.25 at 2.8 units, the
        // same figure as the detonation radius. As a factor on 60 damage that is 60 at the centre,
        // 37.5 at 1.4 units and 15 at the edge. If the radius changes, move the curve's end with
        // it.
        Launcher = new WeaponDataLauncher
        {
            Name = "WeaponLauncher", _name = "Grenades", _ico = IconsContent.Badge("Grenades", LauncherColor, IconsContent.Glyph.Grenade),
            _damage = 60f, _reloadTime = 2.5f, _ammoAmount = 1, _projectileSpeed = 0f, _projectileConfig = grenade,
            _dmgByDistanceCurve = AnimationCurve.Linear(0f, 1f, 2.8f, 0.25f), _enemiesMask = GameSceneLayers.EnemyMask,
            _throwForce = new Vector2(5f, 7f), _detonationTime = 1.6f, _detonationRadius = 2.8f, _prefab = LauncherTemplate(),
            _upgradeData = Table<UpgradeDataLauncher, UpgradeTypeBurst>("UpgradeLauncher",
                (UpgradeTypeBurst.Damage, "+{0} blast damage", 15f),
                (UpgradeTypeBurst.ReloadTime, "Throw {0} s sooner", 0.5f)),
        };
        // This has to follow the assignments above: a weapon property read before it is set would
        // store null here. The start weapon is held apart from the level entries, and levels
        // between 2, 4 and 6 get none.
        OpenDatabase = new WeaponOpenDatabase { Name = nameof(WeaponOpenDatabase) };
        var open = new WeaponOpenLevelData { Name = "WeaponOpenLevels", _startWeapon = Burst };
        open._weaponsByLevel[2] = Drone;
        open._weaponsByLevel[4] = Beam;
        open._weaponsByLevel[6] = Launcher;
        OpenDatabase._weaponOpenLevelData.Add(open);
        // These rows carry an icon as a fourth value, which selects the Table overload that takes
        // sprites; the weapon tables leave theirs null.
        PlayerUpgrades = Table<UpgradeDataPlayer, UpgradeTypePlayer>("UpgradePlayer",
            (UpgradeTypePlayer.Hp, "+{0} max health", 25f, IconsContent.Badge("UpgradeHp", new Color(0.9f, 0.25f, 0.3f, 1f), IconsContent.Glyph.Heart)),
            (UpgradeTypePlayer.Speed, "+{0} run speed", 0.6f, IconsContent.Badge("UpgradeSpeed", new Color(0.3f, 0.75f, 0.4f, 1f), IconsContent.Glyph.Boots)),
            (UpgradeTypePlayer.MiningSpd, "Dig {0} s faster", 0.05f, IconsContent.Badge("UpgradeMining", new Color(0.95f, 0.6f, 0.2f, 1f), IconsContent.Glyph.Pick)));
    }

    public WeaponDataBurst Burst { get; }
    public WeaponDataDrone Drone { get; }
    public WeaponDataBeam Beam { get; }
    public WeaponDataLauncher Launcher { get; }
    public WeaponOpenDatabase OpenDatabase { get; }

    /// <summary>The character's own upgrade offers (its player component's upgrade table).</summary>
    public UpgradeDataPlayer PlayerUpgrades { get; }

    /// <summary>
    /// Lists the weapons in the order they open, start weapon first. Each read makes a new sequence
    /// over the same four objects.
    /// </summary>
    public IEnumerable<WeaponDataBase> All => [Burst, Drone, Beam, Launcher];

    /// <summary>
    /// Adds a null icon to each row and passes it on. The typed null makes four-part tuples, so the
    /// call binds to the other overload and does not recurse.
    /// </summary>
    private static TTable Table<TTable, TKind>(string name, params (TKind kind, string format, float value)[] rows)
        where TTable : UpgradeDataOf<TKind>, new() where TKind : struct, Enum =>
        Table<TTable, TKind>(name, rows.Select(r => (r.kind, r.format, r.value, (Sprite?)null)).ToArray());

    /// <summary>
    /// Rows are added in the order given, and nothing here rejects a kind listed twice. The
    /// constraint ties the table type to its enum, so a row of another weapon's kind does not
    /// compile.
    /// </summary>
    private static TTable Table<TTable, TKind>(string name, params (TKind kind, string format, float value, Sprite? icon)[] rows)
        where TTable : UpgradeDataOf<TKind>, new() where TKind : struct, Enum
    {
        var table = new TTable { Name = name };
        foreach (var (kind, format, value, icon) in rows)
            table._upgradeTypeData.Add(new UpgradeDataOf<TKind>.Data
            {
                upgradeType = kind,
                UpgradeTypeData = new UpgradeDataBase.UpgradeTypeData { descriptionFormat = format, value = value, ico = icon },
            });
        return table;
    }

    /// <summary>
    /// The parts are offset from the root to the character's side, leaving the root itself at the
    /// origin. The quarter turn about x lays the upright cylinder along z, as a barrel.
    /// </summary>
    private static GameObject BurstTemplate()
    {
        var root = GameObject.CreateTemplate("Blaster");
        var weapon = root.AddComponent<WeaponBurst>();
        weapon._fireAudio = Audio(root, "Fire", SoundContent.Synth("BlasterShot", 1200f, 500f, 0.06f, 0.2f, 0.35f, 101));
        ContentShapes.Shape(root.Transform, Cube, "Body", new Vector3(0.42f, 0.7f, 0.1f), new Vector3(0.14f, 0.16f, 0.3f), new Color(0.25f, 0.27f, 0.32f, 1f));
        ContentShapes.Shape(root.Transform, Cylinder, "Barrel", new Vector3(0.42f, 0.74f, 0.32f), new Vector3(0.07f, 0.12f, 0.07f), new Vector3(90f, 0f, 0f), BurstColor);
        return root;
    }

    /// <summary>
    /// Unlike the guns' parts, the drone's are centred on the root, so the root's position is where
    /// the drone is seen.
    /// </summary>
    private static GameObject DroneTemplate()
    {
        var root = GameObject.CreateTemplate("Drone");
        var weapon = root.AddComponent<WeaponDrone>();
        weapon._damping = 5f;
        weapon._stiffness = 18f;
        weapon._rotLerp = 6f;
        weapon._fireAudio = Audio(root, "Fire", SoundContent.Synth("DroneZap", 1800f, 2600f, 0.05f, 0.3f, 0.25f, 102));
        ContentShapes.Shape(root.Transform, Sphere, "Body", Vector3.Zero, new Vector3(0.4f, 0.22f, 0.4f), DroneColor);
        ContentShapes.Shape(root.Transform, Sphere, "Eye", new Vector3(0f, -0.02f, 0.18f), new Vector3(0.14f), new Color(0.1f, 0.2f, 0.3f, 1f));
        // Places the rotors 90 degrees apart, starting at 45, on a circle of 0.3 units; the first
        // lies at about x 0.21, z 0.21.
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 4f + i * MathF.PI / 2f;
            var at = new Vector3(MathF.Cos(a) * 0.3f, 0.08f, MathF.Sin(a) * 0.3f);
            ContentShapes.Shape(root.Transform, Cylinder, "Rotor" + i, at, new Vector3(0.2f, 0.01f, 0.2f), new Color(0.85f, 0.9f, 0.95f, 1f));
        }
        return root;
    }

    /// <summary>
    /// The ray is a child of the holder given to the weapon as its rotating part, so turning the
    /// holder swings the ray around the character at a height of 0.45.
    /// </summary>
    private static GameObject BeamTemplate(float distance)
    {
        var root = GameObject.CreateTemplate("Beam");
        var weapon = root.AddComponent<WeaponBeam>();
        var holder = new GameObject("Rays", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        weapon._rotateHolder = holder.Transform;
        weapon._beamRotationAxis = new Vector3(0f, 360f, 0f);
        weapon._beamRotationSpeed = 150f;
        var ray = new GameObject("Ray", holder.Transform);
        var ps = ray.AddComponent<ParticleSystem>();
        var main = ps.Main;
        main.Loop = true;
        // Keeps the ray from emitting as soon as the weapon appears; something has to start it
        // explicitly, and as it loops it then runs until stopped.
        main.PlayOnAwake = false;
        main.StartLifetime = 0.22f;
        // Speed is distance over lifetime, so a particle dies just as it has covered the distance:
        // 3.5 / 0.22 is about 15.9 units a second. At 70 particles a second, about 15 are alive at
        // once, and the narrow cone holds them in a line.
        main.StartSpeed = distance / 0.22f;
        main.StartSize = new MinMaxCurve(0.22f, 0.34f);
        main.StartColor = new MinMaxGradient(BeamColor, new Color(0.8f, 0.6f, 1f, 1f));
        ps.Emission.RateOverTime = 70f;
        ps.Shape.ShapeType = ParticleSystemShapeType.Cone;
        ps.Shape.Angle = 2f;
        ps.Shape.Radius = 0.05f;
        ray.AddComponent<ParticleSystemRenderer>();
        weapon._particles.Add(ps);
        weapon._workAudio = Audio(root, "Hum", SoundContent.Synth("BeamHum", 110f, 130f, 2.5f, 0.1f, 0.25f, 103));
        ContentShapes.Shape(root.Transform, Sphere, "Emitter", new Vector3(0f, 0.45f, 0f), new Vector3(0.2f), BeamColor);
        return root;
    }

    /// <summary>
    /// The tube sits behind the left shoulder, tilted 35 degrees about x, with the strap just below
    /// it.
    /// </summary>
    private static GameObject LauncherTemplate()
    {
        var root = GameObject.CreateTemplate("Grenades");
        root.AddComponent<WeaponLauncher>();
        ContentShapes.Shape(root.Transform, Cylinder, "Tube", new Vector3(-0.3f, 1f, -0.25f), new Vector3(0.16f, 0.3f, 0.16f), new Vector3(-35f, 0f, 0f), LauncherColor);
        ContentShapes.Shape(root.Transform, Cube, "Strap", new Vector3(-0.3f, 0.8f, -0.2f), new Vector3(0.2f, 0.08f, 0.12f), new Color(0.3f, 0.22f, 0.15f, 1f));
        return root;
    }

    /// <summary>
    /// Gives each sound its own child object under the weapon's root, so it belongs to the
    /// template. It stays silent until played, since playing on awake would sound it whenever the
    /// weapon is created.
    /// </summary>
    private static AudioSource Audio(GameObject root, string name, AudioClip clip)
    {
        var source = new GameObject(name, root.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = false;
        source.Volume = 0.5f;
        return source;
    }
}
