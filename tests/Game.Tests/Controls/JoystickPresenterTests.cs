/*
 * Checks how the presenter hands the joystick controller's signals to its agents, and how the
 * floating and fixed views react. Small recording agents write each call into one shared list, so
 * both the order across agents and the values are compared. Present binds the agents and the
 * controller before it creates the presenter; View and Fixed build the real views by hand, with a
 * knob and the rectangles they need. Input comes through the fixture's host, as in the
 * controller's own tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Presenters;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Controls;

namespace Game.Tests.Controls;

public sealed class JoystickPresenterTests : IDisposable
{
    private readonly JoystickFixture _f = new();
    /// <summary>
    /// Creating the presenter already records calls, so tests clear this list before the input they
    /// want to check.
    /// </summary>
    private readonly List<string> _calls = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Values are rounded as they are recorded, positions to whole pixels and directions to one
    /// decimal, so the texts compare without a tolerance.
    /// </summary>
    private sealed class Screen(string name, List<string> calls) : IJoystickScreenAgent
    {
        public void JoystickStartUsing() => calls.Add(name + " start");
        public void JoystickStopUsing() => calls.Add(name + " stop");
        public void UpdateJoystickPosition(Vector2 p) => calls.Add($"{name} at {p.X:0},{p.Y:0}");
        public void UpdateJoystickDirection(Vector2 d) => calls.Add($"{name} screen {d.X:0.0},{d.Y:0.0}");
    }

    private sealed class World(string name, List<string> calls) : IJoystickWorldAgent
    {
        public void JoystickStartUsing() => calls.Add(name + " start");
        public void JoystickStopUsing() => calls.Add(name + " stop");
        /// <summary>
        /// X and Z are recorded because screen up becomes world forward; the height has no part in
        /// it.
        /// </summary>
        public void UpdateJoystickDirection(Vector3 d) => calls.Add($"{name} world {d.X:0.0},{d.Z:0.0}");
    }

    /// <summary>Both a screen and a world agent: only screen updates may reach it.</summary>
    private sealed class Both(string name, List<string> calls) : IJoystickScreenAgent, IJoystickWorldAgent
    {
        /// <summary>
        /// Start and stop have the same signature in both interfaces, so one method serves both.
        /// The direction updates differ by Vector2 and Vector3, which is how the test sees which
        /// interface was called.
        /// </summary>
        public void JoystickStartUsing() { }
        public void JoystickStopUsing() { }
        public void UpdateJoystickPosition(Vector2 p) { }
        public void UpdateJoystickDirection(Vector2 d) => calls.Add(name + " screen");
        public void UpdateJoystickDirection(Vector3 d) => calls.Add(name + " world");
    }

    private sealed class FixedScreen(string name, string key, float maxX, List<string> calls) : IFixedJoystickScreenAgent
    {
        public string id => key;
        /// <summary>
        /// Only x counts, so one number decides whether the press at x 200 is inside: a maxX of 300
        /// takes it and 100 does not.
        /// </summary>
        public bool IsPointerInside(Vector2 p) => p.X < maxX;
        public void JoystickStartUsing() { }
        public void JoystickStopUsing() { }
        public void UpdateJoystickDirection(Vector2 d) => calls.Add(name + " fixed");
    }

    /// <summary>
    /// Has no pointer test of its own: it is driven only through a fixed screen joystick with the
    /// same id that took the press.
    /// </summary>
    private sealed class FixedWorld(string name, string key, List<string> calls) : IFixedJoystickWorldAgent
    {
        public string id => key;
        public void JoystickStartUsing() { }
        public void JoystickStopUsing() { }
        public void UpdateJoystickDirection(Vector3 d) => calls.Add(name + " fixed world");
    }

    /// <summary>
    /// The agents and the controller must be bound before the presenter is instantiated, since it
    /// receives them from the container.
    /// </summary>
    private (JoystickController, JoystickPresenter) Present(params IJoystickAgent[] agents)
    {
        foreach (var a in agents) _f.Container.Bind<IJoystickAgent>().FromInstance(a);
        var joystick = _f.Make();
        _f.Container.BindInstance(joystick);
        return (joystick, _f.Container.Instantiate<JoystickPresenter>());
    }

    [Fact]
    public void A_drag_places_and_starts_every_agent_before_any_direction_and_release_stops_them()
    {
        Present(new Screen("view", _calls), new World("hero", _calls));
        // Creating the presenter stops every agent once, so all begin in the released state.
        Assert.Equal(["view stop", "hero stop"], _calls);
        _calls.Clear();

        // Forty pixels is the whole radius, so the drag's direction is the full (0, 1).
        _f.PressAndDrag(new Vector2(0, 40));
        _f.Host.PointerUp();
        _f.Host.Step();

        // Down comes while the frame's direction is still being worked out; the drag of the same frame brings it.
        Assert.Equal([
            "view at 200,200", "view start", "hero start", "view screen 0.0,0.0", "hero world 0.0,0.0",
            "view screen 0.0,1.0", "hero world 0.0,1.0",
            "view stop", "hero stop"], _calls);
    }

    [Fact]
    public void Fixed_joysticks_move_only_on_presses_inside_them_and_drive_the_world_agents_of_their_id()
    {
        // The press is at x 200: inside "left" (x < 300) and "twin" (x < 250), outside "right" (x < 100).
        Present(new FixedScreen("left", "a", 300, _calls), new FixedScreen("right", "b", 100, _calls),
            new FixedScreen("twin", "a", 250, _calls), new FixedWorld("carA", "a", _calls), new FixedWorld("carB", "b", _calls),
            new Both("both", _calls));
        _calls.Clear();

        _f.PressAndDrag(new Vector2(0, 40));
        _f.Host.PointerUp();
        _f.Host.Step();

        // One round of direction updates, in binding order. "left" and "twin" share the id "a", so
        // carA is driven twice, once for each; "right" was not pressed, so neither it nor carB
        // appears.
        var once = new[] { "left fixed", "carA fixed world", "twin fixed", "carA fixed world", "both screen" };
        // The round runs twice, once for "down" and once for "drag" in the same frame. The release
        // adds nothing, because the stop methods of these agents record nothing.
        Assert.Equal(once.Concat(once), _calls);
    }

    /// <summary>
    /// A null saved choice binds no save property at all, which is a different case from a saved
    /// false.
    /// </summary>
    private JoystickView View(JoystickSettings.Visibility visibility, bool? saved)
    {
        _f.Settings.visibility = visibility;
        // Larger than the drag of 40 pixels used later, so that the knob ends part of the way out
        // and its scaling can be checked.
        _f.Settings.radius = 100f;
        if (saved is { } choice)
            _f.Container.BindInstance(new JoystickVisibilityByUserSaveProperty { value = choice });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var area = new GameObject("Area", canvas.Transform).AddComponent<RectTransform>();
        // Anchors at opposite corners with no extra size stretch the area over the whole canvas.
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.SizeDelta = Vector2.Zero;
        var go = new GameObject("Joystick", area.Transform);
        go.AddComponent<RectTransform>();
        var view = go.AddComponent<JoystickView>();
        view._pointer = new GameObject("Knob", go.Transform).AddComponent<RectTransform>();
        // Injected only after the knob is assigned, so the view has it when its dependencies
        // arrive.
        _f.Container.InjectGameObject(go);
        return view;
    }

    /// <summary>
    /// Full and None decide alone, whatever was saved. User follows the saved choice and shows the
    /// joystick when none is bound.
    /// </summary>
    [Theory]
    // visibility, saved choice (none: nothing bound) -> shown while dragging
    [InlineData(JoystickSettings.Visibility.Full, false, true)]
    [InlineData(JoystickSettings.Visibility.None, true, false)]
    [InlineData(JoystickSettings.Visibility.User, true, true)]
    [InlineData(JoystickSettings.Visibility.User, false, false)]
    [InlineData(JoystickSettings.Visibility.User, null, true)]
    public void The_floating_view_jumps_to_the_press_shows_as_visibility_says_and_hides_on_release(JoystickSettings.Visibility visibility, bool? saved, bool shown)
    {
        var view = View(visibility, saved);
        _f.Container.Bind<IJoystickAgent>().FromInstance(view);
        var joystick = _f.Make();
        _f.Container.BindInstance(joystick);
        // Created after both bindings, and its first stop call is what the next check relies on to
        // find the view hidden.
        _f.Container.Instantiate<JoystickPresenter>();
        Assert.False(view.GameObject.ActiveSelf);

        _f.Host.PointerDown(new Vector2(120, 80));
        _f.Host.Step();
        // The offset (24, 32) has length 40, as 24² + 32² = 40², well past the enable offset.
        _f.Host.PointerMove(new Vector2(120 + 24, 80 + 32));
        _f.Host.Step();

        Assert.Equal(shown, view.GameObject.ActiveSelf);
        // Checked for the hidden rows as well: the view is placed at the press even when its
        // visibility keeps it from showing.
        Assert.Equal(new Vector2(120, 80), new Vector2(view.Transform.Position.X, view.Transform.Position.Y));
        // Direction (0.6, 0.8) at 40 of 100 px radius: 0.4 of the way, times the 100-unit knob travel.
        Assert.True(Vector2.Distance(new Vector2(24, 32), view._pointer.AnchoredPosition) < 0.01f, view._pointer.AnchoredPosition.ToString());

        _f.Host.PointerUp();
        _f.Host.Step();
        Assert.False(view.GameObject.ActiveSelf);
    }

    private FixedJoystickView Fixed()
    {
        _f.Settings.radius = 100f;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Fixed", canvas.Transform);
        var full = go.AddComponent<RectTransform>();
        full.AnchorMin = Vector2.Zero;
        full.AnchorMax = Vector2.One;
        full.SizeDelta = Vector2.Zero;
        var view = go.AddComponent<FixedJoystickView>();
        view._pointer = new GameObject("Knob", go.Transform).AddComponent<RectTransform>();
        view._bounds = new GameObject("Bounds", go.Transform).AddComponent<RectTransform>();
        // Anchors and pivot at the bottom left make the position and size below read directly as
        // screen pixels.
        view._bounds.AnchorMin = view._bounds.AnchorMax = Vector2.Zero;
        view._bounds.Pivot = Vector2.Zero;
        view._bounds.AnchoredPosition = new Vector2(100, 100);
        view._bounds.SizeDelta = new Vector2(100, 50);
        _f.Container.InjectGameObject(go);
        return view;
    }

    /// <summary>
    /// Each range includes its start and excludes its end, x from 100 up to 200 and y from 100 up
    /// to 150. Two bounds that share an edge therefore never both take a press on it.
    /// </summary>
    [Theory]
    // press point -> inside (bounds from (100, 100) to (200, 150))
    [InlineData(100f, 100f, true)]
    [InlineData(150f, 125f, true)]
    [InlineData(200f, 120f, false)]
    [InlineData(150f, 150f, false)]
    [InlineData(99.9f, 120f, false)]
    public void Fixed_bounds_take_the_left_and_bottom_edges_and_leave_the_right_and_top(float x, float y, bool inside)
        => Assert.Equal(inside, Fixed().IsPointerInside(new Vector2(x, y)));

    [Fact]
    public void A_fixed_knob_follows_the_direction_and_glides_back_to_the_centre_in_a_third_of_a_second()
    {
        var view = Fixed();
        // The knob travels 100 units at full deflection, so (0.3, 0.4) puts it at (30, 40), a
        // distance of 50 from the centre.
        view.UpdateJoystickDirection(new Vector2(0.3f, 0.4f));
        Assert.True(Vector2.Distance(new Vector2(30, 40), view._pointer.AnchoredPosition) < 1e-3f);

        view.JoystickStopUsing();
        _f.Host.StepSeconds(0.15f, 0.01f);
        // After 0.15 s the knob must have left its distance of 50 without having arrived, so an
        // instant jump back fails here.
        Assert.InRange(view._pointer.AnchoredPosition.Length(), 1f, 49f);
        _f.Host.StepSeconds(0.17f, 0.01f);
        // Compared exactly: after 0.32 s in all the glide must have ended on the centre itself and
        // not merely near it.
        Assert.Equal(Vector2.Zero, view._pointer.AnchoredPosition);
    }
}
