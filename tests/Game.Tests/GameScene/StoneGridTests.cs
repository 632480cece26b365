/*
 * Covers the stone grid: which tile a stone shows, which cell it sits in, how stones are found
 * near a point, and what follows a stone's or an enemy's death. DigWorld supplies the controllers
 * and recorders; a test adds stones, calls Build, then drives StonesController, and calls
 * InitIndexes first where cells matter. The buff tests go through Buffs, which wires a
 * BuffsDropController to a hand-dispatched death signal. Results are read from meshes, spawned
 * products, played sounds and the haptic record.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Rewards;
using QueltCoreModules.QueltCore.Module.Haptic;
using QueltSignals;

namespace Game.Tests.GameScene;

public sealed class StoneGridTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DigWorld _world;

    public StoneGridTests()
    {
        Log.Collector.Clear();
        // The haptic record is static like the log, so a count of one impact holds only if earlier
        // tests' haptics are wiped first.
        HapticPlugin.ResetRecord();
        _world = new DigWorld();
    }

    public void Dispose() => _host.Dispose();

    // left, right, up, down, tile, turn, collider
    [Theory]
    [InlineData(false, false, false, false, TileType.Tile0, 0f, true)]
    [InlineData(false, false, false, true, TileType.Tile1, 90f, true)]
    [InlineData(false, false, true, false, TileType.Tile1, 270f, true)]
    [InlineData(false, true, false, false, TileType.Tile1, 0f, true)]
    [InlineData(true, false, false, false, TileType.Tile1, 180f, true)]
    [InlineData(true, true, false, false, TileType.Tile2Opposite, 0f, true)]
    [InlineData(false, false, true, true, TileType.Tile2Opposite, 90f, true)]
    [InlineData(true, false, true, false, TileType.Tile2Near, 90f, true)]
    [InlineData(true, false, false, true, TileType.Tile2Near, 0f, true)]
    [InlineData(false, true, true, false, TileType.Tile2Near, 180f, true)]
    [InlineData(false, true, false, true, TileType.Tile2Near, 270f, true)]
    [InlineData(true, true, true, false, TileType.Tile3, 180f, true)]
    [InlineData(true, true, false, true, TileType.Tile3, 0f, true)]
    [InlineData(true, false, true, true, TileType.Tile3, 90f, true)]
    [InlineData(false, true, true, true, TileType.Tile3, 270f, true)]
    [InlineData(true, true, true, true, TileType.Tile4, 0f, false)]
    public void A_stone_shows_the_tile_of_its_neighbours(bool left, bool right, bool up, bool down, TileType type, float turn, bool collider)
    {
        // For three neighbours the empty side decides the turn: up gives 0, right 90, down 180 and
        // left 270. So left, right and down filled gives Tile3 at 0.
        Assert.Equal(new StoneTileRule.Tile(type, turn, collider), StoneTileRule.Pick(new NeightboursStruct(left, right, up, down)));
    }

    // left, right, up, down, count written, tile, turn (flags that disagree with the count)
    [Theory]
    [InlineData(false, false, false, false, 1, TileType.Tile1, 0f)]
    [InlineData(true, true, true, true, 3, TileType.Tile3, 0f)]
    [InlineData(false, false, false, false, 2, TileType.Tile2Near, 270f)]
    [InlineData(true, false, false, false, 2, TileType.Tile2Near, 0f)]
    [InlineData(false, false, true, false, 2, TileType.Tile2Near, 180f)]
    public void Flags_that_disagree_with_the_count_still_pick_by_the_rule_order(bool left, bool right, bool up, bool down, int count, TileType type, float turn)
    {
        // The initializer runs after the constructor and overwrites its count, which is how flags
        // and count come to disagree. The count picks the kind of tile and the flags only its
        // turn: one flag with a count of 2 still gives Tile2Near.
        var n = new NeightboursStruct(left, right, up, down) { numOfNeightbours = count };
        Assert.Equal(new StoneTileRule.Tile(type, turn, true), StoneTileRule.Pick(n));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_count_outside_the_table_leaves_the_stone_unchanged(int count)
    {
        var stone = _world.Stone(Vector3.Zero);
        _world.Build();
        var before = stone.CurrentMesh;
        // Neither 5 nor -1 has a tile, so the call must return without throwing and leave the same
        // mesh object in place.
        _world.StonesController.SetupMesh(stone, new NeightboursStruct { numOfNeightbours = count });
        Assert.Same(before, stone.CurrentMesh);
    }

    [Fact]
    public void Cells_come_from_local_x_and_z_less_the_offset_truncated()
    {
        _world.Stones._positionOffset = 0.5f;
        // With offset 0.5, x gives 3.7 - 0.5 = 3.2, cell 3, and z gives 2.2 - 0.5 = 1.7, cell 1.
        // The height of 9 plays no part.
        var stone = _world.Stone(new Vector3(3.7f, 9f, 2.2f));
        var origin = _world.Stone(new Vector3(0.9f, 0f, 0.5f));
        _world.Build();
        _world.StonesController.InitIndexes();
        Assert.Equal((3, 1), stone.Index);
        Assert.Equal((0, 0), origin.Index);
        Assert.Same(stone, _world.StonesController.StoneAt(3, 1));
        Assert.True(_world.StonesController.IsAlive(3, 1));
        // Cell (2, 1) holds no stone, and asking about it answers false instead of throwing.
        Assert.False(_world.StonesController.IsAlive(2, 1));
    }

    [Fact]
    public void Laying_out_a_plus_gives_the_centre_a_full_tile_without_collider_and_the_arms_turned_ends()
    {
        //   . U .
        //   L C R      x to the right, z up
        //   . D .
        var centre = _world.Stone(new Vector3(1f, 0f, 1f));
        var left = _world.Stone(new Vector3(0f, 0f, 1f));
        var right = _world.Stone(new Vector3(2f, 0f, 1f));
        var up = _world.Stone(new Vector3(1f, 0f, 2f));
        var down = _world.Stone(new Vector3(1f, 0f, 0f));
        _world.Build();
        var grid = _world.StonesController;
        // Cells are assigned before the layout, since a stone's tile depends on which cells beside
        // it are occupied.
        grid.InitIndexes();
        grid.LayoutTiles();
        Assert.Equal("Tile4", centre.CurrentMesh!.Name);
        Assert.False(centre._collider!.Enabled);
        // Each arm has the centre as its one neighbour, so its turn points back at it: the left
        // arm sees a stone on its right and gets Tile1 at 0.
        Assert.Equal(("Tile1", 0f), (left.CurrentMesh!.Name, Turn(left)));
        Assert.Equal(("Tile1", 180f), (right.CurrentMesh!.Name, Turn(right)));
        Assert.Equal(("Tile1", 90f), (up.CurrentMesh!.Name, Turn(up)));
        Assert.Equal(("Tile1", 270f), (down.CurrentMesh!.Name, Turn(down)));
        Assert.True(up._collider!.Enabled);

        // A dead neighbour is left out of the next layout.
        up.DigImmediately();
        grid.LayoutTiles();
        // With the upper arm gone the centre keeps left, right and down, so it moves from Tile4 to
        // Tile3 at turn 0.
        Assert.Equal(("Tile3", 0f), (centre.CurrentMesh!.Name, Turn(centre)));
    }

    /// <summary>
    /// Reads the mesh's turn about the vertical axis, rounded to whole degrees so that float error
    /// from the rotation does not break an exact comparison.
    /// </summary>
    private static float Turn(DigStoneUnitView stone) => MathF.Round(stone._meshFilter!.Transform.EulerAngles.Y);

    [Fact]
    public void A_missing_tile_mesh_fails_the_lookup()
    {
        _world.Tiles._tileMeshes.RemoveAll(t => t.type == TileType.Tile0);
        var stone = _world.Stone(Vector3.Zero);
        _world.Build();
        // An empty struct has no neighbours and so asks for Tile0, the entry just removed. Unlike
        // a count outside the table, a missing mesh is an error and throws.
        Assert.Throws<KeyNotFoundException>(() => _world.StonesController.SetupMesh(stone, new NeightboursStruct()));
    }

    [Fact]
    public void Stones_are_found_strictly_inside_the_squared_reach_and_only_while_active()
    {
        var inside = _world.Stone(new Vector3(2.99f, 0f, 0f));
        // This stone lies 3 units up, a squared distance of exactly 9, so a reach of 9 leaves it
        // out. It also shows that height counts towards the distance.
        _world.Stone(new Vector3(0f, 3f, 0f));
        var hidden = _world.Stone(Vector3.Zero);
        var behind = _world.Stone(new Vector3(0f, 0f, -1f));
        _world.Ore(new Vector3(1f, 0f, 0f));
        _world.Build();
        // The hidden stone sits on the search point itself, so only its inactive state can keep it
        // out of the result.
        hidden.GameObject.SetActive(false);
        Assert.Equal([inside, behind], _world.StonesController.GetUnitsInPoint(Vector3.Zero, 9f));
        Assert.Single(_world.OreController.GetUnitsInPoint(Vector3.Zero, 9f));
        // The ore is 1 unit away, squared 1, and the comparison is strict for ore too.
        Assert.Empty(_world.OreController.GetUnitsInPoint(Vector3.Zero, 1f));
    }

    [Fact]
    public void A_stone_death_drops_one_blue_crystal_then_announces_it_once_with_a_haptic_and_the_break_sound()
    {
        var stone = _world.Stone(new Vector3(0f, 5f, 0f), health: 2);
        _world.Build();
        var seen = new List<int>();
        // Records how many products exist when the death is announced. The expected [1] therefore
        // proves two things: the crystal was spawned before the signal, and the signal came once.
        _world.StonesController.OnStoneDeath.On(s => seen.Add(_world.Products.Spawned.Count));
        stone.Dig();
        stone.Dig();
        // The second Dig already took the health of 2 to zero, so this call hits a dead stone and
        // must not drop, announce or play anything more.
        stone.DigImmediately();
        Assert.Equal([1], seen);
        var crystal = Assert.IsType<ExperienceProductView>(Assert.Single(_world.Products.Spawned));
        Assert.Equal(("ExpBlue", 1), (crystal.id, crystal.Cost));
        Assert.Equal(1, HapticPlugin.Count(HapticType.RigidImpact));
        Assert.Equal([(SoundType.StoneBroke, 0.2f)], _world.Sound.Played);
    }

    [Fact]
    public void The_end_of_frame_clearing_ends_with_the_floor()
    {
        var stone = _world.Stone(Vector3.Zero);
        _world.Build();
        // The test holds on to this one collection, so the clearing must empty it in place for the
        // check after the step to see it.
        var dug = _world.StonesController.StonesDiggedInFrame;
        dug.Add(stone);
        _host.Step(1);
        Assert.Empty(dug);
        GameObject.Destroy(_world.Floor);
        // Gives the destruction of the floor a frame to take effect before a stone is added. The
        // entry then has to survive three more frames, which shows the clearing has stopped.
        _host.Step(1);
        dug.Add(stone);
        _host.Step(3);
        Assert.Single(dug);
        Assert.DoesNotContain(Log.Collector.GetEntries(), e => e.IsError);
    }

    /// <summary>
    /// Supplies the signals the buff controller listens to without running any waves; the tests
    /// dispatch OnEnemyDeath themselves.
    /// </summary>
    private sealed class Waves : IEnemyWavesSignals
    {
        public TheSignal<CreatureBase> OnEnemySpawn { get; } = new();

        public TheSignal<CreatureBase> OnEnemyDeath { get; } = new();
    }

    // heal chance, magnet chance, gloves chance, kinds dropped
    [Theory]
    [InlineData(1f, 1f, 1f, "Heal,Magnet,Gloves")]
    [InlineData(0f, 0f, 0f, "")]
    [InlineData(1f, 0f, 0f, "Heal")]
    [InlineData(0f, 1f, 0f, "Magnet")]
    [InlineData(0f, 0f, 1f, "Gloves")]
    [InlineData(0f, 1f, 1f, "Magnet,Gloves")]
    public void An_enemy_death_rolls_each_buff_on_its_own(float heal, float magnet, float gloves, string dropped)
    {
        // Chances of 1 and 0 make each roll certain, so no random source has to be fixed. The
        // joined names also pin the order of the rolls: heal, magnet, gloves.
        var (drops, waves) = Buffs(heal, magnet, gloves);
        var enemy = CreatureFixture.Enemy(10f).Unit;
        enemy.Transform.Position = new Vector3(1f, 4f, 2f);
        waves.OnEnemyDeath.Dispatch(enemy);
        Assert.Equal(dropped, string.Join(",", _world.Products.Spawned.Select(p => p.id)));
        Assert.All(_world.Products.Spawned, p => Assert.Equal(new Vector3(1f, 4f, 2f), p.Transform.Position));
        // Runs only in rows where a heal dropped; the next line does the same for gloves. Both
        // check that the value comes from the config.
        if (_world.Products.Spawned.OfType<HealProductView>().FirstOrDefault() is { } h) Assert.Equal(drops._healValue, h.Hp);
        if (_world.Products.Spawned.OfType<GlovesProductView>().FirstOrDefault() is { } g) Assert.Equal(drops._glovesTime, g.WorkTime);
    }

    [Fact]
    public void A_buff_config_of_the_wrong_view_fails_and_skips_the_later_rolls()
    {
        var (_, waves) = Buffs(1f, 1f, 1f);
        // Replaces the heal factory with one that makes a magnet view. The product is spawned
        // before the cast fails, so one remains in Spawned, and the exception leaves Dispatch
        // before magnet and gloves are rolled.
        _world.Products.Kinds["Heal"] = () => new GameObject("Heal").AddComponent<MagnetView>();
        Assert.Throws<InvalidCastException>(() => waves.OnEnemyDeath.Dispatch(CreatureFixture.Enemy(10f).Unit));
        Assert.Single(_world.Products.Spawned);
    }

    /// <summary>
    /// Prepares the three product kinds and a controller with the given chances. Returns the
    /// config, to compare values against, and the signals, to trigger a death.
    /// </summary>
    private (ProductsDropData, Waves) Buffs(float heal, float magnet, float gloves)
    {
        var data = new ProductsDropData
        {
            _productHeal = new DigWorld.Config("Heal"), _healDropChance = heal, _healValue = 25f,
            _productMagnet = new DigWorld.Config("Magnet"), _magnetDropChance = magnet,
            _productGloves = new DigWorld.Config("Gloves"), _glovesDropChance = gloves, _glovesTime = 5f,
        };
        _world.Products.Kinds["Heal"] = () => new GameObject("Heal").AddComponent<HealProductView>();
        _world.Products.Kinds["Magnet"] = () => new GameObject("Magnet").AddComponent<MagnetView>();
        _world.Products.Kinds["Gloves"] = () => new GameObject("Gloves").AddComponent<GlovesProductView>();
        var waves = new Waves();
        _world.Container.Bind<IEnemyWavesSignals>().FromInstance(waves);
        _world.Container.BindInstance(data);
        // The data and signals are bound first because the controller gets them from the
        // container. The instance is not kept, as the tests reach it through the death signal.
        _world.Container.Instantiate<BuffsDropController>();
        return (data, waves);
    }
}
