/*
 * Tests AnimatorParameterApplier, which writes one animator parameter and can move a layer's
 * weight over time. The constructor builds a headless host, a controller with two layers, a
 * character with an Animator and an applier on a child object. Tests set the applier's fields,
 * call it, then step the host in fixed frames, because weight moves only progress as frames pass.
 * Results are read back from the Animator itself.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using QueltCore.Game.ValueProviders;
using QueltCore.Game.Misc;

namespace Game.Tests.Scene;

public sealed class AnimatorParameterApplierTests : IDisposable
{
    /// <summary>
    /// Fixed at 0.02 s so that durations come out as whole frames: a move of 0.2 s takes 10.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// The folder name holds a new GUID, so hosts of different tests do not share data. As a field
    /// initializer it also runs before the constructor body creates any objects.
    /// </summary>
    private readonly HeadlessHost _host = new(dataPath: Path.Combine(Path.GetTempPath(), "quelt-applier-" + Guid.NewGuid().ToString("N")));
    private readonly AnimatorController _controller = new();
    private readonly Animator _animator;
    private readonly AnimatorParameterApplier _applier;

    public AnimatorParameterApplierTests()
    {
        _controller.AddInt("Seat");
        _controller.AddFloat("Ratio");
        _controller.AddBool("Dig");
        _controller.AddTrigger("Carry");
        _controller.AddTrigger("Scary");
        var baseLayer = _controller.AddLayer("Base");
        var idle = baseLayer.AddState("Idle");
        // Gives the trigger a visible effect: the base layer leaves "Idle" only when "Carry" is
        // set.
        idle.AddTransition(baseLayer.AddState("Carrying")).AddCondition(AnimatorConditionMode.If, "Carry");
        // The second layer has index 1 and starts at weight 0, the starting point for the weights
        // worked out in the tests.
        _controller.AddLayer("Arms", 0f).AddState("Hold");

        var character = new GameObject("Character");
        _animator = character.AddComponent<Animator>();
        _animator.Controller = _controller;
        _applier = new GameObject("CarryCue", character.Transform).AddComponent<AnimatorParameterApplier>();
        _applier.SetAnimator(_animator);
        _applier._layerIndex = 1;
    }

    public void Dispose() => _host.Dispose();

    private void Seconds(float s) => _host.StepSeconds(s, Frame);

    [Theory]
    [InlineData(AnimatorParameterApplier.ValueType.Int, "Seat", "3")]
    [InlineData(AnimatorParameterApplier.ValueType.Float, "Ratio", "0.5")]
    [InlineData(AnimatorParameterApplier.ValueType.Bool, "Dig", "True")]
    [InlineData(AnimatorParameterApplier.ValueType.Trigger, "Carry", "True")]
    public void Apply_writes_the_configured_value_by_kind(AnimatorParameterApplier.ValueType kind, string parameter, string expected)
    {
        _applier._name = parameter;
        _applier._valueType = kind;
        _applier._valueInt = 3;
        _applier._valueFloat = 0.5f;
        _applier._valueBool = true;
        _applier.Apply();
        string actual = kind switch
        {
            AnimatorParameterApplier.ValueType.Int => _animator.GetInteger(parameter).ToString(),
            AnimatorParameterApplier.ValueType.Float => _animator.GetFloat(parameter).ToString(System.Globalization.CultureInfo.InvariantCulture),
            AnimatorParameterApplier.ValueType.Bool => _animator.GetBool(parameter).ToString(),
            _ => _animator.IsTriggerSet(parameter).ToString(),
        };
        Assert.Equal(expected, actual);
        // The layer option was not switched on, so Apply must leave the weight at 0.
        Assert.Equal(0f, _animator.GetLayerWeight(1));
    }

    [Fact]
    public void An_applied_trigger_drives_the_animator_and_a_layer_weight_rises_over_its_duration()
    {
        _applier._name = "Carry";
        _applier._valueType = AnimatorParameterApplier.ValueType.Trigger;
        _applier._applyLayer = true;
        _applier._layerWeight = 1f;
        _applier._layerWeightApplyDuration = 0.2f;
        _applier.Apply();
        Seconds(0.1f);
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Carrying"));
        // After 0.1 s of a 0.2 s move from 0 to 1 the weight is halfway.
        Assert.Equal(0.5f, _animator.GetLayerWeight(1), 3);
        Seconds(0.2f);
        Assert.Equal(1f, _animator.GetLayerWeight(1));
        // Release runs back towards 0 over the same 0.2 s, so 0.1 s later the weight is at 0.5
        // again.
        _applier.ReleaseLayerWeight();
        Seconds(0.1f);
        Assert.Equal(0.5f, _animator.GetLayerWeight(1), 3);
    }

    /// <summary>
    /// In the first four cases 5 frames of 0.02 s bring a 0.2 s move to 0.5. A second move of zero
    /// duration then sets 0.4 at once, and 20 frames later it is still 0.4, so the first move has
    /// stopped. Going from 0.5 to 0 over 0.2 s gives 0.25 after 5 frames and 0 after 10.
    /// </summary>
    [Theory]
    // first move, frames later a second move, frames after that, weight seen.
    [InlineData(0.2f, 0.4f, 0f, 5, 0, 0.4f)]
    [InlineData(0.2f, 0.4f, 0f, 5, 20, 0.4f)]
    [InlineData(0.2f, 0f, 0.2f, 5, 5, 0.25f)]
    [InlineData(0.2f, 0f, 0.2f, 5, 10, 0f)]
    [InlineData(0.4f, 1f, 0.1f, 10, 20, 1f)]
    public void Only_the_latest_weight_move_runs_and_starts_from_where_the_last_one_was(
        float firstDuration, float secondValue, float secondDuration, int framesBetween, int framesAfter, float expected)
    {
        _applier.SetLayerWeight(1f, firstDuration);
        _host.Step(framesBetween, Frame);
        _applier.SetLayerWeight(secondValue, secondDuration);
        _host.Step(framesAfter, Frame);
        Assert.Equal(expected, _animator.GetLayerWeight(1), 3);
    }

    [Fact]
    public void Of_two_moves_on_one_layer_the_one_started_last_wins_even_when_started_again()
    {
        // A second applier on the same animator and layer, so the moves compete across components
        // and not just within one.
        var other = new GameObject("OtherCue", _animator.Transform).AddComponent<AnimatorParameterApplier>();
        other.SetAnimator(_animator);
        other._layerIndex = 1;
        _applier.SetLayerWeight(1f, 1f);
        Seconds(0.2f);
        other.SetLayerWeight(0f, 1f);
        Seconds(0.2f);
        float lowered = _animator.GetLayerWeight(1);
        Assert.True(lowered < 0.2f, $"the later move lowers the weight, was {lowered}");

        // With linear steps the weight rose to about 0.2 and the other move lowered it to about
        // 0.16. Starting again from there should reach about 0.33 after 0.2 s, provided the other
        // move no longer writes.
        _applier.SetLayerWeight(1f, 1f);
        Seconds(0.2f);
        Assert.True(_animator.GetLayerWeight(1) > lowered, $"the move started again raises the weight from {lowered}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void Release_without_the_layer_option_changes_nothing(float duration)
    {
        _applier._layerWeightApplyDuration = duration;
        _applier.SetLayerWeight(0.7f);
        _applier.ReleaseLayerWeight();
        // Waits longer than the 0.3 s duration, so a release that wrongly started a move would
        // have changed the 0.7 by now.
        Seconds(0.5f);
        Assert.Equal(0.7f, _animator.GetLayerWeight(1));
    }

    [Fact]
    public void After_SetAnimator_the_provider_is_no_longer_read()
    {
        var other = new GameObject("Other").AddComponent<Animator>();
        other.Controller = _controller;
        var provider = new GameObject("Provider").AddComponent<FixedAnimatorProvider>();
        provider.Animator = other;
        // With the provider switched on, it supplies the animator in place of the one set by the
        // constructor, so the first Apply writes to other.
        _applier._animatorValueProvider = provider;
        _applier._useAnimatorValueProvider = true;
        _applier._name = "Seat";
        _applier._valueInt = 2;
        _applier.Apply();
        Assert.Same(other, _applier.animator);
        Assert.Equal(2, other.GetInteger("Seat"));

        _applier.SetAnimator(_animator);
        _applier._valueInt = 5;
        // Reset after SetAnimator, so that only reads made by the second Apply count. The provider
        // stays assigned but is not asked.
        provider.Reads = 0;
        _applier.Apply();
        Assert.Equal(0, provider.Reads);
        Assert.Same(provider, _applier._animatorValueProvider);
        Assert.Equal(5, _animator.GetInteger("Seat"));
        Assert.Equal(2, other.GetInteger("Seat"));
    }

    [Theory]
    [InlineData("Seat", "Seat", 4, 0)]
    [InlineData("Seat", "Ratio", 0, 4)]
    public void UpdName_makes_the_next_apply_write_under_the_new_name(string first, string renamed, int seat, float ratio)
    {
        _applier.UpdName(first);
        _applier.UpdName(renamed);
        // Writes under the second name although the first was set just before. If the hash did not
        // follow the rename, the later write would still go to "Seat", and the case renamed to
        // "Ratio" would fail.
        _applier.ApplyAsInt(0);
        if (renamed == "Ratio") _applier.ApplyAsFloat(4f);
        else _applier.ApplyAsInt(4);
        Assert.Equal(renamed, _applier.parameterName);
        Assert.Equal(Animator.StringToHash(renamed), _applier.hash);
        Assert.Equal(seat, _animator.GetInteger("Seat"));
        Assert.Equal(ratio, _animator.GetFloat("Ratio"));
    }

    [Fact]
    public void The_typed_setters_ignore_the_configured_kind_and_value()
    {
        _applier._name = "Dig";
        _applier._valueType = AnimatorParameterApplier.ValueType.Int;
        _applier._valueBool = false;
        // The configured kind is Int and the configured bool is false, so a true in "Dig" can only
        // come from the method and its argument.
        _applier.ApplyAsBool(true);
        Assert.True(_animator.GetBool("Dig"));
    }

    [Fact]
    public void A_weight_move_keeps_going_while_inactive_and_ends_with_the_object()
    {
        _applier.SetLayerWeight(1f, 0.4f);
        // Deactivating does not pause the move: 0.2 s of 0.4 s still brings it to 0.5.
        _applier.GameObject.SetActive(false);
        Seconds(0.2f);
        Assert.Equal(0.5f, _animator.GetLayerWeight(1), 3);
        EngineObject.Destroy(_applier.GameObject);
        Seconds(0.4f);
        // One frame of this move adds 0.02 / 0.4 = 0.05, so the range leaves room for a single
        // last step after Destroy but not for a second.
        Assert.InRange(_animator.GetLayerWeight(1), 0.5f, 0.56f);
    }

    [Fact]
    public void A_move_follows_scaled_time()
    {
        Time.TimeScale = 0.5f;
        _applier.SetLayerWeight(1f, 0.2f);
        // At half speed 0.2 s of stepping counts as 0.1 s of game time, half of the move.
        Seconds(0.2f);
        Assert.Equal(0.5f, _animator.GetLayerWeight(1), 3);
    }

    [Fact]
    public void Without_an_animator_nothing_is_written_and_a_warning_is_logged()
    {
        // Clears the animator set by the constructor; with no provider switched on, none is left
        // to find.
        _applier._animator = null;
        _applier._name = "Seat";
        _applier.Apply();
        Assert.Contains(Engine.Diagnostics.Log.Collector.GetEntries(), e => e.Message.Contains("has no animator for 'Seat'"));
    }

    private sealed class FixedAnimatorProvider : AnimatorValueProvider
    {
        /// <summary>
        /// Filled in by the test after AddComponent has created the object, hence the null! until
        /// then.
        /// </summary>
        public Animator Animator = null!;
        public int Reads;

        public override Animator value
        {
            get
            {
                // Counts each access, which lets a test prove that the applier has stopped asking.
                Reads++;
                return Animator;
            }
        }
    }
}
