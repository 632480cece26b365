/*
 * Checks the shipped level content as data: floors, enemies, waves, weapons, experience,
 * pickables, settings, effects and the extractor. Most tests read one content object and its built
 * floors, which are created on first use and shared by the whole class, so a test must leave them
 * unchanged. The tests of registration and of effects instead put entries into the global
 * Resources and take them out again in a finally block. Component searches on the floors pass true
 * to include inactive objects, since these are templates and not a running level. Only the test of
 * one-shot and looping effects steps the host.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Spine;
using QueltCore.Content.GameScene;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Settings;
using QueltCore.Tools.InjectionAddons;

namespace Game.Tests.LevelContent;

/// <summary>
/// The shipped level content holds together: every floor has every block kind and the places the level needs,
/// every enemy kind and weapon is complete, the waves can be won, the experience list outlasts what a level can
/// give, and every effect the level's code asks for is registered.
/// </summary>
public sealed class LevelContentTests : IDisposable
{
    /// <summary>
    /// Static because the test framework makes a new instance of this class for each test, and
    /// building the content and its floors again every time would be wasted work.
    /// </summary>
    private static readonly Lazy<GameSceneContent> s_content = new(() => new GameSceneContent());
    /// <summary>
    /// Indexed as Content.Floors is, so s_floors.Value[1] is the template built for
    /// Content.Floors[1].
    /// </summary>
    private static readonly Lazy<GameObject[]> s_floors = new(() => Enumerable.Range(0, s_content.Value.Floors.Count).Select(s_content.Value.BuildFloor).ToArray());
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Field initialisers run before this body, so whatever was logged while the host opened is
    /// dropped too.
    /// </summary>
    public LevelContentTests() => Log.Collector.Clear();

    public void Dispose() => _host.Dispose();

    private static GameSceneContent Content => s_content.Value;

    /// <summary>
    /// The indices are written out, so a further floor is covered by the per-floor tests once its
    /// index is added here.
    /// </summary>
    public static TheoryData<int> FloorIndices => new() { 0, 1 };

    [Fact]
    public void There_are_at_least_two_floors_with_distinct_ids_and_their_templates_are_registered_by_their_keys()
    {
        Assert.True(Content.Floors.Count >= 2);
        Assert.Equal(Content.Floors.Count, Content.Floors.Select(f => f.id).Distinct().Count());
        // Works on the instance that Register returns, not on the shared Content, because the test
        // goes on to unregister it.
        var registered = GameSceneContent.Register();
        try
        {
            // A floor is looked up by the key in its own reference, and the driller on the loaded
            // template must carry that same floor's config. Two swapped registrations would fail
            // here.
            foreach (var floor in registered.Floors)
            {
                var template = Resources.Load<GameObject>(floor.floorReference.RuntimeKey);
                Assert.NotNull(template);
                Assert.Equal(floor, template!.GetComponent<LevelDriller>()!._config);
            }
            Assert.True(Resources.Exists(Settings<GameplaySettings>.resourcePath));
            Assert.True(Resources.Exists(Settings<SOInstaller>.resourcePath));
            Assert.Contains(QueltCoreVFXStackInstaller.ResourcesFolder + "/" + EnemyUnit.DeathVfx, registered.RegisteredPaths);
            Assert.Same(registered, GameSceneContent.Registered);
        }
        finally
        {
            // Runs even when a check above fails, since the registrations are global and would
            // otherwise reach later tests.
            registered.Unregister();
        }
        // The other half of the contract: after Unregister the floor keys, the death effect and
        // the Registered instance are gone, and the round trip has logged no error.
        Assert.All(registered.Floors, f => Assert.False(Resources.Exists(f.floorReference.RuntimeKey)));
        Assert.DoesNotContain(Resources.LoadAll<ParticleSystemMemoryPoolItem>(QueltCoreVFXStackInstaller.ResourcesFolder), item => item.GameObject.Name == EnemyUnit.DeathVfx);
        Assert.Null(GameSceneContent.Registered);
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(FloorIndices))]
    public void Every_block_kind_lies_in_each_floors_stone_grid(int floor)
    {
        // Collected into a set, so one block of a kind is enough, however the rest are spread.
        var kinds = s_floors.Value[floor].GetComponentsInChildren<DigStoneUnitView>(true).Select(s => s._type).ToHashSet();
        Assert.All(Enum.GetValues<StoneType>(), type => Assert.Contains(type, kinds));
    }

    [Theory]
    [MemberData(nameof(FloorIndices))]
    public void Each_floor_stands_on_a_planet_at_the_origin_with_its_blocks_on_the_surface(int floor)
    {
        var root = s_floors.Value[floor];
        // Single also demands that exactly one sphere collider lies on the ground layer. Its place
        // at the origin lets the checks below take a block's position as its direction from the
        // centre.
        var ground = root.GetComponentsInChildren<SphereCollider>(true).Single(c => c.GameObject.Layer == GameSceneLayers.Ground);
        Assert.Equal(Vector3.Zero, ground.Transform.Position);
        var blocks = root.GetComponentsInChildren<DiggableUnitBase>(true);
        // Bounds the number of blocks from both sides, so a change of layout or spacing that
        // empties or overfills a floor shows up here.
        Assert.InRange(blocks.Length, 700, 1200);
        Assert.All(blocks, b =>
        {
            Assert.InRange(b.Transform.Position.Length(), PlanetFloorBuilder.Radius - 0.1f, PlanetFloorBuilder.Radius + 0.1f);
            // Upright on the planet: the block's up is the direction from the centre.
            Assert.True(Vector3.Dot(b.Transform.Up, Vector3.Normalize(b.Transform.Position)) > 0.999f, $"{b.GameObject.Name} leans");
            Assert.Equal(GameSceneLayers.Stone, b.GameObject.Layer);
            // A block needs at least two points of health so that one strike leaves it standing.
            Assert.True(b._maxHealth >= 2, $"{b.GameObject.Name} breaks in one strike");
            Assert.NotNull(b._meshFilter);
            Assert.NotEmpty(b._brokeStages);
        });
    }

    [Theory]
    [MemberData(nameof(FloorIndices))]
    public void Each_floor_has_ore_veins_spawn_and_landing_points_liquids_and_trampolines(int floor)
    {
        var root = s_floors.Value[floor];
        var ores = root.GetComponentsInChildren<DigOreUnitView>(true);
        Assert.NotEmpty(ores);
        Assert.All(ores, o =>
        {
            Assert.NotNull(o._dropOre);
            // The period must lie strictly between zero and the block's health. With a health of
            // 4, periods 1 to 3 pass, while 4 fails.
            Assert.True(o._dropOrePeriod > 0 && o._dropOrePeriod < o._maxHealth, "an ore block that never drops");
            Assert.IsType<OreProductView>(o._dropOre!.viewPrefab);
        });
        Assert.Contains(ores, o => o._dropOre == Content.Assets.products.Gem);
        Assert.Contains(ores, o => o._dropOre == Content.Assets.products.Ingot);

        // At least two landing points leave the extractor a place to come down other than the one
        // where the character arrived.
        Assert.True(root.GetComponentInChildren<EnemiesSpawnPointsProvider>(true)!._spawnPoints.Count >= 4);
        Assert.True(root.GetComponentInChildren<ExtractorLandPoints>(true)!._spawnPoints.Count >= 2);

        var pools = root.GetComponentsInChildren<SwimmingZone>(true);
        Assert.NotEmpty(pools);
        Assert.All(pools, p =>
        {
            // The swimming scan finds a collider on the liquid layer whose parent carries the zone.
            var liquid = p.GetComponentsInChildren<Collider>(true).Where(c => c.GameObject.Layer == GameSceneLayers.Liquid && c.IsTrigger).ToArray();
            // Checked pool by pool, so a zone without a trigger on the liquid layer fails even if
            // its neighbours have one.
            Assert.NotEmpty(liquid);
            Assert.All(liquid, c => Assert.Equal(p.Transform, c.Transform.Parent));
        });

        var trampolines = root.GetComponentsInChildren<TrampolineUnit>(true);
        Assert.NotEmpty(trampolines);
        Assert.All(trampolines, t => Assert.NotNull(t._interactItem));
    }

    [Fact]
    public void Every_block_kind_has_one_hand_tool()
    {
        // Flattens the tools' lists and compares them sorted, with duplicates kept. A kind listed
        // under two tools makes the list too long, and a forgotten one makes it too short;
        // comparing sets would miss the first.
        var listed = StoneKinds.ToolsByKind().Values.SelectMany(v => v).ToArray();
        Assert.Equal(Enum.GetValues<StoneType>().Order(), listed.Order());
    }

    [Fact]
    public void The_floors_between_them_hold_every_liquid()
    {
        // The liquids are gathered over both floors, so a single floor may lack some of them.
        var types = s_floors.Value.SelectMany(f => f.GetComponentsInChildren<SwimmingZone>(true)).Select(z => z._type).ToHashSet();
        Assert.Equal(Enum.GetValues<SwimmingZoneType>().ToHashSet(), types);
    }

    [Theory]
    [MemberData(nameof(FloorIndices))]
    public void The_open_places_lie_clear_of_blocks(int floor)
    {
        var root = s_floors.Value[floor];
        var blocks = root.GetComponentsInChildren<DiggableUnitBase>(true).Select(b => b.Transform.Position).ToArray();
        var landing = root.GetComponentInChildren<ExtractorLandPoints>(true)!._spawnPoints;
        var spawns = root.GetComponentInChildren<EnemiesSpawnPointsProvider>(true)!._spawnPoints;
        // Distances run in a straight line from centre to centre. Landing points need 2 units free
        // of block centres, spawn points 0.8.
        foreach (var point in landing)
            Assert.DoesNotContain(blocks, b => Vector3.Distance(b, point.Position) < 2f);
        foreach (var point in spawns)
            Assert.DoesNotContain(blocks, b => Vector3.Distance(b, point.Position) < 0.8f);
    }

    [Theory]
    [MemberData(nameof(FloorIndices))]
    public void The_floor_root_carries_the_level_the_floor_identity_and_its_installer_with_the_shared_assets(int floor)
    {
        var root = s_floors.Value[floor];
        Assert.NotNull(root.GetComponent<QueltCore.Game.Levels.Level>());
        Assert.Equal(Content.Floors[floor], root.GetComponent<LevelDriller>()!._config);
        var installer = root.GetComponent<LevelDrillerInstaller>()!;
        // Compared by reference: the floor's installer must hold the very objects of
        // Content.Assets, not equal copies, so that a change to a shared asset reaches each floor.
        var assets = Content.Assets;
        Assert.Same(assets.enemiesDatabase, installer._enemyDatabase);
        Assert.Same(assets.projectileDatabase, installer._projectileDatabase);
        Assert.Same(assets.extractorData, installer._extractorData);
        Assert.Same(assets.damageDrawData, installer._damageDrawData);
        Assert.Same(assets.footstepsData, installer._footstepsData);
    }

    [Fact]
    public void Every_enemy_kind_has_one_config_and_a_complete_template()
    {
        var database = Content.Assets.enemiesDatabase;
        foreach (var type in Enum.GetValues<EnemyType>())
        {
            // Walks the enum and not the database, so a newly added kind without a config or a
            // complete template fails here.
            var config = database.Get(type);
            Assert.NotNull(config);
            Assert.True(config!.Hp > 0 && config.Damage > 0 && config.DropXpAmount > 0, $"{type} has empty values");
            var template = config.Prefab!;
            Assert.NotNull(template.GetComponent<EnemyUnit>());
            Assert.NotNull(template.GetComponent<Engine.Navigation.PathAgent>());
            Assert.NotNull(template.GetComponent<Engine.Navigation.DestinationSetter>());
            Assert.NotNull(template.GetComponentInChildren<HpModuleEnemy>(true));
            Assert.NotNull(template.GetComponentInChildren<DamageDrawModule>(true));
            Assert.NotNull(template.GetComponent<CreatureHitVisualisationModule>()!._targetRenderer);
            Assert.Equal(GameSceneLayers.Enemy, template.Layer);
            // The floor's pool gives each copy its context and installer; one on the template would install twice.
            Assert.Null(template.GetComponent<GameObjectContext>());
        }
        var sizes = EnemiesContent.Kinds.Select(k => k.size).ToArray();
        // No two kinds may share a size, which keeps them apart by more than colour.
        Assert.Equal(EnemiesContent.Kinds.Count, sizes.Distinct().Count());
    }

    [Fact]
    public void The_waves_name_known_enemies_and_one_brings_the_boss_so_a_level_can_be_won()
    {
        // Single requires exactly one wave configuration; the experience test below reads it as
        // WavesConfigs[0].
        var waves = Assert.Single(Content.Assets.enemyWavesDatabase.WavesConfigs).Waves;
        Assert.NotEmpty(waves);
        var boss = Content.Assets.enemiesDatabase.Get(EnemyType.Boss_SkeletonGiant);
        Assert.Contains(waves, w => w.WithBoss && w.Boss == boss);
        foreach (var wave in waves)
        {
            Assert.True(wave.WaveDuration > 0f);
            Assert.All(wave.EnemyWaveData, e =>
            {
                Assert.Contains(e.Enemy, Content.Assets.enemiesDatabase.Enemies);
                // The boss may come only through a wave's Boss entry, not among the regular
                // spawns.
                Assert.NotEqual(EnemyType.Boss_SkeletonGiant, e.Enemy.Type);
                Assert.True(e.MaxInScene > 0 && e.SpawnPeriod > 0f);
            });
        }
        // A few minutes to the boss: long enough to level up, short enough to finish.
        float toBoss = EnemiesWavesController.StartDelay + waves.TakeWhile(w => !w.WithBoss).Sum(w => w.WaveDuration);
        Assert.InRange(toBoss, 120f, 300f);
    }

    [Fact]
    public void Every_weapon_has_its_data_kind_template_upgrade_table_and_projectile()
    {
        var weapons = Content.Assets.weapons;
        (WeaponDataBase data, Type component, Type table, ProjectileType? projectile)[] expected =
        [
            (weapons.Burst, typeof(WeaponBurst), typeof(UpgradeDataBurst), ProjectileType.Bullet),
            (weapons.Drone, typeof(WeaponDrone), typeof(UpgradeDataBurst), ProjectileType.Electricity),
            (weapons.Beam, typeof(WeaponBeam), typeof(UpgradeDataBeam), null),
            (weapons.Launcher, typeof(WeaponLauncher), typeof(UpgradeDataLauncher), ProjectileType.Grenade),
        ];
        foreach (var (data, component, table, projectile) in expected)
        {
            Assert.False(string.IsNullOrEmpty(data.WeaponName));
            Assert.NotNull(data.Ico);
            // IsType wants the exact type, so a component derived from the expected one fails as
            // well.
            Assert.IsType(component, data.Prefab!.GetComponent<WeaponBase>());
            Assert.IsType(table, data.UpgradeData);
            var offer = data.UpgradeData!.GetUpgradeData();
            Assert.False(string.IsNullOrEmpty(offer.UpgradeKey));
            // A leftover {0} would mean that the upgrade's value was not filled into the text
            // shown to the player.
            Assert.DoesNotContain("{0}", offer.Description);
            if (projectile is { } type) Assert.Same(Content.Assets.projectileDatabase.ProjectileConfigs[type], data.ProjectileConfig);
        }
        // The drone keeps its record as a burst gun does.
        Assert.IsAssignableFrom<WeaponDataBurst>(weapons.Drone);
        var beam = weapons.Beam.Prefab!.GetComponent<WeaponBeam>()!;
        Assert.Single(beam._particles);
        Assert.NotNull(beam._rotateHolder);
    }

    [Fact]
    public void Burst_and_drone_upgrades_are_whole_numbers_and_leave_the_fire_period_alone()
    {
        foreach (var data in new WeaponDataBase[] { Content.Assets.weapons.Burst, Content.Assets.weapons.Drone })
        {
            var rows = ((UpgradeDataBurst)data.UpgradeData!)._upgradeTypeData;
            // A value must equal itself with the fraction cut off: 2 passes, while 2.5 becomes 2
            // and fails.
            Assert.All(rows, r => Assert.Equal(MathF.Truncate(r.UpgradeTypeData.value), r.UpgradeTypeData.value));
            Assert.DoesNotContain(rows, r => r.upgradeType == UpgradeTypeBurst.FirePeriod);
        }
    }

    [Fact]
    public void The_weapons_open_in_order_from_the_start_weapon_and_the_player_offers_three_upgrades()
    {
        var open = Assert.Single(Content.Assets.weaponOpenDatabase.WeaponOpenLevelData);
        Assert.Same(Content.Assets.weapons.Burst, open.StartWeapon);
        var opened = open.WeaponsByLevel.OrderBy(p => p.Key).Select(p => p.Value).ToArray();
        // Compared as sets: the weapons opened by level are those in All after its first entry,
        // whatever their order.
        Assert.Equal(Content.Assets.weapons.All.Skip(1).ToHashSet(), opened.ToHashSet());
        // Level 1 is left to the start weapon, and a weapon set beyond the last level of the
        // experience list could not be reached.
        Assert.All(open.WeaponsByLevel.Keys, level => Assert.InRange(level, 2, ExperienceContent.Levels));
        var player = Content.Assets.weapons.PlayerUpgrades._upgradeTypeData;
        Assert.Equal(Enum.GetValues<UpgradeTypePlayer>().ToHashSet(), player.Select(r => r.upgradeType).ToHashSet());
        Assert.All(player, r => Assert.NotNull(r.UpgradeTypeData.ico));
    }

    [Fact]
    public void The_experience_list_outlasts_every_level_a_floor_and_its_waves_can_give()
    {
        var data = Content.Assets.experienceData;
        // Takes the floor with the most stone blocks and counts one blue drop for each, to get an
        // upper estimate.
        int stones = s_floors.Value.Max(f => f.GetComponentsInChildren<DigStoneUnitView>(true).Length);
        float available = stones * data.ExperienceCost[ExpType.Blue];
        foreach (var wave in Content.Assets.enemyWavesDatabase.WavesConfigs[0].Waves)
        {
            foreach (var e in wave.EnemyWaveData)
                available += (wave.WaveDuration / e.SpawnPeriod + 1f) * e.Enemy.DropXpAmount * data.ExperienceCost[e.Enemy.DropExpType];
            if (wave.WithBoss) available += wave.Boss!.DropXpAmount * data.ExperienceCost[wave.Boss.DropExpType];
        }
        int reachable = 0;
        // Counts the requirements begun, including the one that overshoots. With needs of 10, 20
        // and 40 and 25 available, spending goes 10, then 30, and stops at 2 of 3, which passes.
        // With 30 available the third is begun too, the count reaches 3 and the test fails, so the
        // list must keep at least one entry untouched.
        for (float spent = 0f; reachable < data.RequiredExperienceByLevel.Count && spent <= available; reachable++)
            spent += data.RequiredExperienceByLevel[reachable];
        Assert.True(reachable < data.RequiredExperienceByLevel.Count, $"{available} experience runs past the list's {data.RequiredExperienceByLevel.Count} levels");
        Assert.All(data.RequiredExperienceByLevel, need => Assert.True(need > 0));
        // Equal neighbours pass; a level that needs less than the one before it fails.
        Assert.Equal(data.RequiredExperienceByLevel.OrderBy(n => n), data.RequiredExperienceByLevel);
    }

    [Fact]
    public void Every_experience_colour_and_buff_has_a_product_of_its_kind()
    {
        var xp = Content.Assets.experienceData;
        foreach (var type in Enum.GetValues<ExpType>())
        {
            Assert.IsType<ExperienceProductView>(xp.ExperienceProducts[type].viewPrefab);
            Assert.True(xp.ExperienceCost[type] > 0);
            // The lower bound keeps a colour from having no chance to drop, and the upper one
            // keeps the value a probability.
            Assert.InRange(xp.ExperienceDropChance[type], 0.01f, 1f);
        }
        var drops = Content.Assets.productsDropData;
        Assert.IsType<HealProductView>(drops.productHeal!.viewPrefab);
        Assert.IsType<MagnetView>(drops.ProductMagnet!.viewPrefab);
        Assert.IsType<GlovesProductView>(drops.ProductGloves!.viewPrefab);
        foreach (var product in Content.Assets.products.All)
        {
            var view = (PickableProductView)product.viewPrefab!;
            // The view must point back to the product that names it, so two products cannot share
            // one view template.
            Assert.Same(product, view._dataConfig);
            Assert.NotNull(product.icon);
            Assert.Equal(GameSceneLayers.Pickable, view.GameObject.Layer);
            Assert.True(view._collider!.IsTrigger);
        }
        Assert.Equal(Content.Assets.products.All.Count(), Content.Assets.products.All.Select(p => p.id).Distinct().Count());
    }

    [Fact]
    public void The_settings_installer_holds_all_seventeen_assets_and_every_sound_has_a_clip()
    {
        var installer = Content.SettingsInstaller;
        // Finds the assets by reflection: public fields whose type lives under GameCore.GameScene.
        // Adding or removing such a field means changing the count of 17, and a field left unset
        // fails the null check.
        var fields = typeof(SOInstaller).GetFields().Where(f => f.FieldType.Namespace?.StartsWith("GameCore.GameScene") == true).ToArray();
        Assert.Equal(17, fields.Length);
        Assert.All(fields, f => Assert.NotNull(f.GetValue(installer)));
        foreach (var type in Enum.GetValues<SoundType>())
            Assert.True(Content.Assets.soundData.Clips[type].Length > 0.03f, $"{type} has no clip");
        Assert.NotNull(Content.Assets.soundData.Prefab!.GetComponent<GameCore.GameScene.Sound.SoundObject>()!._source);
        // Tiles are compared by count, while the shake and projectile tables below must have
        // exactly the enum's values as keys.
        Assert.Equal(Enum.GetValues<TileType>().Length, Content.Assets.stoneTilesData.TileData.Count);
        Assert.Equal(Enum.GetValues<CamShakeType>().ToHashSet(), Content.Assets.cameraData.ShakeValue.Keys.ToHashSet());
        Assert.Equal(Enum.GetValues<ProjectileType>().ToHashSet(), Content.Assets.projectileDatabase.ProjectileConfigs.Keys.ToHashSet());
    }

    /// <summary>
    /// Joins the effect ids held as constants in the level's code with one id for each stone type,
    /// so a new stone type is tested without an edit here. Each id is wrapped in an array because
    /// the test framework expects one array of arguments per case.
    /// </summary>
    public static IEnumerable<object[]> SpawnedEffectIds =>
        new[]
        {
            EnemiesWavesController.SpawnVfx, EnemyUnit.DeathVfx, WeaponBurst.MuzzleVfx, WeaponBurst.HitVfx, WeaponLauncher.ExplodeVfx,
            DamageReceiverBase.BloodSplatVfx, CharacterDamagePayloadApplier.FireVfx, CharacterSwimmingModule.DivingSplashVfx, CharacterTrampolineModule.LandingVfx,
        }.Concat(Enum.GetValues<StoneType>().Select(StoneEffectIds.Of)).Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(SpawnedEffectIds))]
    public void Every_effect_the_level_spawns_is_registered_as_a_pool_item_that_reports_its_stop(string id)
    {
        // Registers the effects alone, without the rest of the content, and keeps the returned
        // paths so that the finally block can remove exactly those.
        var paths = EffectsContent.Register();
        try
        {
            var template = Resources.Load<GameObject>(QueltCoreVFXStackInstaller.ResourcesFolder + "/" + id);
            Assert.NotNull(template);
            Assert.NotNull(template!.GetComponent<ParticleSystemMemoryPoolItem>());
            Assert.Equal(ParticleSystemStopAction.Callback, template.GetComponent<ParticleSystem>()!.Main.StopAction);
            // Looks the effect up a second way, by its object's name among the pool items of the
            // folder, so the name must equal the id and not just the path.
            Assert.Contains(Resources.LoadAll<ParticleSystemMemoryPoolItem>(QueltCoreVFXStackInstaller.ResourcesFolder), item => item.GameObject.Name == id);
        }
        finally
        {
            foreach (var path in paths) Resources.Unregister(path);
        }
    }

    [Fact]
    public void A_played_one_shot_effect_stops_by_itself_and_the_fire_loops_until_stopped()
    {
        var burst = EngineObject.Instantiate(EffectsContent.Build(EffectsContent.Fixed.First(s => s.id == EnemyUnit.DeathVfx)));
        var fire = EngineObject.Instantiate(EffectsContent.Build(EffectsContent.Fixed.First(s => s.id == CharacterDamagePayloadApplier.FireVfx)));
        int burstStops = 0, fireStops = 0;
        // Both listeners are attached before time moves on, so an early stop is counted as well.
        burst.GetComponent<ParticleSystemMemoryPoolItem>()!.onStopped.On(() => burstStops++);
        fire.GetComponent<ParticleSystemMemoryPoolItem>()!.onStopped.On(() => fireStops++);
        _host.StepSeconds(3f);
        // After three seconds the burst must have reported exactly once and the fire not at all.
        // The fire's single report comes only after the explicit Stop, within the next second.
        Assert.Equal((1, 0), (burstStops, fireStops));
        fire.GetComponent<ParticleSystem>()!.Stop();
        _host.StepSeconds(1f);
        Assert.Equal(1, fireStops);
    }

    [Fact]
    public void Upright_effects_emit_along_their_up_axis()
    {
        var effect = EffectsContent.Build(EffectsContent.Fixed.First(s => s.id == EnemiesWavesController.SpawnVfx));
        // The root stands unrotated, so its up is the world's Y axis, and the first child's
        // forward must match it to within 0.0001.
        var child = effect.Transform.GetChild(0);
        Assert.True(Vector3.Distance(Vector3.UnitY, child.Forward) < 1e-4f, $"forward {child.Forward}");
    }

    [Fact]
    public void The_extractor_template_has_a_seat_an_exit_a_hatch_and_its_boarding_item()
    {
        var template = Content.Assets.extractorData.Prefab!;
        var view = template.GetComponent<ExtractorUnitView>()!;
        Assert.NotNull(view._playerHolderPos);
        Assert.NotNull(view._playerExitPos);
        Assert.NotNull(view._hatch);
        Assert.NotNull(view._particles);
        Assert.NotNull(template.GetComponentInChildren<ExtractorInteractItem>(true));
        // Exactly one installer, and of exactly this type, may sit on the template's context.
        Assert.IsType<ExtractorInstaller>(Assert.Single(template.GetComponent<GameObjectContext>()!.Installers));
        Assert.InRange(Content.Assets.extractorData.ExtractioinTime, 15f, 60f);
    }
}
