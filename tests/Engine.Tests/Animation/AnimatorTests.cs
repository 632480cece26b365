/*
 * Pins down how an Animator handles parameters, transitions, layers, playback time and resets.
 * Each test gets a fresh AnimatorFixture; those on conditions, triggers with an exit time and
 * looping exit times build a small controller of their own and let the fixture's host drive it.
 * Parameters are set first and take effect on the states at the next host step, while Play and
 * CrossFade change the animator at once. Results are read from the state info, the recorded poses
 * and the logged warnings.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly AnimatorFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The hash is 32 bits wide but held in a signed int. The expected values all have the top bit
    /// set, so they need unchecked to keep their bits and come out negative.
    /// </summary>
    [Theory]
    [InlineData("", unchecked((int)2166136261u))]
    [InlineData("a", unchecked((int)0xE40C292Cu))]
    [InlineData("foobar", unchecked((int)0xBF9CF968u))]
    public void Names_hash_with_fnv1a(string name, int expected) => Assert.Equal(expected, Animator.StringToHash(name));

    [Fact]
    public void Parameters_are_written_and_read_by_name_or_hash()
    {
        var a = _f.Animator;
        // Each parameter is written by one kind of key and read by the other, so a name and its
        // hash must lead to the same value.
        a.SetFloat("Speed", 0.5f);
        a.SetInteger(Animator.StringToHash("Mode"), 3);
        a.SetBool("Grounded", false);
        Assert.Equal(0.5f, a.GetFloat(Animator.StringToHash("Speed")));
        Assert.Equal(3, a.GetInteger("Mode"));
        Assert.False(a.GetBool("Grounded"));
        a.SetTrigger("Jump");
        Assert.True(a.IsTriggerSet("Jump"));
        a.ResetTrigger(Animator.StringToHash("Jump"));
        Assert.False(a.IsTriggerSet("Jump"));
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_change_nothing_and_warn_once()
    {
        var a = _f.Animator;
        a.SetFloat("Nope", 1f);
        a.SetFloat("Nope", 2f);
        a.SetFloat("Mode", 4f);
        Assert.Equal(0f, a.GetFloat("Nope"));
        Assert.Equal(0, a.GetInteger("Mode"));
        // Two writes and one read of the unknown name leave a single warning, so the warning is
        // not repeated per call.
        Assert.Single(_f.Warnings, w => w.Contains("'Nope' does not exist"));
        Assert.Single(_f.Warnings, w => w.Contains("'Mode' is a Int, not a Float"));
    }

    [Fact]
    public void A_parameter_change_moves_the_state_through_its_transitions()
    {
        _f.Host.Step();
        Assert.Equal("Idle", _f.Current());
        _f.Animator.SetFloat("Speed", 1f);
        _f.Host.Step();
        Assert.Equal("Walk", _f.Current());
        // Ten more steps prove that Walk is stable: its only way back needs a Speed below 0.1, and
        // Speed is still 1.
        _f.Host.Step(10);
        Assert.Equal("Walk", _f.Current());
        _f.Animator.SetFloat("Speed", 0f);
        _f.Host.Step();
        Assert.Equal("Idle", _f.Current());
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 2f, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 3f, 3, false)]
    [InlineData(AnimatorConditionMode.Less, 3f, 2, true)]
    [InlineData(AnimatorConditionMode.Less, 2f, 2, false)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 1, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 1, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 2, false)]
    public void Int_conditions_compare_with_their_threshold(AnimatorConditionMode mode, float threshold, int value, bool fires)
    {
        var c = new AnimatorController();
        // The default must differ from the tested values. With NotEqual 2 and value 2, for
        // instance, -100 would meet the condition, so the case passes only if the value set before
        // the step is the one compared.
        c.AddInt("Mode", -100);
        var layer = c.AddLayer("Base");
        var from = layer.AddState("From");
        var to = layer.AddState("To");
        from.AddTransition(to).AddCondition(mode, "Mode", threshold);
        var a = new GameObject("Test").AddComponent<Animator>();
        a.Controller = c;
        a.SetInteger("Mode", value);
        _f.Host.Step();
        Assert.Equal(fires, a.GetCurrentAnimatorStateInfo(0).IsName("To"));
    }

    [Theory]
    [InlineData(AnimatorConditionMode.If, true, true)]
    [InlineData(AnimatorConditionMode.If, false, false)]
    [InlineData(AnimatorConditionMode.IfNot, false, true)]
    [InlineData(AnimatorConditionMode.IfNot, true, false)]
    public void Bool_conditions_test_the_flag(AnimatorConditionMode mode, bool value, bool fires)
    {
        var c = new AnimatorController();
        // The flag starts as the opposite of the tested value, so the outcome can come only from
        // the SetBool below.
        c.AddBool("Flag", !value);
        var layer = c.AddLayer("Base");
        var from = layer.AddState("From");
        from.AddTransition(layer.AddState("To")).AddCondition(mode, "Flag");
        var a = new GameObject("Test").AddComponent<Animator>();
        a.Controller = c;
        a.SetBool("Flag", value);
        _f.Host.Step();
        Assert.Equal(fires, a.GetCurrentAnimatorStateInfo(0).IsName("To"));
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        _f.Host.Step();
        _f.Animator.SetTrigger("Jump");
        _f.Host.Step();
        Assert.Equal("Jump", _f.Current());
        // Taking the transition uses up the trigger. Were it still set, the any-state transition
        // would send the object back into Jump after the 0.4 s are over, and the last check would
        // not find Idle.
        Assert.False(_f.Animator.IsTriggerSet("Jump"));
        // The non-looping jump leaves at its end and the any-state transition does not catch it again.
        _f.Host.StepSeconds(0.45f);
        Assert.Equal("Idle", _f.Current());
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it()
    {
        var c = new AnimatorController();
        c.AddTrigger("Go");
        var layer = c.AddLayer("Base");
        var a0 = layer.AddState("A", 1f);
        // Both the exit time and the trigger are required. At 0.4 s the trigger is set but the
        // time is not reached, so A goes on and the trigger is kept; at 0.55 s both hold, B starts
        // and the trigger is cleared.
        a0.AddTransition(layer.AddState("B")).WithExitTime(0.5f).AddCondition(AnimatorConditionMode.If, "Go");
        var a = new GameObject("Test").AddComponent<Animator>();
        a.Controller = c;
        a.SetTrigger("Go");
        _f.Host.StepSeconds(0.4f);
        Assert.True(a.IsTriggerSet("Go"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("A"));
        _f.Host.StepSeconds(0.15f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.False(a.IsTriggerSet("Go"));
    }

    [Fact]
    public void An_exit_time_on_a_loop_is_met_each_time_the_fraction_passes_it()
    {
        var c = new AnimatorController();
        c.AddBool("Leave");
        var layer = c.AddLayer("Base");
        var loop = layer.AddState("Loop", 1f);
        loop.AddTransition(layer.AddState("Out")).WithExitTime(0.5f).AddCondition(AnimatorConditionMode.If, "Leave");
        var a = new GameObject("Test").AddComponent<Animator>();
        a.Controller = c;
        // The fraction 0.5 is passed at 0.5 s while Leave is still false, so that chance is lost.
        // After 0.6 s more the state stands at 1.3, between two chances, and stays. Another 0.25 s
        // leads to 1.55, past 1.5, and the transition is taken.
        _f.Host.StepSeconds(0.7f);
        a.SetBool("Leave", true);
        _f.Host.StepSeconds(0.6f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Loop"));
        _f.Host.StepSeconds(0.25f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Out"));
    }

    [Fact]
    public void Layer_weights_reach_the_poses_and_the_base_layer_stays_full()
    {
        var a = _f.Animator;
        Assert.Equal(1, a.GetLayerIndex("Carry"));
        Assert.Equal(-1, a.GetLayerIndex("Swim"));
        Assert.Equal("Carry", a.GetLayerName(1));
        Assert.DoesNotContain(_f.StepAndPose(), p => p.State == "Hold");

        a.SetLayerWeight(1, 0.25f);
        a.SetLayerWeight(0, 0.1f);
        var poses = _f.StepAndPose();
        // The time is taken from the first pose itself, so this compares only the state and its
        // weight: the base layer still poses at 1 although 0.1 was asked for.
        Assert.Contains(("Idle", poses[0].Time, 1f), poses);
        Assert.Contains(poses, p => p.State == "Hold" && p.Weight == 0.25f);
        Assert.Equal(1f, a.GetLayerWeight(0));

        // Weights are limited to 1. A layer that does not exist ignores the write, reads as 0 and
        // leaves one warning.
        a.SetLayerWeight(1, 7f);
        Assert.Equal(1f, a.GetLayerWeight(1));
        a.SetLayerWeight(5, 1f);
        Assert.Equal(0f, a.GetLayerWeight(5));
        Assert.Single(_f.Warnings, w => w.Contains("layer 5"));
    }

    [Fact]
    public void Poses_get_the_wrapped_time_of_a_loop()
    {
        // Speed has to be above 0.1 here, or Walk would leave for Idle during the steps.
        _f.Animator.SetFloat("Speed", 1f);
        _f.Animator.Play("Walk", 0, 0f);
        // Forty steps of 0.02 s make 0.8 s, which is 1.6 lengths of the 0.5 s Walk. The pose
        // receives the fraction 0.6, while the state info keeps the whole 1.6 with the finished
        // loops in it.
        var walk = _f.StepAndPose(40, 0.02f).Single(p => p.State == "Walk");
        Assert.Equal(0.6f, walk.Time, 3);
        Assert.Equal(1.6f, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time()
    {
        _f.Animator.Play("Walk", 0, 0.5f);
        // Read without a step in between: Play has changed the state already.
        var info = _f.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Walk"));
        Assert.Equal(0.5f, info.NormalizedTime);
        Assert.Equal(Animator.StringToHash("Walk"), info.ShortNameHash);
        // Without a time, playing the state that is already current does not restart it; it stays
        // at 0.5.
        _f.Animator.Play("Walk");
        Assert.Equal(0.5f, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        _f.Animator.Play("Hold");
        Assert.True(_f.Animator.GetCurrentAnimatorStateInfo(1).IsName("Hold"));
        // An unknown state is reported by a warning and does not throw.
        _f.Animator.Play("Missing", 0);
        Assert.Contains(_f.Warnings, w => w.Contains("no state 'Missing'"));
    }

    [Fact]
    public void CrossFade_blends_both_states_for_its_duration_then_settles()
    {
        _f.Animator.SetFloat("Speed", 0f);
        _f.Animator.CrossFade("Walk", 0.2f, 0);
        Assert.True(_f.Animator.IsInTransition(0));
        // Five steps of 0.02 s are 0.1 s, half of the 0.2 s fade, so both states are posed in the
        // same frame at 0.5 each. Until the fade ends, Walk is the next state and not yet the
        // current one.
        var poses = _f.StepAndPose(5, 0.02f);
        var idle = poses.Single(p => p.State == "Idle");
        var walk = poses.Single(p => p.State == "Walk");
        Assert.Equal(0.5f, walk.Weight, 3);
        Assert.Equal(1f, idle.Weight + walk.Weight, 3);
        Assert.True(_f.Animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
        // The total is now 0.22 s, just past the fade. Speed is 0, which meets the condition of
        // Walk's transition to Idle, so further steps could take the object on to Idle.
        _f.Host.Step(6, 0.02f);
        Assert.False(_f.Animator.IsInTransition(0));
        Assert.Equal("Walk", _f.Current());
    }

    [Fact]
    public void CrossFade_of_zero_seconds_switches_at_once()
    {
        // Nothing is stepped here: a zero fade must leave no transition pending when the call
        // returns.
        _f.Animator.CrossFade("Hold", 0f, 1);
        Assert.False(_f.Animator.IsInTransition(1));
        Assert.Equal("Hold", _f.Current(1));
    }

    [Fact]
    public void Scaled_time_drives_the_states()
    {
        Time.TimeScale = 0f;
        _f.Host.Step(30);
        Assert.Equal(0f, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Time.TimeScale = 2f;
        // The two factors multiply: a time scale of 2 and an animator speed of 0.5 give normal
        // pace, so 30 default steps play half of the one-second Idle.
        _f.Animator.Speed = 0.5f;
        _f.Host.Step(30);
        Assert.Equal(0.5f, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Theory]
    [InlineData(false, "Idle", 0f, 0f)]
    [InlineData(true, "Walk", 1f, 0.5f)]
    public void Disabling_resets_the_animator_unless_it_keeps_its_state(bool keep, string stateAfter, float speedAfter, float weightAfter)
    {
        var a = _f.Animator;
        a.KeepStateOnDisable = keep;
        a.SetFloat("Speed", 1f);
        a.SetLayerWeight(1, 0.5f);
        // This step lets Speed 1 carry the object into Walk, so there is a state to lose. The
        // checks after SetActive run without another step, so switching off and on does the reset
        // by itself: state, parameters and layer weights together, or none of them with
        // KeepStateOnDisable.
        _f.Host.Step();
        _f.Object.SetActive(false);
        _f.Object.SetActive(true);
        Assert.Equal(stateAfter, _f.Current());
        Assert.Equal(speedAfter, a.GetFloat("Speed"));
        Assert.Equal(weightAfter, a.GetLayerWeight(1));
    }

    [Fact]
    public void A_copy_plays_the_same_controller_from_its_defaults()
    {
        _f.Animator.SetFloat("Speed", 1f);
        _f.Host.Step();
        // The source is in Walk with Speed 1 at this point. The copy shares the controller object
        // but holds its own parameter values and current state, which begin at the controller's
        // defaults.
        var copy = EngineObject.Instantiate(_f.Animator);
        Assert.Same(_f.Controller, copy.Controller);
        Assert.Equal(0f, copy.GetFloat("Speed"));
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_controller_refuses_duplicate_and_empty_definitions()
    {
        var c = new AnimatorController();
        c.AddFloat("X");
        // A parameter name is unique across types, so a bool cannot reuse a float's name.
        // Assert.Throws wants the exact exception type, so duplicates must raise ArgumentException
        // itself, not the out-of-range kind expected for the length and event time below.
        Assert.Throws<ArgumentException>(() => c.AddBool("X"));
        var layer = c.AddLayer("Base");
        layer.AddState("S");
        Assert.Throws<ArgumentException>(() => layer.AddState("S"));
        Assert.Throws<ArgumentOutOfRangeException>(() => layer.AddState("Empty", 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => layer.States[0].AddEvent(1.5f, "Late"));
    }
}
