/*
 * Loads a small boosters scene through the startup chain and checks which controllers and effect
 * pools its container ends up with. A test first changes the modules or core settings held by the
 * startup fixture, then calls Load, which builds the scene, runs one host step and hands back the
 * container to inspect. The order matters: the settings have to be in place before the scene
 * context is activated, because the bindings are decided during loading.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Startup;
using QueltCore.Game.Controllers;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Tools.InjectionAddons;

namespace Game.Tests.Boosters;

public sealed class BoostersInstallerTests : IDisposable
{
    private readonly StartupFixture _run = new();

    public BoostersInstallerTests() => _run.UseShippedContexts();

    public void Dispose()
    {
        // Takes the test's module off the modules object before the fixture is torn down, so a
        // boosters module added by one case is not left behind on it.
        _run.Modules._boosters = null;
        _run.Dispose();
    }

    /// <summary>
    /// Extra installers are added through the callback, which gets the context's still inactive
    /// object. That is the moment to append to its installer list, since the context is switched on
    /// right after.
    /// </summary>
    private DiContainer Load(Action<GameObject>? addInstallers = null)
    {
        SceneManager.Register("Boosters", scene =>
        {
            scene.CreateObject("Canvases").AddComponent<CanvasesRef>();
            scene.CreateObject("Main Camera").AddComponent<Camera>().GameObject.AddComponent<MainCameraRef>();
            var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
            new GameObject("Windows", canvas.Transform).AddComponent<WindowContainer>();
            var go = scene.CreateObject("SceneContext");
            // The object stays inactive until the installer list is complete, so the context
            // cannot start with installers missing.
            go.SetActive(false);
            var context = go.AddComponent<SceneContext>();
            var installer = go.AddComponent<Startup.ContextChainTests.TestSceneInstaller>();
            installer.name = "Boosters";
            context.Installers.Add(installer);
            addInstallers?.Invoke(go);
            go.SetActive(true);
        });
        SceneManager.LoadScene("Boosters");
        _run.Host.Step();
        return GameObject.FindFirstObjectByType<SceneContext>()!.Container;
    }

    [Theory]
    // module added, its enable, the controller is bound
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void Boosters_are_bound_when_their_module_is_added_and_enabled_and_the_fever_is_left_to_the_scene(bool added, bool enable, bool bound)
    {
        // Without a module the enable value is not used, so one row is enough for that case.
        if (added)
        {
            var module = new BoostersGCSModule();
            module.enable.SetRuntimeValue(enable);
            _run.Modules._boosters = module;
        }
        var c = Load();

        Assert.Equal(bound, c.HasBinding<BoostersController>());
        // Holds in all three rows: even an enabled boosters module does not bring the fever
        // controller with it.
        Assert.False(c.HasBinding<FeverController>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_upgrades_window_and_the_availability_watch_follow_the_upgrades_setting(bool enable)
    {
        _run.Core.upgrades.enable.SetRuntimeValue(enable);
        var c = Load();

        Assert.Equal(enable, c.HasBinding<UpgradesWindowController>());
        Assert.Equal(enable, c.HasBinding<UpgradesAvailabilityWatchController>());
        // Resolving is only possible when the binding exists. It also shows that the watch had its
        // upgrades controller injected.
        if (enable) Assert.NotNull(c.Resolve<UpgradesAvailabilityWatchController>().upgradesControllerOvsolete);
    }

    [Theory]
    // bind all from resources, pool ids expected
    [InlineData(false, "")]
    [InlineData(true, "Dust,Spark,Smoke")]
    public void The_effect_stack_gets_one_pool_per_effect_prefab_when_asked_to_take_them_all(bool all, string ids)
    {
        // The prefabs are registered in both cases, so in the first row it is the flag, not a lack
        // of prefabs, that keeps their pools out of the stack.
        foreach (var id in new[] { "Dust", "Spark", "Smoke" })
            _run.Register(QueltCoreVFXStackInstaller.ResourcesFolder + "/" + id, () =>
            {
                var t = GameObject.CreateTemplate(id, true);
                t.AddComponent<ParticleSystem>();
                t.AddComponent<ParticleSystemMemoryPoolItem>();
                return t;
            });
        var c = Load(go =>
        {
            var vfx = go.AddComponent<QueltCoreVFXStackInstaller>();
            vfx._bindAllFromResources = all;
            go.GetComponent<SceneContext>()!.Installers.Add(vfx);
        });

        var stack = c.Resolve<VfxStack>();
        // Content registered by other tests (the level's effects) may share the folder: look at this test's pools.
        string[] mine = ["Dust", "Spark", "Smoke"];
        // The filter keeps the stack's own order, so the pools must also appear in the order Dust,
        // Spark, Smoke.
        Assert.Equal(ids, string.Join(",", stack.all.Select(p => p.id).Where(mine.Contains)));
        if (!all) return;
        var effect = stack.Spawn("Spark", System.Numerics.Vector3.Zero)!;
        Assert.Equal("Spark", effect.GameObject.Name);
        // A spawned effect sits under an object named VFX, not at the scene root.
        Assert.Equal("VFX", effect.Transform.Parent!.GameObject.Name);
    }
}
