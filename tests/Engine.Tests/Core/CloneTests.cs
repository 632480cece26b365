/*
 * Checks what EngineObject.Instantiate does to a tree of objects and the values its components
 * hold. Each test builds a template, fills the fields of a component, instantiates it and compares
 * the copy with the template by identity: references into the tree must point at the copy's
 * counterpart, references out of it must stay, and containers and serializable values must be new
 * instances. Values that implement ICloneFresh supply their own replacement through CloneFresh.
 * Awake counters show that a template sleeps while its active copy wakes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class CloneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One field for each kind of reference the copy treats differently: inside the tree, outside
    /// it, and inside a list. AwakeCount also tells whether the template itself ever woke.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public Transform? Inside;
        public GameObject? Outside;
        public List<Transform> Many = new();
        public int Value;
        public int AwakeCount;
        protected override void Awake() => AwakeCount++;
    }

    [Serializable]
    public struct Slot
    {
        public Transform? Point;
        public int[]? Counts;
    }

    [Serializable]
    public sealed class Settings
    {
        /// <summary>
        /// The only constructor takes an argument, so a copy cannot be made by calling a
        /// parameterless one. The test uses 5 where the field initialiser uses 1, to tell a copied
        /// value from a default.
        /// </summary>
        public Settings(int speed) => Speed = speed;
        public int Speed;
        public Transform? Target;
    }

    [Serializable]
    public sealed class Cached
    {
        public int Value;
        /// <summary>
        /// Left out of serialization, yet the copy must still hold a list here, or code that relies
        /// on the initialiser would meet null.
        /// </summary>
        [NonSerialized] public List<int> Scratch = new();
    }

    private sealed class Nested : Behaviour
    {
        public Slot[] Slots = [];
        public List<Slot> SlotList = new();
        public Settings Config = new(1);
        public Cached Cache = new();
    }

    [Fact]
    public void Clone_deep_copies_serializable_structs_and_classes_inside_components()
    {
        var template = GameObject.CreateTemplate("Desk");
        // A child of the template, so each reference to it below has to end up at the copy's own
        // child.
        var point = new GameObject("Point", template.Transform).Transform;
        var n = template.AddComponent<Nested>();
        n.Slots = [new Slot { Point = point, Counts = [1, 2] }];
        n.SlotList.Add(new Slot { Point = point });
        n.Config = new Settings(5) { Target = point };
        n.Cache.Value = 3;

        var copy = EngineObject.Instantiate(template).GetComponent<Nested>()!;
        var copyPoint = copy.Transform.GetChild(0);
        Assert.Same(copyPoint, copy.Slots[0].Point);
        Assert.Same(copyPoint, copy.SlotList[0].Point);
        Assert.Equal(new[] { 1, 2 }, copy.Slots[0].Counts);
        // Equal contents in a different array: a change to the copy's counts must not reach the
        // template.
        Assert.NotSame(n.Slots[0].Counts, copy.Slots[0].Counts);
        Assert.NotSame(n.Config, copy.Config);
        Assert.Equal(5, copy.Config.Speed);
        Assert.Same(copyPoint, copy.Config.Target);
        Assert.NotSame(n.Cache, copy.Cache);
        Assert.Equal(3, copy.Cache.Value);
        Assert.NotNull(copy.Cache.Scratch);
    }

    [Fact]
    public void Clone_is_deep_renamed_and_remaps_internal_references()
    {
        var outside = new GameObject("Outside");
        var template = GameObject.CreateTemplate("Coin");
        var child = new GameObject("Child", template.Transform);
        var h = template.AddComponent<Holder>();
        h.Inside = child.Transform;
        h.Outside = outside;
        h.Many.Add(child.Transform);
        h.Value = 7;
        // The template is active by default, yet adding a component to it does not run Awake.
        Assert.Equal(0, h.AwakeCount);

        var copy = EngineObject.Instantiate(template);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal("Coin(Clone)", copy.Name);
        Assert.Equal("Child", copy.Transform.GetChild(0).GameObject.Name);
        Assert.Same(copy.Transform.GetChild(0), ch.Inside);
        Assert.Same(copy.Transform.GetChild(0), ch.Many[0]);
        Assert.NotSame(h.Many, ch.Many);
        // Not part of the copied tree, so the reference is carried over unchanged.
        Assert.Same(outside, ch.Outside);
        Assert.Equal(7, ch.Value);
        // Read straight after Instantiate with no frame stepped, so the copy wakes within the
        // call.
        Assert.Equal(1, ch.AwakeCount);
        Assert.Equal(0, h.AwakeCount);
    }

    [Fact]
    public void Clone_of_inactive_template_stays_asleep_until_activated()
    {
        var template = GameObject.CreateTemplate("T", active: false);
        template.AddComponent<Holder>();
        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Holder>()!.AwakeCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.AwakeCount);
    }

    /// <summary>A value that asks to be fresh per copy, or to be shared when <c>shared</c>.</summary>
    private sealed class Token(bool shared = false) : ICloneFresh
    {
        /// <summary>
        /// Returning itself keeps one instance across the original and its copies; otherwise the
        /// copy receives a new one.
        /// </summary>
        public object CloneFresh() => shared ? this : new Token();
    }

    /// <summary>Answers with whatever the test gives it.</summary>
    private sealed class Liar(object? answer) : ICloneFresh
    {
        /// <summary>
        /// The null-forgiving mark lets a null answer through, which is one of the cases under
        /// test.
        /// </summary>
        public object CloneFresh() => answer!;
    }

    [Serializable]
    public sealed class Bag
    {
        public object? Inner;
    }

    /// <summary>
    /// Holds tokens in the places the copy has to search: plain fields, a list, an array, a field
    /// typed as object, a nested serializable class and a property without a setter.
    /// </summary>
    private sealed class Owner : Behaviour
    {
        public Token Own = new();
        public Token? Alias;
        public Token? Late;
        public Token Shared = new(shared: true);
        public List<Token> Many = new();
        public Token[] Row = [];
        public Bag Bag = new();
        public object? Any;
        public Token Prop { get; } = new();
    }

    [Fact]
    public void A_fresh_per_copy_value_is_replaced_wherever_the_tree_holds_it_and_one_value_stays_one()
    {
        var template = GameObject.CreateTemplate("Owner");
        // This component lives on another object than the main one, so its reference to o.Own
        // tests sharing across the whole tree and not just within one component.
        var child = new GameObject("Child", template.Transform).AddComponent<Owner>();
        var o = template.AddComponent<Owner>();
        o.Alias = o.Own;
        o.Late = new Token();
        o.Many.Add(o.Own);
        o.Row = [new Token()];
        // Reached through a field typed as object inside a nested class, while Late holds the same
        // token directly.
        o.Bag.Inner = o.Late;
        child.Any = o.Own;

        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template);
        var ca = a.GetComponent<Owner>()!;
        var cb = b.GetComponent<Owner>()!;

        foreach (var copy in new[] { ca, cb })
        {
            Assert.NotSame(o.Own, copy.Own);
            Assert.NotSame(o.Late, copy.Late);
            Assert.NotSame(o.Row[0], copy.Row[0]);
            Assert.NotSame(o.Prop, copy.Prop);
            Assert.NotNull(copy.Late);
            // Every holder of the one value in the original holds the one answer in the copy, across components.
            Assert.Same(copy.Own, copy.Alias);
            Assert.Same(copy.Own, copy.Many[0]);
            Assert.Same(copy.Late, copy.Bag.Inner);
            Assert.Same(copy.Own, copy.Transform.GetChild(0).GetComponent<Owner>()!.Any);
            // Its CloneFresh returns itself, so the original instance is the expected answer here.
            Assert.Same(o.Shared, copy.Shared);
        }
        // The answers are remembered for one Instantiate call only; a second copy asks again and
        // gets its own tokens.
        Assert.NotSame(ca.Own, cb.Own);
        Assert.NotSame(ca.Late, cb.Late);
    }

    // what CloneFresh answers: null, or a value of another type
    [Theory]
    [InlineData(null)]
    [InlineData("a text")]
    public void A_fresh_value_that_answers_nothing_or_another_type_fails_the_copy_naming_the_fix(object? answer)
    {
        var template = GameObject.CreateTemplate("Owner");
        template.AddComponent<Owner>().Any = new Liar(answer);

        // The copy must fail loudly here: a null or a string can't stand in for a Liar. The
        // message has to name the type and the remedy.
        var e = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(template));
        Assert.Contains("Liar.CloneFresh", e.Message);
        Assert.Contains("return a new Liar", e.Message);
    }

    /// <summary>
    /// The parent stands at x = 10 and the template at (1, 2, 3). Without world space the local
    /// position is kept, so x stays 1; with it the world position is kept, so local x becomes 1 -
    /// 10 = -9.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 2f, 3f)]
    [InlineData(true, -9f, 2f, 3f)]
    public void Parent_placement_keeps_local_or_world_pose(bool inWorldSpace, float x, float y, float z)
    {
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = GameObject.CreateTemplate("T");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var copy = EngineObject.Instantiate(template, parent.Transform, inWorldSpace);
        Assert.Equal(new Vector3(x, y, z), copy.Transform.LocalPosition);
        // The copy is appended as the parent's last child.
        Assert.Same(parent.Transform.GetChild(parent.Transform.ChildCount - 1), copy.Transform);
    }
}
