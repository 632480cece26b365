/*
 * Tests how the pop-ups controller creates, pools and looks up views. A spawn picks a catalogue
 * entry by type and id, takes a matching view from the pool or makes one, puts it under a layer
 * and lists it as active. Completing or despawning a view takes it off that list and makes it free
 * for reuse. Most tests therefore check object identity after a spawn, a release and another
 * spawn.
 */
using Engine.Core;
using QueltCore.Game.Controllers;
using QueltCore.Game.Enums;
using QueltCore.Game.Views.UI.PopUps;
using static Game.Tests.UI.PopUpFixture;

namespace Game.Tests.UI;

public sealed class PopUpsControllerTests : IDisposable
{
    private readonly PopUpFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_despawned_view_is_reused_by_the_next_spawn()
    {
        var c = _f.Controller(Entry(Template<TestPopUp>()));
        var first = c.SpawnOverMenu<TestPopUp>();
        var second = c.SpawnOverMenu<TestPopUp>();
        Assert.NotNull(first);
        // The first view is still active, so the second request needs an instance of its own.
        Assert.NotSame(first, second);

        Assert.Equal(2, c.active.Count);
        first!.Complete();
        Assert.Single(c.active);
        // Asks for another layer than before: the pooled view must be moved to the new parent and
        // switched on again.
        var third = c.SpawnUnderMenu<TestPopUp>();

        Assert.Same(first, third);
        Assert.True(third!.GameObject.ActiveSelf);
        Assert.Same(_f.UnderMenu.Transform, third.Transform.Parent);
        Assert.Equal(2, c.active.Count);
    }

    // Pool holds one view carrying "a"; which requests take it.
    [Theory]
    [InlineData("a", true)]
    [InlineData("b", false)]
    [InlineData(null, false)]
    [InlineData("", false)]
    public void A_pooled_view_is_taken_only_for_its_own_id(string? request, bool reused)
    {
        var template = Template<TestPopUp>();
        // The three entries share one template, so only the id tells them apart. Requests with
        // null or an empty string are served by the entry without an id.
        var c = _f.Controller(Entry(template, "a"), Entry(template, "b"), Entry(template));
        var pooled = c.SpawnOverWindow<TestPopUp>("a")!;
        Assert.Equal("a", pooled.id);
        pooled.Complete();

        var next = c.SpawnOverWindow<TestPopUp>(request);

        Assert.NotNull(next);
        Assert.Equal(reused, ReferenceEquals(pooled, next));
        // A null request ends up as an empty id on the view.
        Assert.Equal(request ?? "", next!.id);
    }

    [Fact]
    public void Despawning_twice_leaves_the_view_once_in_the_pool()
    {
        var c = _f.Controller(Entry(Template<TestPopUp>()));
        var view = c.SpawnOverMenu<TestPopUp>()!;
        c.Despawn(view);
        // The second call must change nothing. If the view were pooled twice, the two spawns below
        // would return the same object.
        c.Despawn(view);

        var a = c.SpawnOverMenu<TestPopUp>();
        var b = c.SpawnOverMenu<TestPopUp>();
        Assert.Same(view, a);
        Assert.NotSame(view, b);
    }

    [Fact]
    public void Despawn_by_link_hides_the_first_active_holder_and_drops_its_completion()
    {
        var c = _f.Controller(Entry(Template<TestPopUp>()));
        var link = new object();
        // Spawned first and left without a link, so the search has to pass over an active view
        // that does not match.
        var plain = c.SpawnOverMenu<TestPopUp>()!;
        var linked = c.SpawnOverMenu<TestPopUp>()!;
        linked.SetLink(link);

        // A link that no view holds is ignored, and both views stay active.
        c.Despawn(new object());
        Assert.Equal(2, c.active.Count);
        c.Despawn(link);

        Assert.False(linked.GameObject.ActiveSelf);
        Assert.DoesNotContain(linked, c.active);
        Assert.Contains(plain, c.active);
        var reused = c.SpawnOverMenu<TestPopUp>()!;
        Assert.Same(linked, reused);
        reused.Complete(); // one despawn for this spawn only: it is free once, not twice
        // If the completion handler of the earlier spawn had survived, Complete would have
        // released the view twice and the next spawn would return it again.
        Assert.Same(reused, c.SpawnOverMenu<TestPopUp>());
        Assert.NotSame(reused, c.SpawnOverMenu<TestPopUp>());
    }

    [Theory]
    [InlineData(false, null)] // no catalogue entry for the type
    [InlineData(true, "missing")] // the type's entries don't carry the id
    public void Spawn_without_a_matching_entry_gives_none(bool catalogued, string? id)
    {
        // The first case has entries for TestPopUp alone; the second has OtherPopUp, but under the
        // id "x".
        var c = catalogued ? _f.Controller(Entry(Template<OtherPopUp>(), "x")) : _f.Controller(Entry(Template<TestPopUp>()));
        Assert.Null(c.SpawnOverMenu<OtherPopUp>(id));
        Assert.Empty(c.active);
        // A missing entry is an ordinary outcome here: the caller gets null and no error is
        // logged.
        Assert.Empty(_f.Errors());
    }

    [Fact]
    public void Generic_spawn_of_a_different_kind_gives_none()
    {
        var c = _f.Controller(Entry(Template<TestPopUp>()));
        Assert.Null(c.Spawn<OtherPopUp>(_f.Canvas.Transform));
        // The same catalogue does serve its own kind, here through the overload that takes a Type.
        Assert.IsType<TestPopUp>(c.Spawn(typeof(TestPopUp), _f.Canvas.Transform));
    }

    [Fact]
    public void A_duplicate_entry_logs_and_the_first_wins()
    {
        var first = Template<TestPopUp>("First");
        // An entry counts as a duplicate when type and id both match, so "Plain", which has no id,
        // adds no second error.
        var c = _f.Controller(Entry(first, "a"), Entry(Template<TestPopUp>("Second"), "a"), Entry(Template<TestPopUp>("Plain")));

        Assert.Equal(["PopUp prefab type duplicate. TestPopUp"], _f.Errors());
        // Compares the start of the name, which leaves room for a suffix on the spawned copy.
        Assert.StartsWith("First", c.SpawnOverMenu<TestPopUp>("a")!.GameObject.Name);
    }

    [Theory]
    [InlineData(PopUpContainerType.UnderMenu, "PopUpContainerUnderMenu")]
    [InlineData(PopUpContainerType.OverMenu, "PopUpContainerOverMenu")]
    [InlineData(PopUpContainerType.OverWindow, "PopUpContainerOverWindow")]
    public void Container_types_map_to_their_layers(PopUpContainerType type, string name)
    {
        var c = _f.Controller();
        Assert.Equal(name, c.GetContainer(type).GameObject.Name);
    }

    [Fact]
    public void An_unknown_container_type_is_out_of_range()
    {
        var c = _f.Controller();
        // The cast makes a value that maps to no layer; it must throw instead of falling back to
        // one.
        Assert.Throws<ArgumentOutOfRangeException>(() => c.GetContainer((PopUpContainerType)3));
    }

    [Fact]
    public void Spawned_pop_ups_are_injected()
    {
        var c = _f.Controller(Entry(Template<InjectedPopUp>()));
        Assert.NotNull(c.SpawnOverMenu<InjectedPopUp>()!.hub);
    }
}

/// <summary>
/// Its field stays null unless the spawn injects the view; the value then comes from the signal hub
/// bound by the fixture.
/// </summary>
public sealed class InjectedPopUp : PopUpView
{
    [Engine.Injection.Inject] public QueltSignals.SignalHub? hub;
}
