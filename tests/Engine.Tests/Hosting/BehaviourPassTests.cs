/*
 * Checks which behaviours each per-frame pass calls, and in what order, while behaviours are
 * created, toggled, destroyed or throw. Probe objects append "name.Method" to the shared static
 * Events list and then run an optional hook, through which a test makes changes in the middle of a
 * pass. Frame clears that list, steps the host once and returns a copy of what was recorded. Most
 * tests run a settling frame first so the Start calls are out of the way, and end by checking that
 * no error was logged.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using TestSupport;

namespace Engine.Tests.Hosting;

/// <summary>The per-frame behaviour passes while behaviours change them: order, joins, leaves and failures.</summary>
public sealed class BehaviourPassTests : IDisposable
{
    // Shorter than a fixed step, so most frames run none; the fixed-step tests pass their own deltas.
    private const float Delta = 0.001f;
    /// <summary>
    /// Static because the nested Probe and the static helpers have no test instance to reach. It is
    /// shared by the tests in the class, so the constructor empties it.
    /// </summary>
    private static readonly List<string> Events = new();
    // Failures are logged, and the log file goes to the data folder.
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;

    public BehaviourPassTests()
    {
        // The data folder already exists here, since field initialisers run before the constructor
        // body. Events and log are cleared after the host is built, so nothing from its startup
        // counts towards a test.
        _host = new HeadlessHost();
        Events.Clear();
        Log.Collector.Clear();
    }

    public void Dispose()
    {
        // The host closes before the folder is removed, as it may still log while shutting down.
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>Logs its calls as "object.Method"; the object's name is set before any call can happen.</summary>
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// A hook runs after its event is recorded, so a call that throws or destroys its own
        /// object still appears in Events.
        /// </summary>
        public Action? OnStart, OnUpdate, OnLateUpdate, OnFixedUpdate, OnDestroying;
        protected override void OnEnable() => Events.Add($"{Name}.OnEnable");
        protected override void Start() { Events.Add($"{Name}.Start"); OnStart?.Invoke(); }
        protected override void Update() { Events.Add($"{Name}.Update"); OnUpdate?.Invoke(); }
        protected override void LateUpdate() { Events.Add($"{Name}.LateUpdate"); OnLateUpdate?.Invoke(); }
        protected override void FixedUpdate() { Events.Add($"{Name}.FixedUpdate"); OnFixedUpdate?.Invoke(); }
        protected override void OnDisable() => Events.Add($"{Name}.OnDisable");
        protected override void OnDestroy() { Events.Add($"{Name}.OnDestroy"); OnDestroying?.Invoke(); }
    }

    private static Probe Make(string name, Transform? parent = null)
        => (parent is null ? new GameObject(name) : new GameObject(name, parent)).AddComponent<Probe>();

    /// <summary>
    /// The dot keeps "Update" from also matching "P0.LateUpdate" and "P0.FixedUpdate".
    /// </summary>
    private static string[] Calls(string method) =>
        Events.Where(e => e.EndsWith("." + method, StringComparison.Ordinal)).ToArray();

    private static int CallsOf(string name, string method) => Events.Count(e => e == $"{name}.{method}");

    /// <summary>Runs one frame and returns its events.</summary>
    private string[] Frame(float delta = Delta)
    {
        // Clearing first drops events caused by changes made between frames, such as the OnDisable
        // from setting Enabled. The returned array is a copy that later frames leave alone.
        Events.Clear();
        _host.Step(1, delta);
        return Events.ToArray();
    }

    /// <summary>
    /// The log text is the failure message, so a failing test shows what was logged.
    /// </summary>
    private static void AssertNoErrors() => Assert.True(Log.Collector.ErrorCount == 0, Log.Collector.GetAllText());

    /// <summary>
    /// Turns the change named in a test's data into the real operation. An unknown name throws, so
    /// a misspelt case is not taken for one that changes nothing.
    /// </summary>
    private static void Apply(string change, Probe target)
    {
        switch (change)
        {
            case "disable": target.Enabled = false; break;
            case "deactivate": target.GameObject.SetActive(false); break;
            case "destroy now": EngineObject.DestroyImmediate(target.GameObject); break;
            case "destroy component now": EngineObject.DestroyImmediate(target); break;
            case "destroy": EngineObject.Destroy(target.GameObject); break;
            case "disable and enable": target.Enabled = false; target.Enabled = true; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>
    /// A target that leaves before its turn is skipped, while one already called keeps this frame's
    /// update. Destroy is deferred, so the target still updates once more. Disabling and enabling
    /// gives up the old place: a target not yet reached waits until the next frame.
    /// </summary>
    [Theory]
    // change made by the actor in its Update, target called before the actor, target updated this frame, next frame
    [InlineData("disable", false, false, false)]
    [InlineData("disable", true, true, false)]
    [InlineData("deactivate", false, false, false)]
    [InlineData("deactivate", true, true, false)]
    [InlineData("destroy now", false, false, false)]
    [InlineData("destroy now", true, true, false)]
    [InlineData("destroy component now", false, false, false)]
    [InlineData("destroy", false, true, false)]
    [InlineData("disable and enable", false, false, true)]
    [InlineData("disable and enable", true, true, true)]
    public void Change_made_by_another_behaviour_during_the_pass_applies_to_the_rest_of_it(
        string change, bool targetFirst, bool thisFrame, bool nextFrame)
    {
        // Creation order is call order, so swapping the names moves the target before or after the
        // actor. A is the actor and T the target in both cases.
        var first = Make(targetFirst ? "T" : "A");
        var second = Make(targetFirst ? "A" : "T");
        var (actor, target) = targetFirst ? (second, first) : (first, second);
        Frame();
        actor.OnUpdate = () =>
        {
            // The hook removes itself so the change is made once; otherwise the frames checked
            // below would repeat it.
            actor.OnUpdate = null;
            Apply(change, target);
        };

        var frame = Frame();
        Assert.Contains("A.Update", frame);
        Assert.Equal(thisFrame ? 1 : 0, frame.Count(e => e == "T.Update"));
        for (int i = 0; i < 2; i++) Assert.Equal(nextFrame ? 1 : 0, Frame().Count(e => e == "T.Update"));
        AssertNoErrors();
    }

    [Theory]
    // behaviours (of four, in order) whose Update throws
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 2, 3 })]
    public void A_throwing_update_is_logged_and_the_pass_goes_on(int[] throwers)
    {
        var probes = Enumerable.Range(0, 4).Select(i => Make("P" + i)).ToArray();
        // Probe records the update before this throws, so throwers appear in the expected calls as
        // well.
        foreach (int i in throwers) probes[i].OnUpdate = () => throw new InvalidOperationException("update boom");

        for (int frame = 0; frame < 2; frame++)
        {
            Log.Collector.Clear();
            Frame();
            Assert.Equal(new[] { "P0.Update", "P1.Update", "P2.Update", "P3.Update" }, Calls("Update"));
            Assert.Equal(new[] { "P0.LateUpdate", "P1.LateUpdate", "P2.LateUpdate", "P3.LateUpdate" }, Calls("LateUpdate"));
            // The log is cleared for each frame, so this counts one exception per thrower per
            // frame. The second frame shows that a behaviour that threw is still called.
            Assert.Equal(throwers.Length, Log.Collector.CountOf(LogType.Exception));
        }
    }

    [Theory]
    // the pass in which the objects are created
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void Objects_created_during_a_pass_start_next_frame_in_creation_order_before_their_first_update(string pass)
    {
        var actor = Make("A");
        Frame();
        void Create()
        {
            // Cleared first so that later frames do not create another pair.
            actor.OnUpdate = actor.OnLateUpdate = null;
            Make("X");
            Make("Y");
        }
        if (pass == "Update") actor.OnUpdate = Create;
        else actor.OnLateUpdate = Create;

        // Enabled at once, but neither started nor called by this frame's later passes.
        var created = Frame().Where(e => e[0] is 'X' or 'Y').ToArray();
        Assert.Equal(new[] { "X.OnEnable", "Y.OnEnable" }, created);

        // Both Starts come before the first Update of the frame, even A's, rather than each just
        // before its own object's. Fixed updates are filtered out because short frames add up and
        // a step may fall in this one.
        Assert.Equal(new[]
        {
            "X.Start", "Y.Start", "A.Update", "X.Update", "Y.Update", "A.LateUpdate", "X.LateUpdate", "Y.LateUpdate",
        }, Frame().Where(e => !e.EndsWith(".FixedUpdate", StringComparison.Ordinal)));
        AssertNoErrors();
    }

    [Fact]
    public void Behaviour_created_in_the_first_of_two_fixed_steps_gets_no_fixed_update_before_its_start()
    {
        var actor = Make("A");
        Frame(0.02f);
        actor.OnFixedUpdate = () =>
        {
            actor.OnFixedUpdate = null;
            Make("X");
        };

        // Two fixed steps run in this frame. X is created in the first and has not started by the
        // second, so its first FixedUpdate comes a frame later.
        var frame = Frame(0.04f);
        Assert.Equal(2, _host.Loop.LastFixedSteps);
        Assert.Equal(new[] { "X.OnEnable", "X.Start", "X.Update", "X.LateUpdate" }, frame.Where(e => e[0] == 'X'));
        Assert.Equal(new[] { "X.FixedUpdate", "X.Update", "X.LateUpdate" }, Frame(0.02f).Where(e => e[0] == 'X'));
        AssertNoErrors();
    }

    [Fact]
    public void Disabled_behaviour_gets_no_per_frame_call_in_any_phase_until_enabled_again()
    {
        // N is disabled before any frame has run, while P gets one full frame before it is paused,
        // so both a fresh and a started behaviour are covered.
        var never = Make("N");
        never.Enabled = false;
        var paused = Make("P");
        Frame(0.02f);
        paused.Enabled = false;

        var seen = new List<string>();
        // These deltas are long enough for fixed steps to run, so the fixed pass is tested along
        // with the other two.
        for (int i = 0; i < 5; i++) seen.AddRange(Frame(0.03f));
        Assert.DoesNotContain(seen, e => e[0] is 'N' or 'P');

        paused.Enabled = true;
        // No P.Start in the list: enabling a behaviour that has already started does not start it
        // again.
        Assert.Equal(new[] { "P.FixedUpdate", "P.Update", "P.LateUpdate" }, Frame(0.02f).Where(e => e[0] == 'P'));
        Assert.Equal(0, CallsOf("N", "Update"));
        AssertNoErrors();
    }

    [Fact]
    public void Order_is_join_order_and_survives_many_leaving_and_rejoining()
    {
        var probes = Enumerable.Range(0, 20).Select(i => Make("P" + i)).ToArray();
        Frame();
        // Half leave at once, well past the share of holes that compacts the list.
        for (int i = 0; i < 20; i += 2) probes[i].Enabled = false;
        var odd = Enumerable.Range(0, 10).Select(i => $"P{2 * i + 1}.Update").ToArray();
        Frame();
        Assert.Equal(odd, Calls("Update"));

        // P4 comes back before P0, and both go to the end in that order instead of returning to
        // their old places.
        probes[4].Enabled = true;
        probes[0].Enabled = true;
        EngineObject.DestroyImmediate(probes[7].GameObject);
        // P1, P3, P5, P9 and on to P19, then P4 and P0.
        var expected = odd.Where(e => e != "P7.Update").Concat(new[] { "P4.Update", "P0.Update" }).ToArray();
        for (int i = 0; i < 3; i++)
        {
            Frame();
            Assert.Equal(expected, Calls("Update"));
            Assert.Empty(Calls("Start"));
        }
        AssertNoErrors();
    }

    [Fact]
    public void A_pass_that_grows_its_list_still_skips_a_behaviour_removed_after_the_growth()
    {
        var actor = Make("A");
        var target = Make("T");
        var others = Enumerable.Range(0, 100).Select(i => Make("N" + i)).ToArray();
        Frame();
        actor.OnUpdate = () =>
        {
            actor.OnUpdate = null;
            // Each rejoin leaves a hole and appends, so the list outgrows its storage in the middle of the pass.
            foreach (var n in others)
            {
                n.Enabled = false;
                n.Enabled = true;
            }
            // T is second in the list and not yet reached. A pass still reading the storage from
            // before the growth would find T there and call it.
            target.Enabled = false;
        };

        Frame();
        // The others are missing too: they rejoined during this pass, so their new places wait for
        // the next frame.
        Assert.Equal(new[] { "A.Update" }, Calls("Update"));
        Frame();
        // The others rejoined in their old sequence, so they follow A as N0 to N99, and T stays
        // out.
        Assert.Equal(others.Select(n => n.Name + ".Update").Prepend("A.Update"), Calls("Update"));
        AssertNoErrors();
    }

    [Fact]
    public void A_list_no_pass_walks_stays_bounded_while_behaviours_come_and_go()
    {
        var probe = Make("F");
        Frame(0.02f);
        // No fixed step runs while time stands still, so only adding can squeeze the fixed list.
        Time.TimeScale = 0f;
        for (int frame = 0; frame < 50; frame++)
        {
            // 50 frames of 100 rejoins make 5000 in all, each leaving a hole, so a list that was
            // never squeezed would go far past the limit of 100 slots checked below.
            for (int i = 0; i < 100; i++)
            {
                probe.Enabled = false;
                probe.Enabled = true;
            }
            Frame();
        }
        Assert.True(_host.Loop.Behaviours.Slots < 100, $"{_host.Loop.Behaviours.Slots} slots for one behaviour");

        Time.TimeScale = 1f;
        Frame(0.02f);
        // With time running again each pass calls the probe once, so the squeezing neither lost it
        // nor left a second entry.
        Assert.Equal(new[] { "F.FixedUpdate", "F.Update", "F.LateUpdate" }, Events.Where(e => e.Contains("Update")));
        AssertNoErrors();
    }

    [Theory]
    // how the behaviour gets enabled again while it is being destroyed
    [InlineData("parent's OnDestroy reactivates the child")]
    [InlineData("own OnDestroy enables it")]
    public void Behaviour_enabled_again_while_being_destroyed_leaves_the_passes_before_its_destroy(string how)
    {
        var parent = Make("P");
        var child = Make("C", parent.Transform);
        Frame();
        // In the first case the child is toggled from its parent's OnDestroy, before its own; in
        // the second it toggles itself while its own OnDestroy runs. Each switches off first so
        // that switching on is a real change.
        if (how.StartsWith("parent", StringComparison.Ordinal))
            parent.OnDestroying = () =>
            {
                child.GameObject.SetActive(false);
                child.GameObject.SetActive(true);
            };
        else
            child.OnDestroying = () =>
            {
                child.Enabled = false;
                child.Enabled = true;
            };

        EngineObject.Destroy(how.StartsWith("parent", StringComparison.Ordinal) ? parent.GameObject : child);
        var calls = Frame().Where(e => e[0] == 'C').ToArray();
        // In the second case the toggle happens after C.OnDestroy is recorded, so this also shows
        // that it raises no further enable or disable event.
        Assert.Equal("C.OnDestroy", calls[^1]);
        // Enabled once when made: every enable since is matched by a disable before the destroy.
        Assert.Equal(1 + calls.Count(e => e == "C.OnEnable"), calls.Count(e => e == "C.OnDisable"));
        // A frame long enough for a fixed step, so that a child left behind in any of the three
        // passes would show up.
        Assert.DoesNotContain(Frame(0.03f), e => e[0] == 'C');
        AssertNoErrors();
    }

    [Theory]
    // what Start does to its own behaviour, Update calls in the frame of that Start
    [InlineData("disable", 0)]
    [InlineData("deactivate", 0)]
    [InlineData("destroy now", 0)]
    [InlineData("disable and enable", 1)]
    public void Start_that_changes_its_own_behaviour_decides_whether_it_joins_the_passes(string change, int updates)
    {
        var probe = Make("S");
        // Start runs before the frame's passes, so a behaviour that leaves here gets no Update at
        // all, while one that is disabled and enabled again still joins in the same frame.
        probe.OnStart = () => Apply(change, probe);
        Frame();
        Assert.Equal(updates, CallsOf("S", "Update"));
        // The next frame gives the same count: a behaviour that left stays out, and one that
        // rejoined is called once, not twice.
        Assert.Equal(updates, Frame().Count(e => e == "S.Update"));
        AssertNoErrors();
    }
}
