/*
 * Checks small scene helpers: delayed destruction, placement on a circle, safe-area anchors,
 * sounds with a minimum gap, and a wait that ends on time or on a condition. The tests advance a
 * headless host by fixed steps, so elapsed time is a step count times the step length. Results are
 * read from transforms, from the silent audio backend's call list and from the shared log.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using QueltCore.Tools.LittleHelpers;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.YieldInstructions;

namespace Game.Tests.Tools;

public sealed class LittleHelpersTests : IDisposable
{
    private const float Dt = 0.05f;
    /// <summary>
    /// The screen is 1000 wide and 2000 high; the expected safe-area anchors are fractions of these
    /// sizes.
    /// </summary>
    private readonly HeadlessHost _host = new(1000, 2000);

    /// <summary>
    /// Field initializers run before this body, so anything logged while the host started is
    /// dropped too. One sound test compares the whole log and needs it empty.
    /// </summary>
    public LittleHelpersTests() => Log.Collector.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Shrinking adds 0.35 s to the delay of 2 s, hence 2.35 in the second row.
    /// </summary>
    [Theory]
    [InlineData(false, 2.0f)]
    [InlineData(true, 2.35f)]
    public void Auto_destroy_removes_the_object_after_the_delay_and_the_shrink(bool scaleDown, float goneAt)
    {
        var go = new GameObject("Doomed");
        var auto = go.AddComponent<AutoDestroy>();
        // Equal bounds take the random spread out of the delay.
        auto.destroyDelayMinMax = new Vector2(2f, 2f);
        auto.scaleDown = scaleDown;
        _host.Step(1, Dt);
        float started = Time.ScaledTime;
        Assert.True(_host.StepUntil(() => !go, 200, Dt));
        // The object can vanish only during a step, so it may be up to two steps, 0.1 s, late, but
        // not early.
        Assert.InRange(Time.ScaledTime - started, goneAt - 0.001f, goneAt + 2 * Dt);
    }

    /// <summary>
    /// The angle is in degrees: x is offset x plus radius times cosine, z is offset z plus radius
    /// times sine, and y is the offset's own. With 90 degrees, radius 2 and offset (0, 1, 0) the
    /// result is (0, 1, 2).
    /// </summary>
    [Theory]
    [InlineData(90f, 2f, 0f, 1f, 0f, 0f, 1f, 2f)]
    [InlineData(0f, 3f, 1f, 0f, 1f, 4f, 0f, 1f)]
    [InlineData(180f, 1f, 0f, 0f, 0f, -1f, 0f, 0f)]
    public void Radius_edge_mover_puts_the_object_on_a_flat_circle(float angle, float radius, float ox, float oy, float oz, float x, float y, float z)
    {
        var mover = new GameObject("M").AddComponent<RadiusEdgeMover>();
        mover.angle = angle;
        mover.radius = radius;
        mover.offset = new Vector3(ox, oy, oz);
        mover.Set();
        var p = mover.Transform.LocalPosition;
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        Assert.Equal(z, p.Z, 4);
    }

    // Screen 1000 x 2000.
    [Theory]
    [InlineData(0f, 0f, 1000f, 2000f, true, 0f, 0f, 1f, 1f, 0f, 1f)]
    [InlineData(100f, 200f, 800f, 1600f, true, 0.1f, 0.1f, 0.9f, 0.9f, 0.1f, 0.9f)]
    [InlineData(100f, 200f, 800f, 1600f, false, 0.1f, 0f, 0.9f, 0.9f, 0.1f, 0f)]
    public void Safe_area_sets_the_panel_and_the_band_above_it(float x, float y, float w, float h, bool applyBottom,
        float minX, float minY, float maxX, float maxY, float fillMinX, float fillMinY)
    {
        var root = new GameObject("Adapter");
        var adapter = root.AddComponent<ScreenSafeAreaCanvasAdapter>();
        adapter.safePanel = new GameObject("Safe", root.Transform).AddComponent<RectTransform>();
        adapter.unsafeAreaFillingOutImage = new GameObject("Fill", root.Transform).AddComponent<RectTransform>();
        // When this is false the minimum y of both rectangles becomes 0, so the fill then runs
        // from the bottom edge of the screen to the top.
        adapter._applyBottomY = applyBottom;
        // Anchors are the rectangle's edges divided by the screen size. For (100, 200, 800, 1600)
        // the minimum is 100/1000 and 200/2000, both 0.1, and the maximum is 900/1000 and
        // 1800/2000, both 0.9.
        adapter.ApplySafeArea(new Rect(x, y, w, h));
        AssertVec(new Vector2(minX, minY), adapter.safePanel.AnchorMin);
        AssertVec(new Vector2(maxX, maxY), adapter.safePanel.AnchorMax);
        AssertVec(new Vector2(fillMinX, fillMinY), adapter.unsafeAreaFillingOutImage.AnchorMin);
        AssertVec(Vector2.One, adapter.unsafeAreaFillingOutImage.AnchorMax);
    }

    [Fact]
    public void Safe_area_is_read_from_the_screen_at_start()
    {
        // Edges at 100 and 1900 of 2000 give the anchors 0.05 and 0.95. The value is global, so
        // the finally block resets it for later tests.
        Screen.SafeArea = new Rect(0f, 100f, 1000f, 1800f);
        try
        {
            var adapter = new GameObject("Adapter").AddComponent<ScreenSafeAreaCanvasAdapter>();
            // The panel must be assigned before the first step, because that step applies the safe
            // area.
            adapter.safePanel = new GameObject("Safe").AddComponent<RectTransform>();
            _host.Step();
            AssertVec(new Vector2(0f, 0.05f), adapter.safePanel.AnchorMin);
            AssertVec(new Vector2(1f, 0.95f), adapter.safePanel.AnchorMax);
        }
        finally { Screen.ResetSafeArea(); }
    }

    private static AudioClip Beep() => AudioClip.CreateTone("beep", 440f, 0.5f);

    /// <summary>
    /// Counts the play calls the silent backend has recorded so far. The trailing space leaves out
    /// entries whose first word merely begins with "play".
    /// </summary>
    private static int Plays() => ((SilentAudioBackend)AudioSystem.Current.ActiveBackend).Calls.Count(c => c.StartsWith("play ", StringComparison.Ordinal));

    /// <summary>
    /// Assigning source marks the sound as owning its source, as the _ownSource check below shows;
    /// writing _source supplies one without going through that property. PlayOnAwake is off so that
    /// the source adds no play of its own to the count.
    /// </summary>
    private static Sound MakeSound(bool ownSource)
    {
        var src = new GameObject("Src").AddComponent<AudioSource>();
        src.PlayOnAwake = false;
        var sound = new Sound { clip = Beep() };
        if (ownSource) sound.source = src;
        else sound._source = src;
        return sound;
    }

    [Fact]
    public void Sound_plays_once_within_its_gap_and_again_after_it()
    {
        _host.Step(10, Dt); // game time well below the gap: the first play still passes
        var sound = MakeSound(ownSource: false);
        sound.delayBetweenPlays = 1f;
        sound.Play();
        // No time has passed since the first call, so the gap of 1 s rejects this one.
        sound.Play();
        _host.Step(1, Dt);
        Assert.Equal(1, Plays());
        // Together with the step before, 21 steps of 0.05 s make 1.05 s, just past the gap.
        _host.Step(20, Dt);
        sound.Play();
        _host.Step(1, Dt);
        Assert.Equal(2, Plays());
    }

    /// <summary>
    /// An amount of 0 still plays once. Three plays 0.1 s apart fit well inside the 20 steps, which
    /// last 1 s.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void Sound_repeats_at_least_once(int amount, int expected)
    {
        var sound = MakeSound(ownSource: false);
        sound.Play(amount, 0.1f);
        _host.Step(20, Dt);
        Assert.Equal(expected, Plays());
    }

    [Fact]
    public void Sound_switched_off_refuses_with_a_message_and_draws_its_parameters_in_range()
    {
        var sound = MakeSound(ownSource: true);
        sound.SetVolume(0.2f, 0.4f);
        sound.SetPitch(1.5f);
        sound.globalOff = true;
        sound.Play();
        sound.Play(3, 0.1f);
        _host.Step(10, Dt);
        Assert.Equal(0, Plays());
        // The whole log is compared, so the two refused calls together may leave just one message.
        Assert.Equal(["Warning! You are trying to play sound with globalOff."], Log.Collector.GetEntries().Select(e => e.Message));
        Assert.InRange(sound.source!.Volume, 0.2f, 0.4f);
        Assert.Equal(1.5f, sound.source.Pitch);
        Assert.True(sound._ownSource);
    }

    private sealed class Waiter : Behaviour
    {
        public IEnumerator Wait(CustomYieldInstructionBox box)
        {
            yield return box.Wait;
            box.ResumedAt = Time.FrameCount;
        }
    }

    private sealed class CustomYieldInstructionBox(WaitForSecondsWithCondition wait)
    {
        public WaitForSecondsWithCondition Wait { get; } = wait;
        /// <summary>
        /// Carries the frame of resumption out of the coroutine; -1 means it has not resumed.
        /// </summary>
        public int ResumedAt { get; set; } = -1;
    }

    /// <summary>
    /// Returns the number of frames from the start until the coroutine resumed, or -1 if it still
    /// waits after 60 steps, 7.5 s. The condition gets frame numbers counted from the same start,
    /// and asked collects the frames in which it was called.
    /// </summary>
    private int RunWait(Func<int, bool> conditionByFrame, float seconds, float callRate, List<int>? asked = null)
    {
        int start = Time.FrameCount;
        var box = new CustomYieldInstructionBox(new WaitForSecondsWithCondition(seconds, () =>
        {
            asked?.Add(Time.FrameCount - start);
            return conditionByFrame(Time.FrameCount - start);
        }, callRate));
        var waiter = new GameObject("W").AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.Wait(box));
        // A step of 0.125 s is exact in binary, so eight steps add up to exactly 1 s with no
        // rounding drift.
        _host.Step(60, 0.125f);
        return box.ResumedAt < 0 ? -1 : box.ResumedAt - start;
    }

    [Theory]
    [InlineData(-1, -1f, 8)] // never true: the second runs out after 8 frames of 0.125 s
    [InlineData(4, -1f, 4)] // true from frame 4: resumes in that frame
    [InlineData(-1, 0.5f, 8)]
    [InlineData(2, 0.5f, 4)] // true early, but first asked at half a second
    public void Wait_with_condition_resumes_on_time_or_condition(int trueFrom, float callRate, int resumedAfter)
    {
        int frames = RunWait(f => trueFrom >= 0 && f >= trueFrom, 1f, callRate);
        // One frame of slack is allowed on each side. The last row still proves its point: 3 to 5
        // is accepted, so resuming at frame 2, when the condition first holds, would fail.
        Assert.InRange(frames, resumedAfter - 1, resumedAfter + 1);
    }

    [Fact]
    public void Wait_with_a_call_rate_asks_only_every_half_second_and_then_trusts_the_answer()
    {
        var asked = new List<int>();
        // The limit of 100 s lies far beyond the 7.5 s simulated, so the wait cannot run out and
        // must give -1.
        int frames = RunWait(_ => false, 100f, 0.5f, asked);
        Assert.Equal(-1, frames);
        // Half a second is four frames of 0.125 s, so the distances between neighbouring calls
        // must collapse to the single value 4.
        var gaps = asked.Zip(asked.Skip(1), (a, b) => b - a).Distinct().ToArray();
        Assert.Equal([4], gaps);
    }

    private static void AssertVec(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
