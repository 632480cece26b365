/*
 * Checks which joystick and slide control bindings end up in a scene's own container for given
 * controls settings. Each test writes the settings on the shared core asset and then calls Load,
 * which builds a scene whose context runs ControlsSceneInstaller followed by JoystickInstaller.
 * The settings must be written before Load, because the bindings are made while the scene comes
 * up. The fixture restores the changed settings when the test is disposed.
 */
using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Contexts;
using QueltCore.Game.Controllers;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Presenters;
using QueltCore.Game.Settings;
using QueltCore.Game.Tools.EventCatcherService;

namespace Game.Tests.Startup;

/// <summary>The joystick and slide control bindings of a scene, switched by the controls settings.</summary>
public sealed class JoystickInstallerTests : IDisposable
{
    private readonly StartupFixture _run = new();

    public JoystickInstallerTests() => _run.UseShippedContexts();

    public void Dispose() => _run.Dispose();

    public sealed class ControlsSceneInstaller : QueltCoreSceneInstaller
    {
        public override string currSceneName => "Controls";

        public override void InstallBindings()
        {
            base.InstallBindings();
            Container.Bind<EventCatcher>().FromComponentInHierarchy(true).AsSingle();
            // The scene's own joystick settings: the shared asset is the business of other tests.
            Container.BindInstance(new JoystickSettings());
        }
    }

    private SceneContext Load()
    {
        SceneManager.Register("Controls", scene =>
        {
            PreProjectContext.instance.Initialize();
            scene.CreateObject("Canvases").AddComponent<CanvasesRef>();
            var camera = scene.CreateObject("Main Camera");
            camera.AddComponent<Engine.Rendering.Camera>();
            camera.AddComponent<MainCameraRef>();
            // ControlsSceneInstaller binds EventCatcher from the hierarchy, so the scene has to
            // hold one.
            scene.CreateObject("Catcher").AddComponent<EventCatcher>();
            var go = scene.CreateObject("SceneContext");
            // Inactive while it is put together, so the context does not start before both
            // installers are in its list.
            go.SetActive(false);
            var context = go.AddComponent<SceneContext>();
            context.Installers.Add(go.AddComponent<ControlsSceneInstaller>());
            context.Installers.Add(go.AddComponent<JoystickInstaller>());
            go.SetActive(true);
        });
        SceneManager.LoadScene("Controls");
        // One frame passes before the lookup, so the loaded scene and its context are in place.
        _run.Host.Step();
        return GameObject.FindFirstObjectByType<SceneContext>()!;
    }

    [Theory]
    // enableJoystick, bindJoystickInSceneContext -> permission bound, joystick and presenter bound
    [InlineData(false, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void The_joystick_is_bound_only_when_the_controls_enable_it(bool enable, bool inScene, bool permission, bool joystick)
    {
        _run.Core.controls.enableJoystick = enable;
        _run.Core.controls.bindJoystickInSceneContext = inScene;
        var c = Load().Container;
        Assert.Equal(permission, c.HasLocalBinding(typeof(JoystickEnablePermissionController)));
        Assert.Equal(joystick, c.HasLocalBinding(typeof(JoystickController)));
        Assert.Equal(joystick, c.HasLocalBinding(typeof(JoystickPresenter)));
        // With enableJoystick on and bindJoystickInSceneContext off, the permission controller is
        // bound without a joystick, so there is nothing to resolve and the case ends here.
        if (!joystick) return;
        var controller = c.Resolve<JoystickController>();
        Assert.True(controller.isActive);
        // The scene's permission holders reach the scene's joystick.
        c.Resolve<JoystickEnablePermissionController>().Disable(this, false);
        Assert.False(controller.enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_request_for_a_slide_control_gets_its_own_when_enabled(bool enable)
    {
        _run.Core.controls.enableSlideControl = enable;
        var c = Load().Container;
        Assert.Equal(enable, c.HasLocalBinding(typeof(SlideControlController)));
        // Two resolves must give two objects, so a change of this binding to a single shared
        // instance fails here.
        if (enable) Assert.NotSame(c.Resolve<SlideControlController>(), c.Resolve<SlideControlController>());
    }
}
