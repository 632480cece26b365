/*
 * Checks that instantiating an object gives its components signals of their own, so that a
 * dispatch on one copy does not reach another. The first tests use a small holder component that
 * keeps signals in several ways; the rest copy the templates the game ships. Shipped finds a
 * template by name, and SignalsIn collects signals by reflection so that two copies can be
 * compared by reference.
 */
using System.Reflection;
using Engine.Core;
using Engine.Hosting;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using QueltCore.Content.GameScene;
using QueltSignals;
using QueltSignals.Api;

namespace Game.Tests.Signals;

/// <summary>Copies of objects that hold signals: each copy gets signals of its own; a hub's signal stays the hub's.</summary>
public sealed class SignalCopiesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Field initialisers run before this body, so the host is already up when the layers are
    /// defined.
    /// </summary>
    public SignalCopiesTests() => GameSceneLayers.Define();

    public void Dispose() => _host.Dispose();

    public sealed class Ping : TheSignal;

    /// <summary>
    /// The constructor needs a name, so a copy cannot build a fresh instance of this class by
    /// itself.
    /// </summary>
    public sealed class Named(string name) : TheSignal
    {
        public string name { get; } = name;
    }

    /// <summary>
    /// Holds signals in a get-only property and in public fields. A test fills only the fields it
    /// needs and leaves the others null, so one holder serves both tests.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public TheSignal own { get; } = new();
        public TheSignalInt? late;
        public Ping? fromHub;
        public TheSignal? named;
    }

    [Fact]
    public void A_copy_gets_empty_signals_of_the_same_class_and_keeps_a_hubs_signal()
    {
        var hub = new SignalHub("Scene");
        var template = GameObject.CreateTemplate("Holder");
        var original = template.AddComponent<Holder>();
        var heard = new List<string>();
        original.own.On(() => heard.Add("original"));
        // The flag is set on the original to show that it carries over to the copy's new signal,
        // while subscriptions do not.
        original.late = new TheSignalInt { dispatchToParent = true };
        // This signal comes from a hub, so original and copy must go on sharing it; a new one
        // would be cut off from the hub.
        original.fromHub = hub.Get<Ping>();

        var copy = EngineObject.Instantiate(template).GetComponent<Holder>()!;
        copy.own.On(() => heard.Add("copy"));

        Assert.NotSame(original.own, copy.own);
        Assert.NotSame(original.late, copy.late);
        Assert.IsType<TheSignalInt>(copy.late);
        Assert.True(copy.late!.dispatchToParent);
        Assert.Equal(0, copy.late.count);
        Assert.Same(original.fromHub, copy.fromHub);
        copy.own.Dispatch();
        original.own.Dispatch();
        Assert.Equal(["copy", "original"], heard);
    }

    [Fact]
    public void A_signal_class_without_a_parameterless_constructor_fails_the_copy_naming_the_fix()
    {
        var template = GameObject.CreateTemplate("Holder");
        template.AddComponent<Holder>().named = new Named("n");

        // The error comes up at Instantiate; giving the original its signal is allowed.
        var e = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(template));

        Assert.Equal("Named has no parameterless constructor; override CreateFresh so a copy of its holder gets a new one.", e.Message);
    }

    // the shipped template: an enemy kind, or "Extractor" for the ship
    [Theory]
    [InlineData("Spider")]
    [InlineData("Snake")]
    [InlineData("Bloom")]
    [InlineData("Flame")]
    [InlineData("Skeleton")]
    [InlineData("Boss_SkeletonGiant")]
    [InlineData("Extractor")]
    public void Two_copies_of_a_shipped_template_share_no_signal(string template)
    {
        var source = Shipped(template);
        var a = EngineObject.Instantiate(source);
        var b = EngineObject.Instantiate(source);

        var ofA = SignalsIn(a);
        var ofB = SignalsIn(b);

        // Without this check the comparisons below would pass on two empty lists.
        Assert.NotEmpty(ofA);
        Assert.Equal(ofA.Count, ofB.Count);
        Assert.Empty(ofA.Intersect(ofB, ReferenceEqualityComparer.Instance));
        Assert.Empty(ofA.Intersect(SignalsIn(source), ReferenceEqualityComparer.Instance));
    }

    [Fact]
    public void Initialising_one_copy_of_the_shipped_spider_reaches_no_other_and_its_fly_out_neither()
    {
        var source = Shipped("Spider");
        var a = EngineObject.Instantiate(source).GetComponent<EnemyUnit>()!;
        var b = EngineObject.Instantiate(source).GetComponent<EnemyUnit>()!;
        var heard = new List<string>();
        // Handlers sit on b only, so any entry in heard would mean that a and b share a signal.
        b.OnInited.On(() => heard.Add("inited"));
        b.OnFlewOut.On(_ => heard.Add("flew out"));

        a.OnInited.Dispatch();
        a.OnFlewOut.Dispatch(a);

        Assert.Empty(heard);
    }

    [Fact]
    public void Boarding_one_copy_of_the_shipped_ship_reaches_no_other()
    {
        var source = ExtractorContent.Template();
        var a = EngineObject.Instantiate(source).GetComponent<ExtractorUnitView>()!;
        var b = EngineObject.Instantiate(source).GetComponent<ExtractorUnitView>()!;
        int entered = 0;
        b.OnPlayerEnter.On(() => entered++);

        a.OnPlayerEnter.Dispatch();

        Assert.Equal(0, entered);
    }

    private static GameObject Shipped(string name)
    {
        if (name == "Extractor") return ExtractorContent.Template();
        // Parse throws for a name outside the enum; a name inside it with no matching kind falls
        // through to the throw below.
        var type = Enum.Parse<EnemyType>(name);
        foreach (var kind in EnemiesContent.Kinds)
            if (kind.type == type) return EnemiesContent.Template(kind);
        throw new ArgumentException($"No shipped enemy kind {name}.", nameof(name));
    }

    /// <summary>Every signal a component of the tree holds in a field of its own (auto-property fields included).</summary>
    private static List<ISignal> SignalsIn(GameObject root)
    {
        // Walks up from the runtime class one type at a time, since GetFields leaves out private
        // fields of base classes; DeclaredOnly keeps inherited ones from being counted twice.
        // Inactive children are included, null fields are skipped, and a signal inside a list or
        // another plain object is not found.
        var found = new List<ISignal>();
        foreach (var component in root.GetComponentsInChildren<Component>(true))
            for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (field.GetValue(component) is ISignal signal)
                        found.Add(signal);
        return found;
    }
}
