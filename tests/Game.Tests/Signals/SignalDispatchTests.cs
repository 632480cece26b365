/*
 * Checks how a dispatch travels: through the handlers of one signal, when a handler dispatches
 * again, and between the hubs of a tree. A hub's signal runs its own handlers and then passes the
 * dispatch to the sub-hubs, unless propagateToSubs is off. One marked dispatchToParent goes up to
 * the parent hub before going down, and is itself not reached from a neighbouring hub. Get returns
 * the same signal for a class on each call, so the tests can subscribe and set flags separately.
 */
using QueltSignals;

namespace Game.Tests.Signals;

public class SignalDispatchTests
{
    public sealed class Ping : TheSignal;

    private readonly List<string> _calls = new();

    [Fact]
    public void Re_entrant_dispatch_runs_a_full_inner_pass_and_the_outer_pass_goes_on()
    {
        var signal = new TheSignal<int>();
        // At depth 0 the first handler starts a complete inner pass, a1 b1 c1, and only then does
        // the outer pass go on with b0 and c0.
        signal.On(depth =>
        {
            _calls.Add($"a{depth}");
            if (depth == 0)
                signal.Dispatch(1);
        });
        signal.On(depth => _calls.Add($"b{depth}"));
        signal.On(depth => _calls.Add($"c{depth}"));

        signal.Dispatch(0);

        Assert.Equal(["a0", "a1", "b1", "c1", "b0", "c0"], _calls);
    }

    [Fact]
    public void Once_handler_that_dispatches_its_own_signal_runs_once()
    {
        var signal = new TheSignal();
        var calls = 0;
        // The single call must be spent before the handler runs; otherwise the dispatch inside it
        // would call it again without end.
        signal.Once(() =>
        {
            calls++;
            signal.Dispatch();
        });

        signal.Dispatch();

        Assert.Equal(1, calls);
        Assert.Equal(0, signal.count);
    }

    [Fact]
    public void Inner_pass_removals_are_seen_by_the_outer_pass()
    {
        var signal = new TheSignal<int>();
        // The delegate is kept in a variable so that On and Off get the same one. The inner pass
        // at depth 1 removes it before reaching it, and the outer pass must then skip it too.
        Action<int> last = depth => _calls.Add($"last{depth}");
        signal.On(depth =>
        {
            if (depth == 0)
                signal.Dispatch(1);
        });
        signal.On(depth => signal.Off(last));
        signal.On(last);

        signal.Dispatch(0);

        Assert.Empty(_calls);
    }

    [Fact]
    public void Every_handler_receives_the_same_arguments()
    {
        var signal = new TheSignal<string, int, object>();
        var payload = new object();
        var seen = new List<(string, int, object)>();
        signal.On((a, b, c) => seen.Add((a, b, c)));
        signal.On((a, b, c) => seen.Add((a, b, c)));

        signal.Dispatch("x", 3, payload);

        Assert.Equal([("x", 3, payload), ("x", 3, payload)], seen);
    }

    [Fact]
    public void Field_signal_marked_for_parent_dispatches_to_its_own_handlers_only()
    {
        // This signal was made with new and not taken from a hub, so the mark has nowhere to lead.
        var signal = new Ping { dispatchToParent = true };
        signal.On(() => _calls.Add("own"));

        signal.Dispatch();

        Assert.Equal(["own"], _calls);
    }

    [Fact]
    public void Marked_signal_in_a_root_hub_has_no_parent_to_reach()
    {
        var root = new SignalHub("Project");
        var signal = root.Get<Ping>();
        signal.dispatchToParent = true;
        signal.On(() => _calls.Add("root"));

        signal.Dispatch();

        Assert.Equal(["root"], _calls);
    }

    // P with sub-hubs A and B; A's signal is marked to dispatch to its parent.
    [Theory]
    [InlineData("A", new[] { "A", "P", "B" })]
    [InlineData("P", new[] { "P", "B" })]
    [InlineData("B", new[] { "B" })]
    public void Forwarding_through_a_two_level_tree(string origin, string[] expected)
    {
        // From A the order is A, then up to P, then down to B, without coming back to A. From P
        // only B follows, because A's mark shuts out dispatches from above.
        var p = new SignalHub("P");
        var hubs = new Dictionary<string, SignalHub> { ["P"] = p, ["A"] = p.CreateSub("A"), ["B"] = p.CreateSub("B") };
        foreach (var (name, hub) in hubs)
            hub.Get<Ping>().On(() => _calls.Add(name));
        hubs["A"].Get<Ping>().dispatchToParent = true;

        hubs[origin].Get<Ping>().Dispatch();

        Assert.Equal(expected, _calls);
    }

    [Fact]
    public void Upward_dispatch_reaches_the_originating_hubs_subs_last()
    {
        var p = new SignalHub("P");
        var a = p.CreateSub("A");
        var b = p.CreateSub("B");
        var a1 = a.CreateSub("A1");
        foreach (var (name, hub) in new[] { ("P", p), ("A", a), ("B", b), ("A1", a1) })
            hub.Get<TheSignal<int>>().On(v => _calls.Add($"{name}{v}"));
        a.Get<TheSignal<int>>().dispatchToParent = true;

        a.Get<TheSignal<int>>().Dispatch(7);

        // A runs first, then its parent P, then P's other sub-hub B, and last A's own sub-hub. The
        // entry A17 is hub A1 with the value 7, not hub A with 17.
        Assert.Equal(["A7", "P7", "B7", "A17"], _calls);
    }

    [Fact]
    public void Marked_parent_stops_the_upward_dispatch()
    {
        var root = new SignalHub("Project");
        var scene = root.CreateSub("Scene");
        var room = scene.CreateSub("Room");
        foreach (var (name, hub) in new[] { ("root", root), ("scene", scene), ("room", room) })
            hub.Get<Ping>().On(() => _calls.Add(name));
        // The mark on scene also shuts out the dispatch coming up from room, so neither scene nor,
        // behind it, root is called.
        scene.Get<Ping>().dispatchToParent = true;
        room.Get<Ping>().dispatchToParent = true;

        room.Get<Ping>().Dispatch();

        Assert.Equal(["room"], _calls);
    }

    [Fact]
    public void Cleared_propagation_keeps_the_dispatch_out_of_the_sub_hubs()
    {
        var root = new SignalHub("Project");
        var scene = root.CreateSub("Scene");
        var room = scene.CreateSub("Room");
        foreach (var (name, hub) in new[] { ("root", root), ("scene", scene), ("room", room) })
            hub.Get<Ping>().On(() => _calls.Add(name));
        // Turned off on scene, this keeps the dispatch from room; the upward step to root does not
        // depend on it.
        scene.propagateToSubs = false;
        root.propagateToSubs = false;
        scene.Get<Ping>().dispatchToParent = true;

        scene.Get<Ping>().Dispatch();

        Assert.Equal(["scene", "root"], _calls);
    }

    [Fact]
    public void Sub_hub_that_never_asked_for_the_signal_blocks_its_own_subs()
    {
        var root = new SignalHub("Project");
        var scene = root.CreateSub("Scene");
        var room = scene.CreateSub("Room");
        // Get is called on root and room but not on scene, so scene has no signal of this class to
        // pass the dispatch on.
        room.Get<Ping>().On(() => _calls.Add("room"));

        root.Get<Ping>().Dispatch();

        Assert.Empty(_calls);
    }

    [Fact]
    public void Failing_handler_stops_forwarding()
    {
        var root = new SignalHub("Project");
        var scene = root.CreateSub("Scene");
        // Root's own handlers run before the sub-hubs, so the exception reaches the caller before
        // scene is served.
        root.Get<Ping>().On(() => throw new InvalidOperationException("boom"));
        scene.Get<Ping>().On(() => _calls.Add("scene"));

        Assert.Throws<InvalidOperationException>(root.Get<Ping>().Dispatch);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Named_int_signal_and_generic_int_signal_are_separate()
    {
        var hub = new SignalHub("Project");
        var named = hub.Get<TheSignalInt>();
        // A hub keeps signals by class, so these two are separate although both carry an int, and
        // a dispatch on one does not reach the other.
        var generic = hub.Get<TheSignal<int>>();
        generic.On(v => _calls.Add($"generic{v}"));
        named.On(v => _calls.Add($"named{v}"));

        named.Dispatch(1);

        Assert.NotSame((object)named, generic);
        Assert.NotEqual(named.hash, generic.hash);
        Assert.Equal(["named1"], _calls);
    }
}
