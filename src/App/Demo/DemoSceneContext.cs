using Engine.Core;
using Engine.Injection;
using Engine.Input;
using QueltCore.Game.States;
using QueltCore.Tools.Extensions;
using QueltSignals;

namespace App.Demo;

/// <summary>
/// Starts the demo scene through a scene context: its installer binds the scene hub, a two-state machine and a
/// switcher that toggles the state on Space; the machine logs every change.
/// </summary>
public static class DemoSceneContext
{
    public static SceneContext Add(Scene scene)
    {
        var go = scene.CreateObject("SceneContext");
        var context = go.AddComponent<SceneContext>();
        context.Installers.Add(new Installer());
        return context;
    }

    public sealed class Installer : IInstaller
    {
        public void InstallBindings(DiContainer container)
        {
            container.BindInstance(new SignalHub("Scene"));
            container.BindDefault<Machine>();
            container.BindDefault<Switcher>();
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
