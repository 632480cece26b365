/*
 * Covers how a hub hands out signals by class, how hubs form a tree, and how a signal can be
 * reached by its hash string instead of its type. Get creates a signal on first use and sets its
 * hub, while the hash calls act only on signals the hub already holds. A hash call whose arguments
 * do not fit the signal is ignored rather than failing.
 */
using QueltSignals;

namespace Game.Tests.Signals;

public class SignalHubTests
{
    public sealed class Ping : TheSignal;

    public sealed class Score : TheSignal<int>;

    [Fact]
    public void Get_returns_one_signal_per_class_per_hub()
    {
        var first = new SignalHub("Project");
        var second = new SignalHub("Other");

        var signal = first.Get<Ping>();

        Assert.Same(signal, first.Get<Ping>());
        Assert.NotSame(signal, second.Get<Ping>());
        Assert.Same(first, signal.hub);
        Assert.Same(second, second.Get<Ping>().hub);
    }

    [Fact]
    public void Hub_can_be_set_only_once()
    {
        var hub = new SignalHub("Project");
        var signal = hub.Get<Ping>();

        // Get has already set the hub, so even this first explicit assignment must throw, and the
        // old hub must stay in place.
        var error = Assert.Throws<InvalidOperationException>(() => signal.hub = new SignalHub("Other"));

        Assert.Equal("Hub can be set only once. From SignalHub.", error.Message);
        Assert.Same(hub, signal.hub);
    }

    [Fact]
    public void Sub_hubs_keep_creation_order_and_point_back_to_their_parent()
    {
        var hub = new SignalHub("Project");
        // The list is null, not empty, until the first CreateSub, so code that walks it has to
        // allow for null.
        Assert.Null(hub.subs);

        var scene = hub.CreateSub("Scene");
        var other = hub.CreateSub("Other");

        Assert.Equal([scene, other], hub.subs!);
        Assert.Same(hub, scene.parent);
        Assert.Same(hub, other.parent);
        Assert.Null(hub.parent);
        Assert.Equal("Scene", scene.id);
        Assert.True(scene.propagateToSubs);
    }

    [Fact]
    public void Hash_names_the_concrete_class()
    {
        Assert.Equal(typeof(Ping).FullName, new Ping().hash);
        Assert.Equal(new Score().hash, new Score().hash);
        // Closed generic types count as different classes: int and long versions of the same
        // signal must not share a hash.
        Assert.NotEqual(new TheSignal<int>().hash, new TheSignal<long>().hash);
    }

    [Fact]
    public void Lookup_by_hash_never_creates_a_signal()
    {
        var hub = new SignalHub("Project");
        var hash = new Ping().hash;
        var calls = 0;

        // No signal exists under this hash yet, so the dispatch does nothing and the subscription
        // is dropped, not kept for later. The Get below then creates a signal with no records.
        hub.DispatchToHash(hash);
        hub.OnToHash(hash, () => calls++);

        Assert.Equal(0, hub.Get<Ping>().count);
    }

    [Fact]
    public void Subscribing_by_hash_reaches_a_signal_without_arguments()
    {
        var hub = new SignalHub("Project");
        var signal = hub.Get<Ping>();
        var calls = 0;
        Action handler = () => calls++;

        // The same delegate is held twice, once for good and once for a single call. The first
        // dispatch makes 2 calls and uses up the single one, OffFromHash removes the other, and
        // the second dispatch adds nothing.
        hub.OnToHash(signal.hash, handler);
        hub.OnceToHash(signal.hash, handler);
        signal.Dispatch();
        hub.OffFromHash(signal.hash, handler);
        signal.Dispatch();

        Assert.Equal(2, calls);
        Assert.Equal(0, signal.count);
    }

    [Fact]
    public void Hash_calls_ignore_signals_with_another_argument_list()
    {
        var hub = new SignalHub("Project");
        var score = hub.Get<Score>();
        var seen = new List<int>();
        score.On(seen.Add);

        // Score carries one int, so the handler without arguments is not attached, and dispatches
        // with no argument or with a string go nowhere. Only 5 arrives, and the count stays at the
        // one typed subscriber.
        hub.OnToHash(score.hash, () => seen.Add(-1));
        hub.DispatchToHash(score.hash);
        hub.DispatchToHash(score.hash, "text");
        hub.DispatchToHash(score.hash, 5);

        Assert.Equal([5], seen);
        Assert.Equal(1, score.count);
    }

    [Fact]
    public void Forwarded_dispatch_skips_a_marked_signal()
    {
        var hub = new SignalHub("Project");
        var score = hub.Get<Score>();
        var seen = new List<int>();
        score.On(seen.Add);
        // With this flag set, a dispatch by hash passes over the signal even though the hash and
        // the argument fit.
        score.dispatchToParent = true;

        hub.DispatchToHash(score.hash, 1);

        Assert.Empty(seen);
    }
}
