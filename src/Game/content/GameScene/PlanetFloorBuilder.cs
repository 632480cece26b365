/*
 * Turns one floor layout into a finished level object with its ground sphere, blocks, ore, marker
 * points, pools and trampolines. Build makes the root and passes its transform to one helper per
 * part; of these only Blocks and the methods it calls draw random numbers. Blocks takes the
 * directions from Cells, splits them with InClearing, settles a kind for each remaining cell and
 * then places it through StoneBlock or OreBlock, which share Block. Places are directions from the
 * planet's centre, brought to unit length and multiplied by Radius to give positions. The random
 * source is seeded once and shared, so the order of the draws is part of what a seed produces.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Spine;
using QueltCore.Game.Levels;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.GameScene;

/// <summary>
/// Builds a floor template from a <see cref="FloorLayout"/>: a planet of radius <see cref="Radius"/> around the
/// origin whose surface is tiled like a puffed-up cube (six faces of <see cref="CellsPerFace"/> squared cells, the
/// cells evened out so they are nearly square everywhere). Every cell holds a block unless it lies in one of the
/// layout's open places: rock in bands of the thirteen kinds across the band axis, a few crystals, and ore veins.
/// Pools, trampolines, landing and spawn points sit in their clearings.
/// The root carries the level (its installer and id), the floor identity and the floor installer. The level
/// manager installs every installer on the level root into the scene context, so the floor's bindings are the
/// scene's and the scene's HUD and windows can reach the floor's controllers; no object context is added on top,
/// which would bind the floor a second time.
/// </summary>
public sealed class PlanetFloorBuilder
{
    public const float Radius = 10f;
    /// <summary>
    /// Six faces of 14 by 14 give 1176 cells. As 14 is even, no cell is centred on a face; the
    /// middle ones lie about 3.2 degrees to either side.
    /// </summary>
    public const int CellsPerFace = 14;
    public const float CrystalChance = 0.035f;
    /// <summary>
    /// The clearings are straight-line distances measured to a cell's centre, not to its edge, so a
    /// block just outside one can still reach about half a cell (0.54) into it.
    /// </summary>
    public const float LandingClearing = 2.6f;
    public const float SpawnClearing = 1.3f;
    public const float TrampolineClearing = 1.2f;
    /// <summary>
    /// Near the middle of a face, a vein centred on a cell takes that cell and its four edge
    /// neighbours (1.12 away) but not the diagonal ones (about 1.59 away), which makes five ore
    /// blocks.
    /// </summary>
    public const float VeinReach = 1.5f;
    public const int OreHealth = 8;
    public const int OreDropPeriod = 2;
    /// <summary>
    /// Ingot ore carries this type, and gem ore borrows its rock colour. The same type can also
    /// occur as plain rock, so the type alone does not tell ore from stone.
    /// </summary>
    public const StoneType IngotVeinType = StoneType.Stone_09;
    /// <summary>
    /// One cycle is a single run through the rock list, in one direction. RockAt reverses every
    /// second run, so 2 means once up and once down from pole to pole.
    /// </summary>
    public const int BandCycles = 2;

    /// <summary>
    /// For each face, u and v span the grid, and v is also the direction its blocks face. In every
    /// entry u × v equals -normal, so all six grids have the same handedness; keep that when
    /// changing an axis.
    /// </summary>
    private static readonly (Vector3 normal, Vector3 u, Vector3 v)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
    ];

    private readonly FloorLayout _layout;
    private readonly GameSceneAssets _assets;
    private readonly LevelFloorDataConfig _config;
    private readonly RandomSource _random;

    public PlanetFloorBuilder(FloorLayout layout, GameSceneAssets assets, LevelFloorDataConfig config)
    {
        _layout = layout;
        _assets = assets;
        _config = config;
        // Seeded here and not in Build, so a second Build on the same builder carries on with the
        // sequence and gives a different floor. Use a new builder to start again from the layout's
        // seed.
        _random = new RandomSource(layout.seed);
    }

    /// <summary>The side of a cell at the middle of a face.</summary>
    public static float CellSize => Radius * MathF.PI / 2f / CellsPerFace;

    public GameObject Build()
    {
        var root = GameObject.CreateTemplate(_layout.id);
        root.AddComponent<Level>()._levelName = _layout.name;
        root.AddComponent<LevelInstaller>();
        // The id comes from the config's floor reference, while the object's name and the level's
        // name come from the layout. The config and the layout must therefore describe the same
        // floor.
        root.AddComponent<LevelId>()._guid = _config.floorReference.RuntimeKey;
        // Twice the radius plus 4 gives a cube of side 24, which leaves 2 units around the planet
        // for what stands on its surface.
        root.AddComponent<LevelVisualBounds>()._size = new Vector3(Radius * 2f + 4f);
        root.AddComponent<LevelDriller>()._config = _config;
        var installer = root.AddComponent<LevelDrillerInstaller>();
        installer._enemyDatabase = _assets.enemiesDatabase;
        installer._projectileDatabase = _assets.projectileDatabase;
        installer._extractorData = _assets.extractorData;
        installer._damageDrawData = _assets.damageDrawData;
        installer._footstepsData = _assets.footstepsData;
        root.AddComponent<PlanetView>();

        Ground(root.Transform);
        Blocks(root.Transform);
        Points<ExtractorLandPoints>(root.Transform, "LandPoints", _layout.landing, (c, list) => c._spawnPoints = list);
        Points<EnemiesSpawnPointsProvider>(root.Transform, "EnemySpawnPoints", _layout.spawns, (c, list) => c._spawnPoints = list);
        var pools = new GameObject("Pools", root.Transform);
        foreach (var pool in _layout.pools) Pool(pools.Transform, pool);
        var trampolines = new GameObject("Trampolines", root.Transform);
        for (int i = 0; i < _layout.trampolines.Length; i++) Trampoline(trampolines.Transform, _layout.trampolines[i], i);
        return root;
    }

    /// <summary>The cell directions of the whole surface, face by face, with each cell's grid-aligned forward.</summary>
    public static IEnumerable<(Vector3 up, Vector3 forward)> Cells()
    {
        foreach (var (normal, u, v) in Faces)
        for (int i = 0; i < CellsPerFace; i++)
        for (int j = 0; j < CellsPerFace; j++)
        {
            // Steps are equal in angle, not in distance on the cube, and MathF.Tan turns each
            // angle into an offset on the face. For i = 0 the angle is (0.5 / 14 - 0.5) × 90,
            // about -41.8 degrees, and each step adds 6.4. Equal offsets would crowd the cells
            // towards the cube's edges.
            float a = ((i + 0.5f) / CellsPerFace - 0.5f) * MathF.PI / 2f;
            float b = ((j + 0.5f) / CellsPerFace - 0.5f) * MathF.PI / 2f;
            var up = Vector3.Normalize(normal + u * MathF.Tan(a) + v * MathF.Tan(b));
            // Taking away the part of v that lies along up leaves a tangent to the surface. It
            // cannot be zero, because up always has a share of the face normal and so is never
            // parallel to v.
            var forward = Vector3.Normalize(v - up * Vector3.Dot(v, up));
            yield return (up, forward);
        }
    }

    /// <summary>
    /// The kind of rock at a surface direction: bands across the layout's axis, bent by a little noise, running from
    /// the softest kind to the hardest and back twice between the poles, so every part of the planet shows a range
    /// of neighbouring kinds.
    /// </summary>
    public StoneType RockAt(Vector3 up)
    {
        var axis = Vector3.Normalize(_layout.bandAxis);
        // The seed only shifts the phase of the sine waves, and nothing is drawn from the random
        // source. A direction therefore gives the same rock however often and whenever it is asked
        // for, which StoneBlock relies on for its plinths.
        float s = _layout.seed * 0.37f;
        float noise = 0.12f * MathF.Sin(up.X * 3.1f + s) * MathF.Cos(up.Z * 2.7f - s) + 0.06f * MathF.Sin(up.Y * 5.3f + up.X * 2f + s * 2f);
        int count = StoneKinds.Rocks.Count;
        // The position along the axis is mapped from -1..1 to 0..1, and the noise moves it by at
        // most 0.18. The upper limit of 0.9999 keeps k below count × BandCycles: with 13 kinds,
        // 0.9999 × 26 is 25.99, so k ends at 25.
        int k = (int)MathF.Floor(Math.Clamp((Vector3.Dot(up, axis) + 1f) / 2f + noise, 0f, 0.9999f) * count * BandCycles);
        // Odd runs are read backwards so that neighbouring bands stay neighbours in the list. With
        // 13 kinds, k = 12 and k = 13 both give index 12, k = 14 gives 11 and k = 25 gives 0.
        int index = (k / count) % 2 == 0 ? k % count : count - 1 - k % count;
        return StoneKinds.Rocks[index].type;
    }

    private bool InClearing(Vector3 up)
    {
        foreach (var p in _layout.landing) if (Near(up, p, LandingClearing)) return true;
        foreach (var p in _layout.spawns) if (Near(up, p, SpawnClearing)) return true;
        foreach (var p in _layout.trampolines) if (Near(up, p, TrampolineClearing)) return true;
        // A pool's margin of 0.6 is wider than the 0.3 in InPool. The ring between the two holds
        // no blocks but is still open to decor.
        foreach (var p in _layout.pools) if (Near(up, p.at, p.radius + 0.6f)) return true;
        return false;
    }

    private bool InPool(Vector3 up)
    {
        foreach (var p in _layout.pools) if (Near(up, p.at, p.radius + 0.3f)) return true;
        return false;
    }

    // Tufts and pebbles in the ground's own colours break up the open ground; they have no colliders.
    private void Decor(Transform root, List<(Vector3 up, Vector3 forward)> open)
    {
        var holder = new GameObject("Decor", root);
        var light = Color.Lerp(_layout.ground, Color.White, 0.25f);
        var dark = Color.Lerp(_layout.ground, Color.Black, 0.3f);
        for (int i = 0; i < open.Count; i++)
        {
            // About 45 in 100 open cells get something. The skipped cells use up one draw too, so
            // changing this share changes every later choice on the floor.
            if (_random.Value > 0.45f) continue;
            var (up, forward) = open[i];
            var side = Vector3.Cross(up, forward);
            var at = up * Radius + forward * _random.Range(-0.4f, 0.4f) + side * _random.Range(-0.4f, 0.4f);
            var go = new GameObject("Decor" + i, holder.Transform);
            // The shift along the tangents lifts the point slightly off the sphere; normalizing it
            // again puts it back at exactly Radius.
            go.Transform.LocalPosition = Vector3.Normalize(at) * Radius;
            go.Transform.LocalRotation = Quat.LookRotation(forward, up) * Quat.Euler(0f, _random.Range(0f, 360f), 0f);
            if (_random.Value < 0.6f)
                for (int k = 0; k < 3; k++)
                    ContentShapes.Shape(go.Transform, Cube, "Blade" + k, new Vector3((k - 1) * 0.09f, 0.12f, 0f), new Vector3(0.07f, 0.24f + 0.06f * k, 0.07f),
                        new Vector3(0f, 0f, (k - 1) * 18f), light);
            else
                ContentShapes.Shape(go.Transform, Sphere, "Pebble", new Vector3(0f, 0.04f, 0f), new Vector3(0.3f, 0.14f, 0.22f), dark);
        }
    }

    /// <summary>
    /// Compares the straight chord between two surface points, squared to spare a root. The second
    /// direction is normalized here, but up must already have unit length, as the directions from
    /// Cells do. A point exactly at the distance counts as outside.
    /// </summary>
    private static bool Near(Vector3 up, Vector3 direction, float distance) =>
        Vector3.DistanceSquared(up * Radius, Vector3.Normalize(direction) * Radius) < distance * distance;

    private void Ground(Transform root)
    {
        var planet = ContentShapes.Shape(root, Sphere, "Planet", Vector3.Zero, new Vector3(Radius * 2f), _layout.ground);
        planet.Layer = GameSceneLayers.Ground;
        // The collider's radius is in the sphere's local units: 0.5 × the size of 20 gives 10, the
        // planet's Radius.
        planet.AddComponent<SphereCollider>().Radius = 0.5f;
    }

    private void Blocks(Transform root)
    {
        var stones = new GameObject("Stones", root).AddComponent<DigStoneUnits>();
        // Grid cells are counted from the local x and z minus this offset; the whole planet then has non-negative cells.
        stones._positionOffset = -(Radius + 2f);
        stones.GameObject.AddComponent<StoneBuildHelper>();
        var ores = new GameObject("Ores", root).AddComponent<OreUnits>();
        // Cells computes its directions anew on each enumeration, so they are gathered once and
        // both filters below work on the same list.
        var all = Cells().ToList();
        // Decor draws from the shared random source before the kinds are chosen. Moving this call
        // would change the rocks, crystals and ore flecks that a seed gives.
        Decor(root, all.Where(c => InClearing(c.up) && !InPool(c.up)).ToList());
        var cells = all.Where(c => !InClearing(c.up)).ToList();
        // A vein wins over chance and bands and uses no draw. Other cells draw once for a crystal
        // and a second time, only if they get one, for its colour. The flag keeps pink gem ore
        // apart from a plain pink crystal of the same type. ToArray matters: a lazy query would
        // draw again on every pass, and EnsureEveryKind needs an array it can change.
        var kinds = cells.Select(c => Vein(c.up) is { } vein ? (vein.gem ? StoneType.Crystal_Pink : IngotVeinType, true)
            : (_random.Value < CrystalChance ? (_random.Value < 0.5f ? StoneType.Crystal_Pink : StoneType.Crystal_Green) : RockAt(c.up), false)).ToArray();
        EnsureEveryKind(kinds);
        for (int i = 0; i < cells.Count; i++)
        {
            var (up, forward) = cells[i];
            var (type, ore) = kinds[i];
            if (ore) OreBlock(ores.Transform, up, forward, type == StoneType.Crystal_Pink);
            else StoneBlock(stones.Transform, up, forward, type);
        }
    }

    private FloorLayout.Vein? Vein(Vector3 up)
    {
        // The first vein within reach wins, so where veins overlap their order in the layout
        // decides between gem and ingot.
        foreach (var vein in _layout.veins)
            if (Near(up, vein.at, VeinReach)) return vein;
        return null;
    }

    // Bands or chance may leave a kind out on a small planet: give each missing kind a few plain rock cells.
    private void EnsureEveryKind((StoneType type, bool ore)[] kinds)
    {
        // Works in place on the array Blocks is about to build from, so it must run before any
        // block is made. Ore cells neither count towards a kind nor get replaced, and crystals are
        // not overwritten either. The limit of 1000 draws per kind ends the search when there is
        // too little plain rock to replace.
        foreach (var required in FloorLayout.RequiredKinds)
        {
            int have = kinds.Count(k => !k.ore && k.type == required);
            for (int tries = 0; have < 3 && tries < 1000; tries++)
            {
                int i = _random.Range(0, kinds.Length);
                if (kinds[i].ore || StoneKinds.Of(kinds[i].type).crystal) continue;
                kinds[i] = (required, false);
                have++;
            }
        }
    }

    private GameObject Block<T>(Transform parent, Vector3 up, Vector3 forward, StoneType type, out T block) where T : DiggableUnitBase
    {
        var go = new GameObject(type.ToString(), parent) { Layer = GameSceneLayers.Stone };
        // A flat base resting on the sphere at its centre would hold its corners about 0.03 above
        // the ground; sinking the block by 0.02 brings that down to about 0.01.
        go.Transform.LocalPosition = up * (Radius - 0.02f);
        go.Transform.LocalRotation = Quat.LookRotation(forward, up);
        // The 4 percent taken off leaves a narrow gap between neighbours: 1.12 × 0.96 is about
        // 1.08.
        float size = CellSize * 0.96f;
        // Only the width and depth are scaled. The collider and the meshes are made one unit wide
        // and take their footprint from here, while heights stay in world units.
        go.Transform.LocalScale = new Vector3(size, 1f, size);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, StoneMeshes.BlockHeight, 1f);
        box.Center = new Vector3(0f, StoneMeshes.BlockHeight / 2f, 0f);
        block = go.AddComponent<T>();
        block._type = type;
        block._collider = box;
        return go;
    }

    private void StoneBlock(Transform parent, Vector3 up, Vector3 forward, StoneType type)
    {
        var kind = StoneKinds.Of(type);
        var go = Block<DigStoneUnitView>(parent, up, forward, type, out var stone);
        stone._maxHealth = kind.health;
        stone._isRandomRotation = kind.crystal;
        var material = kind.crystal ? Glowing(type.ToString(), kind.color) : ContentShapes.MaterialOf(type.ToString(), kind.color);
        if (kind.crystal)
        {
            // A crystal stands on a low plinth of the rock around it, so the cell still reads as a block.
            ContentShapes.MeshChild(go.Transform, "Plinth", StoneMeshes.Block("Plinth", 0.25f, 0.1f, true, true, true, true),
                ContentShapes.MaterialOf(RockAt(up).ToString(), StoneKinds.Of(RockAt(up)).color));
        }
        stone._meshFilter = ContentShapes.MeshChild(go.Transform, "Mesh", kind.crystal ? StoneMeshes.CrystalCluster : StoneMeshes.StoneBlock, material);
        stone._brokeStages.AddRange(kind.crystal ? StoneMeshes.CrystalStages : StoneMeshes.StoneStages);
        // Spreads the damage stages over health - 1 steps; a health of 5 gives a quarter of
        // StageCount per step. Math.Max keeps the divisor at 1 for a health of 1, which would
        // otherwise divide by zero.
        stone._brokeStageDecrease = StoneMeshes.StageCount / (float)Math.Max(1, kind.health - 1);
    }

    private void OreBlock(Transform parent, Vector3 up, Vector3 forward, bool gem)
    {
        var type = gem ? StoneType.Crystal_Pink : IngotVeinType;
        var go = Block<DigOreUnitView>(parent, up, forward, type, out var ore);
        ore._maxHealth = OreHealth;
        ore._dropOrePeriod = OreDropPeriod;
        ore._dropOre = gem ? _assets.products.Gem : _assets.products.Ingot;
        // Both sorts of ore use the same grey-box mesh and rock colour; what tells gem from ingot
        // is the type, the dropped product and the colour of flecks and sparkles.
        var rock = StoneKinds.Of(IngotVeinType);
        ore._meshFilter = ContentShapes.MeshChild(go.Transform, "Mesh", StoneMeshes.StoneBlock, ContentShapes.MaterialOf("OreRock", rock.color));
        ore._brokeStages.AddRange(StoneMeshes.StoneStages);
        ore._brokeStageDecrease = StoneMeshes.StageCount / (float)(OreHealth - 1);
        var fleck = gem ? ProductsContent.GemColor : ProductsContent.GoldColor;
        for (int i = 0; i < 5; i++)
        {
            // The flecks are scattered through the upper part of the block, and their height may
            // pass its top by 0.02 so that some show there. Each fleck takes six draws.
            var at = new Vector3(_random.Range(-0.3f, 0.3f), _random.Range(0.3f, StoneMeshes.BlockHeight + 0.02f), _random.Range(-0.3f, 0.3f));
            var piece = ContentShapes.Shape(ore._meshFilter.Transform, Cube, "Fleck" + i, at, new Vector3(_random.Range(0.14f, 0.24f)),
                new Vector3(_random.Range(0f, 90f), _random.Range(0f, 90f), 0f), fleck);
            // Shape has already given the piece a plain material; this puts the glowing one in its
            // place, under one name for each sort of ore.
            piece.GetComponent<MeshRenderer>()!.SharedMaterial = Glowing(gem ? "GemFleck" : "GoldFleck", fleck);
        }
        ore._particles = Sparkles(go.Transform, fleck);
    }

    private static ParticleSystem Sparkles(Transform parent, Color color)
    {
        var go = new GameObject("Sparkles", parent);
        go.Transform.LocalPosition = new Vector3(0f, StoneMeshes.BlockHeight, 0f);
        // The quarter turn about x brings the emitter's forward axis in line with the block's
        // vertical.
        go.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.Loop = false;
        ps.Main.PlayOnAwake = false;
        ps.Main.Duration = 0.1f;
        ps.Main.StartLifetime = new MinMaxCurve(0.25f, 0.45f);
        ps.Main.StartSpeed = new MinMaxCurve(1.5f, 3f);
        ps.Main.StartSize = new MinMaxCurve(0.08f, 0.16f);
        ps.Main.StartColor = color;
        // No steady emission: the eight particles come from the single burst at time 0. As looping
        // and play on awake are off, nothing shows until the system is told to play.
        ps.Emission.RateOverTime = 0f;
        ps.Emission.SetBursts(new ParticleSystemBurst(0f, 8));
        ps.Shape.Angle = 40f;
        ps.Shape.Radius = 0.3f;
        go.AddComponent<ParticleSystemRenderer>();
        return ps;
    }

    private static void Points<T>(Transform root, string name, Vector3[] directions, Action<T, List<Transform>> assign) where T : Behaviour
    {
        var holder = new GameObject(name, root);
        var list = new List<Transform>();
        for (int i = 0; i < directions.Length; i++)
        {
            var point = new GameObject($"Point{i}", holder.Transform);
            var up = Vector3.Normalize(directions[i]);
            point.Transform.LocalPosition = up * Radius;
            point.Transform.LocalRotation = ContentShapes.Upright(up);
            // The list keeps the order of the layout's directions. With no directions, the holder
            // and its component are still made and receive an empty list.
            list.Add(point.Transform);
        }
        assign(holder.AddComponent<T>(), list);
    }

    private static void Pool(Transform parent, FloorLayout.Pool pool)
    {
        var up = Vector3.Normalize(pool.at);
        var zone = new GameObject(pool.type.ToString(), parent);
        zone.Transform.LocalPosition = up * Radius;
        zone.Transform.LocalRotation = ContentShapes.Upright(up);
        zone.AddComponent<SwimmingZone>()._type = pool.type;
        var liquid = new GameObject("Liquid", zone.Transform) { Layer = GameSceneLayers.Liquid };
        var trigger = liquid.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // A square box stands in for the round pool. With radius 2 it measures 3 by 3, so its
        // sides lie 1.5 from the centre and its corners about 2.12, and it reaches half a unit
        // above and below the surface.
        trigger.Size = new Vector3(pool.radius * 1.5f, 1f, pool.radius * 1.5f);
        trigger.Center = new Vector3(0f, 0f, 0f);
        var color = LiquidColor(pool.type);
        var rim = ContentShapes.Shape(zone.Transform, Cylinder, "Rim", new Vector3(0f, -0.04f, 0f), new Vector3(pool.radius * 2.2f, 0.06f, pool.radius * 2.2f), color * 0.55f + Color.Black * 0.45f);
        rim.Layer = GameSceneLayers.Liquid;
        var surface = ContentShapes.Shape(zone.Transform, Cylinder, "Surface", new Vector3(0f, 0.02f, 0f), new Vector3(pool.radius * 2f, 0.04f, pool.radius * 2f), color);
        // Water gets a weaker glow than the other liquids. The material's name holds the pool
        // type, which also fixes its colour, so one name always goes with one look.
        surface.GetComponent<MeshRenderer>()!.SharedMaterial = Glowing("Liquid" + pool.type, color, pool.type == GameCore.GameScene.Dig.SwimmingZoneType.Water ? 0.15f : 0.45f);
    }

    /// <summary>
    /// A type without a colour throws, and since Pool calls this, the whole Build stops there. A
    /// new liquid needs an entry here before a layout can use it.
    /// </summary>
    public static Color LiquidColor(SwimmingZoneType type) => type switch
    {
        SwimmingZoneType.Water => new Color(0.2f, 0.55f, 0.95f, 1f),
        SwimmingZoneType.Lava => new Color(1f, 0.4f, 0.05f, 1f),
        SwimmingZoneType.ToxicGreen => new Color(0.5f, 1f, 0.15f, 1f),
        SwimmingZoneType.ToxicPurple => new Color(0.65f, 0.25f, 0.95f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No colour for that liquid."),
    };

    private static void Trampoline(Transform parent, Vector3 direction, int index)
    {
        var up = Vector3.Normalize(direction);
        var go = new GameObject($"Trampoline{index}", parent);
        go.Transform.LocalPosition = up * Radius;
        go.Transform.LocalRotation = ContentShapes.Upright(up);
        var unit = go.AddComponent<TrampolineUnit>();
        var item = go.AddComponent<TrampolineInteractItem>();
        item._instant = true;
        item._repeatable = true;
        ContentShapes.Trigger(go, 0.8f, new Vector3(0f, 0.3f, 0f));
        unit._interactItem = item;
        ContentShapes.Shape(go.Transform, Cylinder, "Frame", new Vector3(0f, 0.12f, 0f), new Vector3(1.5f, 0.12f, 1.5f), new Color(0.2f, 0.22f, 0.3f, 1f));
        ContentShapes.Shape(go.Transform, Cylinder, "Mat", new Vector3(0f, 0.25f, 0f), new Vector3(1.25f, 0.02f, 1.25f), new Color(0.15f, 0.8f, 0.9f, 1f));
        for (int i = 0; i < 4; i++)
        {
            // Starting at 45 degrees puts the four springs on the diagonals, at x and z of ±0.42.
            float a = i * MathF.PI / 2f + MathF.PI / 4f;
            ContentShapes.Shape(go.Transform, Cube, "Spring" + i, new Vector3(MathF.Cos(a) * 0.6f, 0.1f, MathF.Sin(a) * 0.6f), new Vector3(0.1f, 0.2f, 0.1f), new Color(1f, 0.8f, 0.2f, 1f));
        }
    }

    /// <summary>
    /// The default glow serves crystals and ore flecks; pools pass their own.
    /// </summary>
    private static Material Glowing(string name, Color color, float glow = 0.35f) => ContentShapes.GlowingOf(name, color, glow);
}
