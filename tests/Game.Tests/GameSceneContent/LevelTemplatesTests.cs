/*
 * Places shipped prefabs straight into a headless host, without loading the level scene, and lets
 * them run for about a second or less of stepped time. The planet is centred on the origin, so a
 * position's length is its distance from the centre and is compared with the planet radius to
 * judge height. The constructor defines the layers and their collision rules before either test
 * instantiates anything.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Navigation;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Drops;
using QueltCore.Content.GameScene;

namespace Game.Tests.LevelContent;

/// <summary>The shipped templates behave on a real floor: dropped pickables land on the planet, enemies walk its surface.</summary>
public sealed class LevelTemplatesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameSceneContent _content = new();

    public LevelTemplatesTests()
    {
        Log.Collector.Clear();
        GameSceneLayers.Define();
        GameSceneLayers.ApplyCollisions();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_dropped_crystal_hops_onto_the_ground_or_a_block_and_becomes_pickable()
    {
        EngineObject.Instantiate(_content.BuildFloor(0));
        _host.Step(2);
        var up = Vector3.Normalize(FloorsContent.Layouts[0].landing[0]);
        var view = (PickableProductView)EngineObject.Instantiate(_content.Assets.products.ExpBlue.viewPrefab!.GameObject).GetComponent<PickableProductView>()!;
        view.GameObject.SetActive(true);
        // Starts half a unit above the surface, straight over the first landing point of layout 0.
        view.Transform.Position = up * (PlanetFloorBuilder.Radius + 0.5f);
        view.Drop();
        _host.StepSeconds(PickableProductView.HopTime + 0.2f);
        // The lower bound catches a crystal that sank into the planet; the upper one allows for
        // rest on top of a block, plus half a unit.
        Assert.InRange(view.Transform.Position.Length(), PlanetFloorBuilder.Radius, PlanetFloorBuilder.Radius + StoneMeshes.BlockHeight + 0.5f);
        Assert.True(view._collider!.Enabled, "the crystal did not become pickable");
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Theory]
    [InlineData(EnemyType.Spider)]
    [InlineData(EnemyType.Boss_SkeletonGiant)]
    public void An_enemy_walks_along_the_surface_towards_its_target(EnemyType type)
    {
        // Normalizing and scaling by the radius puts both points on the surface, about 30 degrees
        // apart as seen from the centre.
        var start = Vector3.Normalize(new Vector3(0f, 1f, 0.2f)) * PlanetFloorBuilder.Radius;
        var goal = Vector3.Normalize(new Vector3(0.6f, 1f, 0.2f)) * PlanetFloorBuilder.Radius;
        var enemy = EngineObject.Instantiate(_content.Assets.enemiesDatabase.Get(type)!.Prefab!);
        enemy.Transform.Position = start;
        enemy.SetActive(true);
        var agent = enemy.GetComponent<PathAgent>()!;
        agent.Enabled = true;
        agent.Destination = goal;
        float before = Vector3.Distance(start, goal);
        _host.StepSeconds(1f);
        Assert.InRange(enemy.Transform.Position.Length(), PlanetFloorBuilder.Radius - 0.01f, PlanetFloorBuilder.Radius + 0.01f);
        // Distances are straight lines through the planet, not paths along it; one second of
        // walking must shorten that line by more than one unit.
        Assert.True(Vector3.Distance(enemy.Transform.Position, goal) < before - 1f, "the enemy did not come closer");
    }
}
