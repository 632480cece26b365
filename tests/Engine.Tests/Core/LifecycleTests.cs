/*
 * Checks the order and timing of behaviour callbacks, deferred destruction, fixed steps and scene
 * changes. Probe components append each callback to the shared static Events list, and tests step
 * the headless host with chosen frame lengths and compare the list. The list is cleared in the
 * constructor, which xUnit runs for each test case, and again inside tests that want to ignore the
 * setup. Frame length matters to the expected lists: 0.02 s gives one fixed step at the usual
 * fixed delta, while 0.001 s frames are used where FixedUpdate should not appear.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Static so that nested probes can reach it without a reference to the test; tests of one
    /// xUnit class run one after another, so they don't mix their entries.
    /// </summary>
    private static readonly List<string> Events = new();

    public LifecycleTests() => Events.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The hooks run after their callback is logged, so whatever they cause follows it in the list.
    /// Adding a probe to an active object wakes it at once, still with the id "p"; a test that
    /// needs another id in Awake keeps the object inactive until the id is set.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public string Id = "p";
        public Action? OnUpdate;
        public Action? OnAwake;
        protected override void Awake() { Events.Add($"{Id}.Awake"); OnAwake?.Invoke(); }
        protected override void OnEnable() => Events.Add($"{Id}.OnEnable");
        protected override void Start() => Events.Add($"{Id}.Start");
        protected override void Update() { Events.Add($"{Id}.Update"); OnUpdate?.Invoke(); }
        protected override void LateUpdate() => Events.Add($"{Id}.LateUpdate");
        protected override void FixedUpdate() => Events.Add($"{Id}.FixedUpdate");
        protected override void OnDisable() => Events.Add($"{Id}.OnDisable");
        protected override void OnDestroy() => Events.Add($"{Id}.OnDestroy");
    }

    [Fact]
    public void Full_cycle_runs_in_documented_order()
    {
        var go = new GameObject("A");
        var p = go.AddComponent<Probe>();
        _host.Step(1, 0.02f);
        // Requested between frames, so the object still lives through the whole next frame, and
        // its OnDisable and OnDestroy come after LateUpdate.
        EngineObject.Destroy(go);
        Assert.True(go); // still alive until the end of the frame
        _host.Step(1, 0.02f);
        Assert.False(go);
        Assert.Equal(new[]
        {
            "p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate",
            "p.FixedUpdate", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy",
        }, Events);
    }

    [Fact]
    public void Object_created_during_update_starts_next_frame_before_its_first_update()
    {
        var host = new GameObject("Host").AddComponent<Probe>();
        host.Id = "h";
        host.OnUpdate = () =>
        {
            // Clears itself first so that only one B is made, although the host updates in both
            // frames.
            host.OnUpdate = null;
            var b = new GameObject("B");
            // Held inactive until its id is set, otherwise Awake and OnEnable would be logged
            // under "p".
            b.SetActive(false);
            b.AddComponent<Probe>().Id = "b";
            b.SetActive(true);
        };
        // B wakes in this frame but gets neither Start nor LateUpdate; both come in the second
        // frame. The frames are too short for a fixed step.
        _host.Step(1, 0.001f);
        _host.Step(1, 0.001f);
        var b = Events.Where(e => e.StartsWith("b.")).ToArray();
        Assert.Equal(new[] { "b.Awake", "b.OnEnable", "b.Start", "b.Update", "b.LateUpdate" }, b);
    }

    [Fact]
    public void Inactive_object_wakes_on_first_activation_and_disables_on_deactivation()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        go.AddComponent<Probe>();
        _host.Step();
        Assert.Empty(Events);
        go.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Events);
        go.SetActive(false);
        Assert.Equal("p.OnDisable", Events[^1]);
        Assert.False(go.ActiveInHierarchy);
    }

    [Fact]
    public void Child_of_inactive_parent_is_active_self_but_not_in_hierarchy()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.Transform);
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        // The search covers the parent itself as well, and its own Transform is skipped because
        // the object is inactive.
        Assert.Null(parent.GetComponentInChildren<Transform>(includeInactive: false));
        Assert.NotNull(parent.GetComponentInChildren<Transform>(includeInactive: true));
    }

    [Fact]
    public void Disabled_behaviour_awakes_but_gets_no_enable_or_update()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        // Set before the object first wakes: Awake depends on the object being active, whereas
        // OnEnable, Start and the updates also depend on this flag.
        p.Enabled = false;
        go.SetActive(true);
        _host.Step();
        Assert.Equal(new[] { "p.Awake" }, Events);
        p.Enabled = true;
        _host.Step(1, 0.001f);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, Events);
    }

    [Fact]
    public void Destroy_is_deferred_and_a_second_destroy_is_ignored()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.Transform);
        child.AddComponent<Probe>();
        EngineObject.Destroy(child);
        EngineObject.Destroy(child);
        // The child stays attached until the frame ends, so code running in between still sees the
        // full hierarchy.
        Assert.Equal(1, parent.Transform.ChildCount);
        _host.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
        // The variable still refers to an object; the comparison is overloaded to treat a
        // destroyed one as null.
        Assert.True(child == null);
        Assert.True(child.IsDestroyed());
        Assert.Equal(1, Events.Count(e => e == "p.OnDestroy"));
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_time()
    {
        var go = new GameObject("A");
        EngineObject.Destroy(go, 0.5f);
        // 20 frames of 0.02 s make 0.4 s of the 0.5 s delay. The 30 frames at scale 0 add nothing,
        // and the last 10 bring the total to 0.6 s, past the limit.
        _host.Step(20, 0.02f);
        Assert.True(go);
        Time.TimeScale = 0f;
        _host.Step(30, 0.02f);
        Assert.True(go);
        Time.TimeScale = 1f;
        _host.Step(10, 0.02f);
        Assert.False(go);
    }

    [Fact]
    public void No_fixed_step_while_time_scale_or_fixed_delta_is_zero()
    {
        new GameObject("A").AddComponent<Probe>();
        _host.Step();
        Events.Clear();
        Time.TimeScale = 0f;
        _host.Step(5, 0.02f);
        Assert.DoesNotContain("p.FixedUpdate", Events);
        Assert.Equal(0f, Time.DeltaTime);
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = 0f;
        _host.Step(5, 0.02f);
        Assert.DoesNotContain("p.FixedUpdate", Events);
        Time.FixedDeltaTime = 0.02f;
        // A frame of 0.04 s holds exactly two steps of 0.02 s. A count of 2 also shows that the
        // frames with a zero fixed delta left no backlog behind.
        _host.Step(1, 0.04f);
        Assert.Equal(2, Events.Count(e => e == "p.FixedUpdate"));
    }

    [Fact]
    public void Scene_load_destroys_objects_except_kept_alive()
    {
        SceneManager.Register("Next", s =>
        {
            // The id is set after the component is added, yet Awake is logged as "n": while a
            // scene is being built, waking waits until the build function has returned.
            s.CreateObject("Fresh").AddComponent<Probe>().Id = "n";
            // Made without naming a scene, it still belongs to the scene under construction, not
            // to the one that is leaving.
            new GameObject("MadeWithNew");
        });
        var doomed = new GameObject("Doomed");
        var kept = new GameObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        SceneManager.LoadScene("Next");
        // No frame was stepped: a direct load destroys the old scene's objects before it returns.
        Assert.False(doomed);
        Assert.True(kept);
        Assert.NotNull(GameObject.Find("Fresh"));
        Assert.Equal("Next", GameObject.Find("MadeWithNew")!.Scene!.Name);
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
        Assert.Equal(new[] { "n.Awake", "n.OnEnable" }, Events);
    }

    [Fact]
    public void Async_scene_load_completes_on_a_later_frame()
    {
        SceneManager.Register("Later", s => s.CreateObject("X"));
        var op = SceneManager.LoadSceneAsync("Later");
        Assert.False(op.IsDone);
        // The load takes two frames. After the first it reports 0.9 and is not done; the second
        // activates the scene and completes it.
        _host.Step();
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress);
        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Later", op.Scene!.Name);
    }

    [Fact]
    public void Enabled_toggles_before_a_behaviour_awoke_wait_for_its_awake()
    {
        var parent = new GameObject("P");
        parent.SetActive(false);
        var child = new GameObject("C", parent.Transform);
        var p = parent.AddComponent<Probe>();
        var c = child.AddComponent<Probe>();
        c.Id = "c";
        // Runs while the parent wakes and before the child's own Awake. The child must still
        // awake, but with no OnEnable, and no OnDisable for an enable that never happened.
        p.OnAwake = () => c.Enabled = false;
        parent.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Awake" }, Events);

        Events.Clear();
        var self = new GameObject("S");
        self.SetActive(false);
        var s = self.AddComponent<Probe>();
        s.Id = "s";
        // Disabling itself within Awake cancels the OnEnable that would have followed directly.
        s.OnAwake = () => s.Enabled = false;
        self.SetActive(true);
        Assert.Equal(new[] { "s.Awake" }, Events);
        // Awake is over by now, so the change takes effect immediately, without a frame.
        s.Enabled = true;
        Assert.Equal(new[] { "s.Awake", "s.OnEnable" }, Events);
    }

    [Theory]
    // load mode, scene the object made in Awake lands in: the loading one, also additively (the active one may go first)
    [InlineData(LoadSceneMode.Single, "Pools")]
    [InlineData(LoadSceneMode.Additive, "Pools")]
    public void Objects_made_in_awake_during_a_scene_load_land_in_a_loaded_scene_and_wake(LoadSceneMode mode, string expectedScene)
    {
        GameObject? made = null;
        SceneManager.Register("Pools", s =>
        {
            var p = s.CreateObject("Manager").AddComponent<Probe>();
            p.Id = "m";
            // Creates an object while the scene is still waking. The new probe goes through Awake
            // and OnEnable inside this call, which is why both come before the manager's own
            // OnEnable in the expected list.
            p.OnAwake = () =>
            {
                made = new GameObject("ProductsPool");
                made.AddComponent<Probe>(); // wakes at once: "p"
            };
        });
        SceneManager.LoadScene("Pools", mode);
        Assert.NotNull(made);
        Assert.Equal(expectedScene, made!.Scene?.Name);
        Assert.True(made.IsLive);
        Assert.Equal(new[] { "m.Awake", "p.Awake", "p.OnEnable", "m.OnEnable" }, Events);
    }

    // fixed delta far below what the leftover can resolve, or merely tiny next to the frame
    [Theory]
    [InlineData(1e-12f)]
    [InlineData(1e-7f)]
    [InlineData(float.Epsilon)]
    public void A_tiny_fixed_delta_runs_a_bounded_number_of_steps_and_the_next_frame_starts_fresh(float fixedDelta)
    {
        new GameObject("A").AddComponent<Probe>();
        _host.Step();
        Time.FixedDeltaTime = fixedDelta;
        // At a fixed delta of 1e-7 this frame would call for some 200,000 steps, so the loop has
        // to stop at its limit instead.
        _host.Step(1, 0.02f);
        Assert.Equal(Engine.Hosting.EngineLoop.MaxFixedStepsPerFrame, _host.Loop.LastFixedSteps);
        Time.FixedDeltaTime = 0.02f;
        Events.Clear();
        // Exactly one step: time the capped frame could not work off is dropped, not carried into
        // this one.
        _host.Step(1, 0.02f);
        Assert.Equal(1, Events.Count(e => e == "p.FixedUpdate"));
    }

    /// <summary>
    /// The scale cancels out. At 0.05 the fixed delta is 0.001 s and 60 frames of 1/60 s give 0.05
    /// s of scaled time, so 50 steps. One step either way is allowed for rounding and leftover
    /// time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.05f)]
    [InlineData(0.00001f)]
    public void Fixed_steps_keep_fifty_per_real_second_when_the_fixed_delta_follows_the_time_scale(float scale)
    {
        new GameObject("A").AddComponent<Probe>();
        _host.Step();
        Time.TimeScale = scale;
        Time.FixedDeltaTime = scale / 50f;
        Events.Clear();
        _host.Step(60, 1f / 60f);
        Assert.InRange(Events.Count(e => e == "p.FixedUpdate"), 49, 51);
    }

    [Fact]
    public void Unloading_the_active_scene_hands_activity_to_a_loaded_scene_and_says_so()
    {
        SceneManager.Register("Extra", s => s.CreateObject("E"));
        var first = SceneManager.ActiveScene;
        SceneManager.LoadScene("Extra", LoadSceneMode.Additive);
        var extra = SceneManager.GetSceneByName("Extra")!;
        // Makes the additive scene active first, so that unloading it forces a choice of
        // successor.
        Assert.True(SceneManager.SetActiveScene(extra));
        var changes = new List<(string? From, string To)>();
        SceneManager.ActiveSceneChanged += (from, to) => changes.Add((from?.Name, to.Name));
        var op = SceneManager.UnloadSceneAsync(extra);
        _host.StepUntil(() => op.IsDone, 5);
        Assert.True(op.IsDone);
        Assert.Same(first, SceneManager.ActiveScene);
        // One notice only, naming the unloaded scene as the source and the remaining scene as the
        // new active one.
        Assert.Equal(new[] { ((string?)"Extra", "Untitled") }, changes);
        Assert.Null(GameObject.Find("E"));
    }

    [Fact]
    public void Destroying_a_data_object_makes_it_compare_equal_to_none()
    {
        var data = new DataObject();
        EngineObject.Destroy(data);
        // Destroy takes effect at the end of a frame for data objects too; DestroyImmediate below
        // needs no step.
        _host.Step();
        Assert.False(data);
        Assert.True(data == null);
        var now = new DataObject();
        EngineObject.DestroyImmediate(now);
        Assert.False(now.IsAlive);
    }

    /// <summary>
    /// Derives from EngineObject directly, with no scene or hierarchy, to show that lifetime and
    /// null comparison belong to the base class.
    /// </summary>
    private sealed class DataObject : EngineObject
    {
        public override string Name { get; set; } = "Data";
    }
}
