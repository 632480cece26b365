/*
 * Drives the event system through a headless host and checks which game objects receive which
 * pointer events, and in what order. A test typically registers a RectRaycaster with rectangles
 * for its objects, moves or presses a simulated pointer, and steps the host so that the events are
 * dispatched. Handler and ClickOnly components answer by adding a line such as "Front.Down#0" to
 * the shared Log, which the test compares with what it expects. The physics test uses a camera and
 * colliders in place of rectangles, and the last test checks only the screen's safe area.
 */
using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Events;

public sealed class EventRoutingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Static because the nested components, which AddComponent creates, have no reference to the
    /// test instance. It therefore outlives each test, so the constructor clears it.
    /// </summary>
    private static readonly List<string> Log = new();

    public EventRoutingTests() => Log.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>Reports objects whose screen rectangle holds the pointer; later-added rectangles are in front.</summary>
    private sealed class RectRaycaster(int priority) : IEventRaycaster
    {
        public readonly List<(GameObject Go, Rect Area)> Targets = new();
        public int SortOrderPriority => priority;

        public void Raycast(PointerEventData eventData, List<RaycastResult> results)
        {
            // Walks backwards so the rectangle added last, the front-most, is reported first, with
            // its index as the depth. Module isn't filled in here.
            for (int i = Targets.Count - 1; i >= 0; i--)
            {
                var (go, area) = Targets[i];
                if (go.ActiveInHierarchy && area.Contains(eventData.Position))
                    results.Add(new RaycastResult { GameObject = go, Depth = i, ScreenPosition = eventData.Position });
            }
        }
    }

    private sealed class Handler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Keeps the object passed to the press, not a copy of its values, so a test can see later
        /// moves change it.
        /// </summary>
        public PointerEventData? Last;
        private string Id => Name;
        public void OnPointerDown(PointerEventData d) { Last = d; Log.Add($"{Id}.Down#{d.PointerId}"); }
        public void OnPointerUp(PointerEventData d) => Log.Add($"{Id}.Up#{d.PointerId}");
        public void OnPointerClick(PointerEventData d) => Log.Add($"{Id}.Click#{d.PointerId}");
        public void OnBeginDrag(PointerEventData d) => Log.Add($"{Id}.BeginDrag");
        public void OnDrag(PointerEventData d) => Log.Add($"{Id}.Drag({d.Delta.X})");
        public void OnEndDrag(PointerEventData d) => Log.Add($"{Id}.EndDrag");
        public void OnPointerEnter(PointerEventData d) => Log.Add($"{Id}.Enter");
        public void OnPointerExit(PointerEventData d) => Log.Add($"{Id}.Exit");
    }

    private sealed class ClickOnly : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData d) => Log.Add($"{Name}.Click");
    }

    private static RectRaycaster Raycaster(int priority = 0)
    {
        var r = new RectRaycaster(priority);
        EventSystem.AddRaycaster(r);
        return r;
    }

    [Fact]
    public void Click_goes_to_the_innermost_handler_and_not_to_its_ancestors()
    {
        var ui = Raycaster();
        var window = new GameObject("Window");
        window.AddComponent<ClickOnly>();
        var button = new GameObject("Button", window.Transform);
        button.AddComponent<ClickOnly>();
        var label = new GameObject("Label", button.Transform);
        ui.Targets.Add((window, new Rect(0, 0, 500, 500)));
        // The label has no handler of its own, so a click at (120, 120) climbs to Button and stops
        // there, before Window, although the pointer lies over both rectangles.
        ui.Targets.Add((label, new Rect(100, 100, 50, 50)));

        _host.Click(new Vector2(120, 120));
        Assert.Equal(new[] { "Button.Click" }, Log);
        Log.Clear();
        _host.Click(new Vector2(300, 300));
        Assert.Equal(new[] { "Window.Click" }, Log);
    }

    [Fact]
    public void The_front_most_element_takes_the_press_and_a_release_elsewhere_is_no_click()
    {
        var ui = Raycaster();
        var back = new GameObject("Back");
        back.AddComponent<Handler>();
        var front = new GameObject("Front");
        front.AddComponent<Handler>();
        ui.Targets.Add((back, new Rect(0, 0, 500, 500)));
        ui.Targets.Add((front, new Rect(0, 0, 100, 100)));
        _host.PointerDown(new Vector2(50, 50));
        _host.Step();
        // A move of (5, 2), about 5.4 pixels, is too short to start a drag, so the release still
        // counts as a click.
        _host.PointerMove(new Vector2(55, 52));
        _host.Step();
        _host.PointerUp();
        _host.Step();
        Assert.Equal(new[] { "Front.Enter", "Front.Down#0", "Front.Up#0", "Front.Click#0", "Front.Exit" }, Log);

        Log.Clear();
        _host.PointerDown(new Vector2(50, 50));
        _host.Step();
        _host.PointerMove(new Vector2(51, 300));
        _host.Step();
        _host.PointerUp();
        _host.Step();
        // The pressed element also drags: it keeps the pointer, but a release over another element is no click.
        Assert.Equal(new[] { "Front.Down#0", "Front.BeginDrag", "Front.Up#0", "Front.EndDrag" },
            Log.Where(e => e.StartsWith("Front.") && !e.Contains("Drag(") && !e.EndsWith("Enter") && !e.EndsWith("Exit")));
        Assert.Contains("Back.Enter", Log);
        Assert.DoesNotContain(Log, e => e.Contains("Click") || e.StartsWith("Back.Down"));
    }

    [Fact]
    public void A_drag_taken_by_an_ancestor_releases_the_pressed_child_without_a_click()
    {
        var ui = Raycaster();
        var scroll = new GameObject("Scroll");
        scroll.AddComponent<Handler>();
        var item = new GameObject("Item", scroll.Transform);
        item.AddComponent<ClickOnly>();
        ui.Targets.Add((item, new Rect(0, 0, 500, 500)));
        _host.PointerDown(new Vector2(100, 100));
        _host.Step();
        // Five pixels from the press don't start a drag; the next move, 30 pixels from it, does.
        _host.PointerMove(new Vector2(100, 105));
        _host.Step();
        Assert.DoesNotContain("Scroll.BeginDrag", Log);
        // ClickOnly has no drag handler, so Scroll takes the drag. The release at (100, 130) is
        // still over Item, so it is the drag and not the position that costs Item its click.
        _host.PointerMove(new Vector2(100, 130));
        _host.Step();
        _host.PointerUp();
        _host.Step();
        Assert.Contains("Scroll.BeginDrag", Log);
        Assert.Contains("Scroll.EndDrag", Log);
        Assert.DoesNotContain("Item.Click", Log);
    }

    [Fact]
    public void Several_pointers_each_keep_their_own_live_data()
    {
        var ui = Raycaster();
        var left = new GameObject("Left");
        var leftHandler = left.AddComponent<Handler>();
        var right = new GameObject("Right");
        var rightHandler = right.AddComponent<Handler>();
        ui.Targets.Add((left, new Rect(0, 0, 200, 960)));
        ui.Targets.Add((right, new Rect(300, 0, 240, 960)));
        _host.PointerDown(new Vector2(100, 100), 1);
        _host.PointerDown(new Vector2(400, 100), 2);
        _host.Step();
        var a = leftHandler.Last!;
        var b = rightHandler.Last!;
        Assert.NotSame(a, b);
        Assert.Equal((1, 2), (a.PointerId, b.PointerId));
        _host.PointerMove(new Vector2(110, 140), 1);
        _host.Step();
        // The object caught at the press is updated in place: from (100, 100) to (110, 140) gives
        // a delta of (10, 40), while the press position stays and pointer 2 is untouched.
        Assert.Equal(new Vector2(110, 140), a.Position);
        Assert.Equal(new Vector2(10, 40), a.Delta);
        Assert.Equal(new Vector2(100, 100), a.PressPosition);
        Assert.Equal(new Vector2(400, 100), b.Position);
        Assert.Same(a, EventSystem.Current!.GetPointerData(1));
        Assert.True(EventSystem.Current.IsPointerOverGameObject(2));
        Assert.False(EventSystem.Current.IsPointerOverGameObject(3));
        _host.PointerUp(1);
        _host.PointerUp(2);
        _host.Step();
        // Left moved about 41 pixels and still gets its click, because it handles its own drag and
        // the release is over it. In the scroll test the click is lost because another object
        // takes the drag.
        Assert.Contains("Left.Click#1", Log);
        Assert.Contains("Right.Click#2", Log);
        Assert.Null(EventSystem.Current.GetPointerData(1));
    }

    [Fact]
    public void RaycastAll_puts_higher_priority_raycasters_first_and_front_most_first()
    {
        // Registered first but given the lowest priority, so Floor must come last whatever the
        // order of registration.
        var world = Raycaster(int.MinValue);
        var ui = Raycaster(10);
        var floor = new GameObject("Floor");
        var panel = new GameObject("Panel");
        var icon = new GameObject("Icon");
        world.Targets.Add((floor, new Rect(0, 0, 540, 960)));
        ui.Targets.Add((panel, new Rect(0, 0, 540, 960)));
        ui.Targets.Add((icon, new Rect(0, 0, 50, 50)));
        var results = new List<RaycastResult>();
        var data = new PointerEventData(EventSystem.Current) { Position = new Vector2(10, 10) };
        EventSystem.Current!.RaycastAll(data, results);
        Assert.Equal(new[] { "Icon", "Panel", "Floor" }, results.Select(r => r.GameObject!.Name));
        // The raycaster left Module empty, so RaycastAll must be what sets it.
        Assert.Same(world, results[2].Module);
        EventSystem.RemoveRaycaster(ui);
        // The same list is passed again; finding only Floor in it shows that RaycastAll empties
        // the list first.
        EventSystem.Current.RaycastAll(data, results);
        Assert.Equal(new[] { "Floor" }, results.Select(r => r.GameObject!.Name));
        // Without an id the question is about the mouse, which needs only to hover and not to
        // press.
        _host.Device.SetMousePosition(new Vector2(10, 10));
        _host.Step();
        Assert.True(EventSystem.Current.IsPointerOverGameObject());
    }

    [Fact]
    public void Event_trigger_runs_its_callbacks_per_event_kind()
    {
        var ui = Raycaster();
        var go = new GameObject("Catcher");
        var trigger = go.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, d => Log.Add($"down {d.Position}"));
        trigger.Add(EventTriggerType.PointerUp, _ => Log.Add("up"));
        ui.Targets.Add((go, new Rect(0, 0, 540, 960)));
        _host.Click(new Vector2(5, 6));
        Assert.Equal(new[] { "down <5, 6>", "up" }, Log);
        // A disabled trigger gets no callbacks, so the log stays at the 2 lines of the first
        // click.
        trigger.Enabled = false;
        _host.Click(new Vector2(5, 6));
        Assert.Equal(2, Log.Count);
    }

    [Fact]
    public void Physics_raycaster_on_a_camera_picks_the_collider_under_the_pointer()
    {
        var cam = new GameObject("Camera");
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();
        cam.AddComponent<PhysicsRaycaster>();
        var cube = new GameObject("Cube");
        cube.AddComponent<BoxCollider>();
        cube.AddComponent<ClickOnly>();
        var behind = new GameObject("Behind");
        behind.Transform.Position = new Vector3(0f, 0f, 5f);
        behind.AddComponent<BoxCollider>().Size = new Vector3(50f, 50f, 1f);
        behind.AddComponent<ClickOnly>();
        // (270, 480) is the middle of the 540 by 960 area the tests use, where Cube hides Behind.
        // Near the corner, at (10, 10), the ray misses the 1-unit cube and reaches the 50-unit
        // wall.
        _host.Click(new Vector2(270, 480));
        _host.Click(new Vector2(10, 10));
        Assert.Equal(new[] { "Cube.Click", "Behind.Click" }, Log);
        // The cube's near face is at z -0.5, 9.5 units from the camera at z -10; less the near
        // plane's 0.3, that leaves 9.2.
        var results = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new PointerEventData(EventSystem.Current) { Position = new Vector2(270, 480) }, results);
        Assert.Equal(new[] { "Cube", "Behind" }, results.Select(r => r.GameObject!.Name));
        // Distances run from the camera's near plane.
        Assert.Equal(9.5f - 0.3f, results[0].Distance, 2);
        Assert.Equal(-1f, results[0].WorldNormal.Z, 3);
    }

    [Fact]
    public void Safe_area_is_the_whole_screen_unless_set()
    {
        Assert.Equal(new Rect(0, 0, Screen.Width, Screen.Height), Screen.SafeArea);
        // Leaves out 40 pixels at the top and 40 at the bottom. The value is held by Screen
        // itself, so the reset below also keeps it from reaching later tests.
        Screen.SafeArea = new Rect(0, 40, Screen.Width, Screen.Height - 80);
        Assert.Equal(40f, Screen.SafeArea.Y);
        Screen.ResetSafeArea();
        Assert.Equal(Screen.Height, Screen.SafeArea.Height);
    }
}
