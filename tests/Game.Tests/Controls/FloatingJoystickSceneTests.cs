using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Scene;
using QueltCore.Game.Views.UI.Controls;

namespace Game.Tests.Controls;

/// <summary>
/// The floating joystick of the shipped scenes, as a player sees it: drawn where the finger went down, its knob
/// under the finger, its base dragged along one radius behind a finger that leaves the ring, gone on release.
/// </summary>
public sealed class FloatingJoystickSceneTests
{
    private static readonly Vector2 Press = new(270f, 330f);

    [Theory]
    // scene: the level (after the touch that lands the character) or the idle-arcade shop
    [InlineData(ShippedSceneRun.Level)]
    [InlineData(ShippedSceneRun.Shop)]
    public void The_joystick_is_drawn_where_the_press_began_and_follows_a_finger_that_leaves_it(string scene)
    {
        using var run = new ShippedSceneRun(scene);
        run.ReadyToSteer();
        var device = Engine.Input.Input.Device;
        var view = GameObject.FindFirstObjectByType<JoystickView>(true)!;
        var radius = view.settings.radius * view.GetComponentInParent<Canvas>()!.ScaleFactor;
        Assert.False(view.GameObject.ActiveSelf, "the joystick is hidden before a press");

        device.SetMousePosition(Press);
        device.SetMouseButton(0, true);
        run.Step();
        var inside = Press + new Vector2(radius * 0.5f, -radius * 0.25f);
        device.SetMousePosition(inside);
        for (int i = 0; i < 3; i++) run.Step();
        Assert.True(view.GameObject.ActiveInHierarchy, "the joystick shows while the finger drags");
        Near(Press, Centre(view.GetComponent<RectTransform>()!), "the base sits where the press began");
        Near(inside, Centre(view._pointer), "the knob sits under the finger");

        var outside = Press + new Vector2(radius * 3f, 0f);
        device.SetMousePosition(outside);
        for (int i = 0; i < 3; i++) run.Step();
        Near(outside - new Vector2(radius, 0f), Centre(view.GetComponent<RectTransform>()!), "the base follows one radius behind the finger");
        Near(outside, Centre(view._pointer), "the knob stays under the finger");

        device.SetMouseButton(0, false);
        run.Step();
        Assert.False(view.GameObject.ActiveSelf, "the joystick hides on release");
        Assert.Empty(Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message));
    }

    private static Vector2 Centre(RectTransform rt) => rt.GetScreenRect().Center;

    private static void Near(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < 1.5f, $"{what}: expected {expected}, drawn at {actual}");
}
