/*
 * Checks how a level floor is chosen, built and supplied with enemies, projectiles and small
 * effects. The choice and look-up tests work on plain config groups. The others create a
 * FloorFixture, call Build, and then resolve factories from the floor's container, comparing what
 * a factory returns with the counts of the pool behind it. Build has to come first, since the
 * container and pools are read only after it.
 */
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Factories;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Spine;

namespace Game.Tests.GameScene;

public sealed class LevelFloorTests
{
    /// <summary>
    /// Names each floor by id and position, so "b#1" and "b#2" can be told apart when an id appears
    /// twice. Count is read before the floor is added, so numbering starts at 0.
    /// </summary>
    private static LevelFloorDataConfigGroup Group(params string[] ids)
    {
        var group = new LevelFloorDataConfigGroup();
        foreach (var id in ids) group.Add(new LevelFloorDataConfig { id = id, Name = id + "#" + group.Count });
        return group;
    }

    [Theory]
    // floors of the group, saved last floor, chosen floor (by name: id#index)
    [InlineData("a,b,c", "", "a#0")]
    [InlineData("a,b,c", "b", "b#1")]
    [InlineData("a,b,c", "gone", "a#0")]
    [InlineData("a,b,b", "b", "b#1")]
    [InlineData("a,b,c", "B", "a#0")]
    public void The_saved_floor_is_played_and_an_empty_or_vanished_one_falls_back_to_the_first(string floors, string saved, string chosen)
    {
        // Ids are matched with regard to case: a saved "B" does not find "b" and falls back to the
        // first floor.
        Assert.Equal(chosen, LevelFloorChoice.Choose(Group(floors.Split(',')), saved)!.Name);
    }

    [Fact]
    public void An_empty_group_chooses_nothing()
    {
        Assert.Null(LevelFloorChoice.Choose(Group(), "a"));
        Assert.Null(LevelFloorChoice.Choose(Group(), null));
    }

    [Fact]
    public void Group_look_ups_take_the_first_match_and_walk_the_order()
    {
        var group = Group("a", "b", "b", "c");
        Assert.Equal((1, "b#1"), (group.IndexOf("b"), group.GetBy("b")!.Name));
        Assert.Equal(-1, group.IndexOf("x"));
        Assert.Null(group.GetBy("x"));
        Assert.Null(group.GetPrev("a"));
        Assert.Null(group.GetPrev("x"));
        // Both neighbours are counted from the first "b" at index 1, so the previous floor is "a"
        // and the next is the second "b".
        Assert.Equal("a#0", group.GetPrev("b")!.Name);
        Assert.Equal("b#2", group.GetNext("b")!.Name);
        Assert.Null(group.GetNext("c"));
        // An unknown id has index -1, so the next position is 0 and the first floor is returned,
        // while the previous one is null.
        Assert.Equal("a#0", group.GetNext("x")!.Name);
    }

    [Fact]
    public void Building_a_floor_saves_it_as_last_played_at_once_and_an_unlisted_floor_has_index_minus_one()
    {
        using (var floor = new FloorFixture())
        {
            floor.Build();
            Assert.Equal(FloorFixture.FloorId, floor.Save.value.lastPlayedFloor);
            Assert.Equal(FloorFixture.FloorId, floor.Driller.id);
            // The fixture's floor is not in the listed floors, so its index is -1, but its id is
            // still saved.
            Assert.Equal(-1, floor.Driller.index);
            // After the restart a new GameSaveData has to read the stored value, which proves that
            // Build wrote it out rather than only changing the object in memory.
            TempDataFolder.Restart();
            Assert.Equal(FloorFixture.FloorId, new GameSaveData().value.lastPlayedFloor);
        }
    }

    [Theory]
    // enemy kind
    [InlineData(EnemyType.Spider)]
    [InlineData(EnemyType.Bloom)]
    [InlineData(EnemyType.Flame)]
    [InlineData(EnemyType.Skeleton)]
    [InlineData(EnemyType.Snake)]
    [InlineData(EnemyType.Boss_SkeletonGiant)]
    public void Each_enemy_kind_comes_from_its_own_pool_with_a_context_of_its_own(EnemyType type)
    {
        using var floor = new FloorFixture();
        floor.Build();
        var enemy = floor.FloorContainer.Resolve<EnemyFactory>().Create(floor.Config(type));
        Assert.Equal(type.ToString(), enemy.GameObject.Name);
        Assert.True(enemy.GameObject.ActiveSelf);
        Assert.Equal(1, floor.Pool<EnemyUnit>(type).NumActive);
        Assert.NotNull(enemy.DmgReceiver);
        // Only the giant skeleton's own context binds the boss dig module; for the other five
        // kinds the binding must be absent.
        Assert.Equal(type == EnemyType.Boss_SkeletonGiant, enemy.GetComponent<Engine.Injection.GameObjectContext>()!.Container.HasBinding<GameCore.GameScene.Dig.BossDigModule>());
    }

    [Fact]
    public void A_released_enemy_is_reused_and_an_unknown_kind_creates_nothing()
    {
        using var floor = new FloorFixture();
        floor.Build();
        var factory = floor.FloorContainer.Resolve<EnemyFactory>();
        var pool = floor.Pool<EnemyUnit>(EnemyType.Spider);
        var first = factory.Create(floor.Config(EnemyType.Spider));
        pool.Despawn(first);
        Assert.False(first.GameObject.ActiveSelf);
        // The same instance comes back and the total stays 1, so despawning returned it to the
        // pool and nothing new was built.
        Assert.Same(first, factory.Create(floor.Config(EnemyType.Spider)));
        Assert.Equal(1, pool.NumTotal);
        // 7 is not a listed kind. The factory throws before it takes anything from the spider
        // pool, whose total is unchanged afterwards.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => factory.Create(new EnemyConfig { _type = (EnemyType)7 }));
        Assert.Equal("config", e.ParamName);
        Assert.Equal(1, pool.NumTotal);
    }

    [Fact]
    public void Projectiles_come_by_kind_a_mismatched_type_gives_none_and_an_unknown_kind_is_refused()
    {
        using var floor = new FloorFixture();
        floor.Build();
        var factory = floor.FloorContainer.Resolve<ProjectileFactory>();
        var bullets = floor.Pool<ProjectileBullet>(ProjectileType.Bullet);
        Assert.Equal(LevelDrillerInstaller.BulletPoolSize, bullets.NumInactive);
        // The pool is picked by kind before the type is compared, so the caller gets null although
        // one bullet has become active. That is why the active count is 1 here and still 1 at the
        // end.
        Assert.Null(factory.Create<ProjectileGrenade>(ProjectileType.Bullet));
        Assert.Equal(1, bullets.NumActive);
        Assert.NotNull(factory.Create<ProjectileGrenade>(ProjectileType.Grenade));
        var spark = factory.Create<ProjectileBullet>(ProjectileType.Electricity)!;
        Assert.Equal("Electricity", spark.GameObject.Name);
        Assert.Equal(1, floor.Pool<ProjectileBullet>(ProjectileType.Electricity).NumActive);
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => factory.Create<ProjectileBase>((ProjectileType)3));
        Assert.Equal("type", e.ParamName);
        Assert.Equal(1, bullets.NumActive);
    }

    [Fact]
    public void Footsteps_and_numbers_come_from_the_floor_pools_and_the_extractor_factory_is_bound()
    {
        using var floor = new FloorFixture();
        floor.Build();
        var c = floor.FloorContainer;
        Assert.Equal(LevelDrillerInstaller.FootstepPoolSize, floor.Pool<Footstep>(typeof(Footstep)).NumInactive);
        Assert.True(c.Resolve<FootstepFactory>().Create().GameObject.ActiveSelf);
        Assert.True(c.Resolve<DamageFactory>().Create().GameObject.ActiveSelf);
        // An extractor needs the level's player and signals, so only its factory is checked here.
        Assert.NotNull(c.Resolve<ExtractorFactory>());
    }

    [Fact]
    public void A_floor_without_an_enemy_kind_fails_to_install_naming_the_kind()
    {
        // The callback edits the fixture's configs before Build, which is where the missing kind
        // is noticed.
        using var floor = new FloorFixture(f => f.Enemies._enemies.RemoveAll(c => c.Type == EnemyType.Snake));
        var e = Assert.ThrowsAny<Exception>(floor.Build);
        // The text is searched in ToString because it also includes inner exceptions, so the
        // message is found even if the container wraps it.
        Assert.Contains("no Snake enemy", e.ToString());
    }
}
