/*
 * Checks two effect helpers: a controller that shakes the main virtual camera through its noise
 * gain, and a stack that finds particle pools by name and spawns from them. The shake tests
 * register a camera first, construct the controller, and then step the host to a point in the
 * fade. The pool test binds its pools in a container and lets the stack collect them.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using QueltCore.Game.Controllers;
using QueltCore.Tools.InjectionAddons;

namespace Game.Tests.Flow;

public sealed class EffectControllersTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Registers the camera under the main name, which has to happen before Construct, since the
    /// controller picks its camera there.
    /// </summary>
    private static CameraNoise MainCameraWithNoise(string name = VirtualCameras.MainName)
    {
        var go = new GameObject(name);
        var cam = go.AddComponent<VirtualCamera>();
        var noise = go.AddComponent<CameraNoise>();
        VirtualCameras.Register(name, cam);
        return noise;
    }

    /// <summary>
    /// The gain falls in a straight line: at 0.25 of 0.5 seconds, half of 3 is left, which is 1.5.
    /// After the end it stays at 0. The comparison uses one decimal because time moves in frames of
    /// 0.05 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(0.25f, 1.5f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 0f)]
    public void Shake_fades_the_amplitude_gain_from_the_intensity_to_zero(float after, float gain)
    {
        var noise = MainCameraWithNoise();
        var c = new VCamMainShakeController();
        c.Construct();
        c.Shake(3f, 0.5f);
        _host.StepSeconds(after, 0.05f);
        Assert.Equal(gain, noise.AmplitudeGain, 1);
    }

    /// <summary>
    /// The temporary main camera is set after Construct and is ignored. Halfway through a
    /// one-second shake of 2, the first camera's gain is 2 * 0.5 = 1.
    /// </summary>
    [Fact]
    public void Shake_keeps_the_camera_that_was_main_at_construction()
    {
        var first = MainCameraWithNoise();
        var c = new VCamMainShakeController();
        c.Construct();
        var later = new GameObject("Later").AddComponent<CameraNoise>();
        later.GameObject.AddComponent<VirtualCamera>();
        VirtualCameras.SetTempMain(later.GameObject.GetComponent<VirtualCamera>()!);
        c.Shake(2f, 1f);
        _host.StepSeconds(0.5f, 0.05f);
        Assert.Equal(1f, first.AmplitudeGain, 1);
        Assert.Equal(1f, later.AmplitudeGain);
    }

    /// <summary>
    /// With no camera registered, Construct leaves perlin null, and Shake and the following frames
    /// must cope with that.
    /// </summary>
    [Fact]
    public void Shake_without_a_main_camera_does_nothing()
    {
        var c = new VCamMainShakeController();
        c.Construct();
        c.Shake(3f, 0.5f);
        _host.StepSeconds(1f);
        Assert.True(c.perlin == null);
    }

    /// <summary>
    /// A short system that doesn't loop and uses the callback stop action, so it ends by itself and
    /// can report that end to its object.
    /// </summary>
    private static GameObject EffectTemplate()
    {
        var template = GameObject.CreateTemplate("Puff");
        var ps = template.AddComponent<ParticleSystem>();
        ps.Main.Duration = 0.2f;
        ps.Main.Loop = false;
        ps.Main.StopAction = ParticleSystemStopAction.Callback;
        template.AddComponent<ParticleSystemMemoryPoolItem>();
        return template;
    }

    /// <summary>
    /// Hit is bound twice on purpose. GetPool returns the first match, so Hit is entry 0 of the
    /// list and Boom entry 1, in binding order. Names are compared with case, and for an unknown
    /// one Spawn returns null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Hit", "Hit")]
    [InlineData("Boom", "Boom")]
    [InlineData("hit", null)]
    [InlineData("Smoke", null)]
    public void Effects_are_found_by_exact_pool_name(string id, string? found)
    {
        var c = new DiContainer();
        foreach (var name in new[] { "Hit", "Boom", "Hit" })
            c.BindMemoryPool<ParticleSystemMemoryPoolItem, ParticleSystemMemoryPoolItem.Pool>()
                .FromComponentInNewPrefab(EffectTemplate()).WithArguments(name);
        c.Bind<VfxStack>().AsSingle();
        var stack = c.Resolve<VfxStack>();

        Assert.Equal(found, stack.GetPool(id)?.id);
        var item = stack.Spawn(id, new Vector3(1, 2, 3));
        if (found is null)
        {
            Assert.True(item == null);
            return;
        }
        Assert.Same(stack.all[found == "Hit" ? 0 : 1], stack.GetPool(id));
        Assert.Equal(new Vector3(1, 2, 3), item!.Transform.Position);
        Assert.True(item.GameObject.ActiveSelf);
    }
}
