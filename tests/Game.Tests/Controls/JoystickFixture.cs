using System.Numerics;
using Engine.Hosting;
using Engine.Injection;
using Game.Tests.Scene;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings;
using QueltCore.Game.Tools.EventCatcherService;

namespace Game.Tests.Controls;

/// <summary>
/// A 400×400 host on a data folder of its own, with a full-screen catcher (canvas scale 1), a joystick whose settings are this fixture's own
/// (radius 40 px, enable offset 5 px, no follow, stiffness None with no dead zone) and its tick hooked to the update
/// phase; the three signals are recorded in order.
/// </summary>
internal sealed class JoystickFixture : IDisposable
{
    public static readonly Vector2 Press = new(200, 200);

    private readonly TempDataFolder _data = new();
    public readonly HeadlessHost Host;
    public readonly JoystickSettings Settings = new() { followWhenOutside = false };
    public readonly EventCatcher Catcher;
    public readonly DiContainer Container;
    public readonly List<string> Signals = new();
    private readonly List<IDisposable> _hooks = new();

    public JoystickFixture()
    {
        Host = new HeadlessHost(400, 400, _data.Path);
        Catcher = CatcherFixture.FullScreenCatcher();
        Container = CatcherFixture.Container(Catcher);
        Container.BindInstance(Settings);
        Container.Bind<JoystickEnablePermissionController>().AsSingle();
        Container.Bind<QueltSignals.SignalHub>().FromInstance(new QueltSignals.SignalHub("Scene"));
        Host.Step();
    }

    public JoystickController Make()
    {
        var joystick = Container.Instantiate<JoystickController>();
        joystick.onDown.On(() => Signals.Add("down"));
        joystick.onDrag.On(() => Signals.Add("drag"));
        joystick.onUp.On(() => Signals.Add("up"));
        _hooks.Add(Host.Loop.AddHook(LoopPhase.Update, joystick.Tick));
        return joystick;
    }

    /// <summary>Presses at <see cref="Press"/> and moves to <paramref name="offset"/> from it, a frame each.</summary>
    public void PressAndDrag(Vector2 offset, int pointerId = 0)
    {
        Host.PointerDown(Press, pointerId);
        Host.Step();
        Host.PointerMove(Press + offset, pointerId);
        Host.Step();
    }

    public void Dispose()
    {
        foreach (var h in _hooks) h.Dispose();
        Host.Dispose();
        _data.Dispose();
    }
}
