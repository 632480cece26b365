using Engine.Core;
using Engine.Injection;
using Engine.Input;
using QueltCore.Game.Contexts;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.States;
using QueltCore.Tools.Extensions;

namespace App.Demo;

/// <summary>
/// Starts the demo scene through the whole context chain: the pre-project context fills the root, the project
/// context comes up on first need, and the scene context's installer adds, over the framework's scene services,
/// a two-state machine and a switcher that toggles the state on Space; the machine logs every change.
/// </summary>
public static class DemoSceneContext
{
    public static SceneContext Add(Scene scene)
    {
        PreProjectContext.instance.Initialize();
        var go = scene.CreateObject("SceneContext");
        go.SetActive(false);
        var context = go.AddComponent<SceneContext>();
        context.Installers.Add(go.AddComponent<Installer>());
        go.SetActive(true);
        return context;
    }

    public sealed class Installer : QueltCoreSceneInstaller
    {
        public override string currSceneName => DemoScene.Name;

        public override void InstallBindings()
        {
            base.InstallBindings();
            Container.Bind<CurrencyDemo>().FromComponentInHierarchy().AsSingle();
            Container.BindDefault<Machine>();
            Container.BindDefault<Switcher>();
        }
    }

    public sealed class Idle : State
    {
        public override string id => "Idle";
    }

    public sealed class Spin : State
    {
        public override string id => "Spin";
    }

    public sealed class Machine : StateMachine<Idle, Spin>
    {
        public void Toggle()
        {
            if (state is Idle) SetState<Spin>();
            else SetState<Idle>();
        }
    }

    public sealed class Switcher(Machine machine) : ITickable
    {
        public void Tick()
        {
            if (Input.GetKeyDown(KeyCode.Space)) machine.Toggle();
        }
    }
}
