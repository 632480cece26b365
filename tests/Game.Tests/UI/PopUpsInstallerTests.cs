/*
 * Tests that loading a scene binds the pop-ups controller when its settings module is present and
 * leaves it out otherwise. Load registers and opens a scene holding the canvases, camera, three
 * layers and a scene context, then returns that context's container. The test sets the module
 * before calling Load and afterwards inspects the bindings and the objects they resolve to.
 */
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using Game.Tests.Startup;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Presenters;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Containers;

namespace Game.Tests.UI;

public sealed class PopUpsInstallerTests : IDisposable
{
    private readonly StartupFixture _run = new();

    public PopUpsInstallerTests() => _run.UseShippedContexts();

    public void Dispose()
    {
        // The settings object is reached through a static member and can outlast this test, so the
        // module is removed before the fixture goes. The check covers a run in which no settings
        // object exists.
        if (GameCoreNewSettings.def) GameCoreNewSettings.def!._popUps = null;
        _run.Dispose();
    }

    private DiContainer Load()
    {
        SceneManager.Register("PopUps", scene =>
        {
            scene.CreateObject("Canvases").AddComponent<CanvasesRef>();
            scene.CreateObject("Main Camera").AddComponent<Engine.Rendering.Camera>().GameObject.AddComponent<MainCameraRef>();
            var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
            // The layers get short names of their own, by which the test later tells which one
            // reached which controller field.
            new GameObject("Under", canvas.Transform).AddComponent<PopUpContainerUnderMenu>();
            new GameObject("Over", canvas.Transform).AddComponent<PopUpContainerOverMenu>();
            new GameObject("Top", canvas.Transform).AddComponent<PopUpContainerOverWindow>();
            var go = scene.CreateObject("SceneContext");
            // The context stays inactive until its installer is in the list; switching it on
            // earlier would start it without one.
            go.SetActive(false);
            var context = go.AddComponent<SceneContext>();
            var installer = go.AddComponent<Startup.ContextChainTests.TestSceneInstaller>();
            installer.name = "PopUps";
            context.Installers.Add(installer);
            go.SetActive(true);
        });
        SceneManager.LoadScene("PopUps");
        // One frame is stepped so that the scene is up before its context is looked up.
        _run.Host.Step();
        return GameObject.FindFirstObjectByType<SceneContext>()!.Container;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pop_ups_module_binds_the_controller_with_its_layers(bool present)
    {
        // Must come before Load, since the bindings are made while the scene loads.
        if (present) _run.Modules._popUps = new PopUpsGCSModule();
        var c = Load();

        Assert.Equal(present, c.HasBinding<PopUpsController>());
        // The presenter is bound in both cases, even when there is no controller for it.
        Assert.True(c.HasBinding<BunchPopUpsMoveAnimationPresenter>());
        if (!present) return;
        var controller = c.Resolve<PopUpsController>();
        Assert.Equal("Under", controller.containerUnderMenu.GameObject.Name);
        Assert.Equal("Over", controller.containerOverMenu.GameObject.Name);
        Assert.Equal("Top", controller.containerOverWindow.GameObject.Name);
        // Both resolves must lead to one shared controller; a second instance would have its own
        // pool and active list.
        Assert.Same(controller, c.Resolve<BunchPopUpsMoveAnimationPresenter>().popUpsController);
    }
}
