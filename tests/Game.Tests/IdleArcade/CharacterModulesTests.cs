/*
 * Checks the modules that hang on a character: moving, speed, capacity, waiting, scripted moves,
 * paying poses, emoji and room tracking, plus the joystick's dead zone. Each test adds modules
 * through the world's Module helper, which configures a module before injecting it, so the fields
 * are set by the time injection reads them. Results are read from signals, from values the modules
 * expose or from the parameters of one shared Animator. Upgrades come from the world's container,
 * so a test and a module given the same config work on the same model.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Tweening;
using QueltCore.Game.Misc;
using QueltCore.Game.ValueProviders;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Capacity;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.Components.MainCharacter.ProductCarrierCapacitySetter;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Speeds;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Waiting;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using static Game.Tests.IdleArcade.CharacterModuleWorld;

namespace Game.Tests.IdleArcade;

public sealed class CharacterModulesTests : IDisposable
{
    /// <summary>Counts the "Wait" trigger each frame and clears it, since no state consumes it.</summary>
    public sealed class TriggerCounter : Behaviour
    {
        public int Count;

        protected override void LateUpdate()
        {
            var animator = GetComponent<Animator>()!;
            // Without the reset below, one trigger would stay set and be counted again on each
            // later frame.
            if (!animator.IsTriggerSet("Wait")) return;
            Count++;
            animator.ResetTrigger("Wait");
        }
    }

    private readonly CharacterModuleWorld _world = new();
    private readonly Animator _animator;

    public CharacterModulesTests()
    {
        // The log collector is static and outlives a single test, so entries left by others would
        // break the checks that compare its whole error list or its length.
        Log.Collector.Clear();
        var controller = new AnimatorController();
        // These are the parameters the cues write to. A test that needs another cue has to borrow
        // one of these names or declare a new one here.
        controller.AddFloat("Ratio");
        controller.AddTrigger("Wait");
        controller.AddTrigger("Idle");
        controller.AddLayer("Base").AddState("Idle");
        _animator = _world.View.GameObject.AddComponent<Animator>();
        _animator.Controller = controller;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds an applier on an object of its own but aims it at the shared animator, so that what a
    /// module plays through it can be read back from _animator.
    /// </summary>
    private AnimatorParameterApplier Cue(string name, AnimatorParameterApplier.ValueType type)
    {
        var cue = new GameObject("Cue " + name).AddComponent<AnimatorParameterApplier>();
        cue.SetAnimator(_animator);
        cue.UpdName(name);
        cue._valueType = type;
        return cue;
    }

    [Fact]
    public void Modules_are_found_by_kind_including_inactive_ones_and_a_missing_mandatory_one_throws()
    {
        var locomotion = _world.Module<LocomotionCharacterMovingModule>();
        locomotion.GameObject.SetActive(false);
        // The lookup goes by base type and finds the derived module although its object is
        // inactive. The flag decides what a miss does: false returns null, true throws with the
        // character's name in the message.
        Assert.Same(locomotion, _world.View.GetModule<CharacterMovingModule>(true));
        Assert.Null(_world.View.GetModule<MainCharacterSpeedModule>(false));
        var e = Assert.Throws<InvalidOperationException>(() => _world.View.GetModule<MainCharacterSpeedModule>(true));
        Assert.Equal("Has not module of type MainCharacterSpeedModule. Character name Hero", e.Message);
        Assert.Same(_world.View, locomotion.character);
    }

    [Fact]
    public void SetMoving_signals_once_per_change_and_poses_the_animator_even_without_events()
    {
        var module = _world.Module<LocomotionCharacterMovingModule>(m => m._ratio = Cue("Ratio", AnimatorParameterApplier.ValueType.Float));
        int starts = 0, stops = 0;
        module.onStartMoving.On(() => starts++);
        module.onStopMoving.On(() => stops++);
        // Time runs first so that startMovingTime has something other than zero to record.
        _world.Host.StepSeconds(0.5f, 0.02f);
        module.SetMoving(true);
        module.SetMoving(true);
        Assert.Equal((1, 0, true), (starts, stops, module.isMoving));
        Assert.Equal(module.runningAnimationRatio, _animator.GetFloat("Ratio"));
        Assert.InRange(module.startMovingTime, 0.49f, 0.51f);
        // With the switch off, SetMoving still changes the state and the animator's ratio but
        // raises no signal. StopMoving below does raise the stop signal, even though the character
        // is already standing.
        module._autoSendStartAndStopMovingEvents = false;
        module.SetMoving(false);
        Assert.Equal((1, 0, false), (starts, stops, module.isMoving));
        Assert.Equal(0f, _animator.GetFloat("Ratio"));
        module.StopMoving();
        Assert.Equal(1, stops);
    }

    /// <summary>
    /// Running speed is 5 + 3 × ratio and walking speed 3 + 1.5 × ratio, so level 2 with ratio 0.5
    /// gives 6.5 and 3.75. Level 5 would give ratio 1.25 but is held at 1, the same as level 4.
    /// With the upgrade disabled the ratio counts as 0.
    /// </summary>
    [Theory]
    // upgrade enabled, upgrade level (value 0.25 per level), running speed, walking speed
    [InlineData(true, 2, 6.5f, 3.75f)]
    [InlineData(true, 1, 5.75f, 3.375f)]
    [InlineData(true, 4, 8f, 4.5f)]
    [InlineData(true, 5, 8f, 4.5f)]
    [InlineData(false, 2, 5f, 3f)]
    public void Speeds_follow_the_upgrade_ratio(bool enabled, int level, float running, float walking)
    {
        // The maximum is raised to 10 so that level 5 is a real level, and the limit seen in the
        // results is the speed module's and not the upgrade's.
        var config = RatioUpgrade("Speed", maxLevel: 10);
        _world.Upgrades.GetModel(config, null).SetLevel(level);
        var speed = _world.Module<MainCharacterSpeedModule>(m => { m._enableSpeedUpgrade = enabled; m._speedRatioUpgradeConfig = config; });
        Assert.Equal((running, walking), (speed.runningSpeed, speed.walkingSpeed));
    }

    [Fact]
    public void Speed_overrides_win_over_the_upgrade_and_each_raises_a_change()
    {
        var config = RatioUpgrade("Speed");
        var model = _world.Upgrades.GetModel(config, null);
        model.SetLevel(2);
        var speed = _world.Module<MainCharacterSpeedModule>(m => { m._enableSpeedUpgrade = true; m._speedRatioUpgradeConfig = config; });
        int changes = 0;
        speed.onChange.On(() => changes++);

        // A custom ratio is limited to 1, so 1.4 gives the top running speed of 8. A custom
        // running speed is taken as it is, and 12 passes that top.
        speed.SetCustomSpeedRatio(1.4f);
        Assert.Equal((1f, 8f), (speed.speedRatio, speed.runningSpeed));
        speed.ResetCustomSpeedRatio();
        speed.SetCustomRunningSpeed(12f);
        Assert.Equal(12f, speed.runningSpeed);
        speed.ResetCustomRunningSpeed();
        Assert.Equal(6.5f, speed.runningSpeed);
        // A custom level of 0 leaves the ratio at 0.5, the value of the model's own level 2, but
        // still counts as a change.
        speed.SetCustomUpgradeLevel(0);
        Assert.Equal(0.5f, speed.speedRatio);
        speed.SetCustomUpgradeLevelToMax();
        Assert.Equal(1f, speed.speedRatio);
        speed.ResetCustomUpgradeLevel();
        // Four setters and three resets make seven; each raises exactly one change, whether or not
        // the resulting speed differs.
        Assert.Equal(7, changes);

        model.SetLevel(3);
        // Only a lower bound is checked, so the number of signals one level change may raise is
        // left open.
        Assert.True(changes > 7, "the upgrade's change reaches onChange");
        Assert.Equal(0.75f, speed.speedRatio);
    }

    [Fact]
    public void The_path_speed_follows_its_upgrade_at_once()
    {
        var agent = _world.View.GameObject.AddComponent<PathAgent>();
        var config = RatioUpgrade("VisitorSpeed");
        var model = _world.Upgrades.GetModel(config, null);
        _world.Module<AIPathSpeedUpgradeModule>(m => m._upgradeConfig = config);
        // Both expected speeds fit 2 plus the upgrade's value: 2.25 at the starting 0.25 and 3 at
        // 1. No frame is stepped in between, so the agent has to be updated from within SetLevel.
        Assert.Equal(2.25f, agent.MaxSpeed);
        model.SetLevel(4);
        Assert.Equal(3f, agent.MaxSpeed);
    }

    [Fact]
    public void Capacity_is_the_upgrade_clamped_with_overrides_read_by_the_carriers()
    {
        // The levels are worth 12, 15 and 18, which makes it plain below which level or limit a
        // capacity came from.
        var config = RatioUpgrade("Carry", start: 12, step: 3, maxLevel: 3);
        var provider = new GameObject("Capacity").AddComponent<SetIntValueProvider>();
        var capacity = _world.Module<InteractorCapacityModule>(m =>
        {
            m._carryUpgradeConfig = config;
            // The module writes its result into the providers in this list, so the test reads the
            // capacity there and not from the module.
            m._valueProviders.Add(provider);
        });
        capacity.maxClamp = 10;
        Assert.Equal(10, provider.value);
        // A negative clamp means no limit, so the capacity returns to the upgrade's 12.
        capacity.maxClamp = -1;
        Assert.Equal(12, provider.value);
        // Zero is a real custom capacity here and not a sign for "none"; only the reset brings the
        // upgrade back.
        capacity.SetCustomCapacity(0);
        Assert.Equal(0, provider.value);
        capacity.ResetCustomCapacity();
        Assert.Equal(12, provider.value);
        capacity.maxClamp = 10;
        capacity.SetCustomUpgradeLevelToMax();
        // The override to the maximum level passes over the clamp of 10. Once it is reset the
        // clamp holds again, and level 2's 15 is cut to 10.
        Assert.Equal(18, provider.value);
        capacity.ResetCustomUpgradeLevel();
        _world.Upgrades.GetModel(config, null).SetLevel(2);
        Assert.Equal(10, provider.value);
    }

    [Fact]
    public void Enough_amounts_are_kept_one_pair_per_kind()
    {
        var enough = _world.Module<InteractorEnoughProductsModule>();
        // -1 is the answer for a kind that has no amount set.
        Assert.Equal(-1, enough.GetEnoughAmountFor("Gold"));
        enough.SetEnoughAmountFor("Gold", 3);
        enough.SetEnoughAmountFor("Gold", 5);
        enough.SetEnoughAmountFor("Cash", 1);
        Assert.Equal((5, 1), (enough.GetEnoughAmountFor("Gold"), enough.GetEnoughAmountFor("Cash")));
        // Setting "Gold" a second time replaced its amount; a second pair would make this 3.
        Assert.Equal(2, enough._enoughAmount.Count);
    }

    [Fact]
    public void A_waiting_module_with_two_loops_plays_twice_in_all_even_when_run_again_after_stop()
    {
        var wait = Cue("Wait", AnimatorParameterApplier.ValueType.Trigger);
        _world.View._idle = Cue("Idle", AnimatorParameterApplier.ValueType.Trigger);
        var module = _world.Module<SimpleWaitingAnimationCharacterModule>(m =>
        {
            m._waiting = wait;
            m._loops = 2;
            // Equal ends leave nothing to chance: the first play comes after 0.1 s and the next
            // one at least 1 s later.
            m._startDelayMinMax = new(0.1f, 0.1f);
            m._timeGapMinMax = new(1f, 1f);
        });
        var counter = _animator.GameObject.AddComponent<TriggerCounter>();
        module.Run();
        _world.Host.StepSeconds(0.5f, 0.02f);
        // Half a second is past the start delay but short of the gap, so Stop falls between the
        // two plays.
        Assert.Equal(1, counter.Count);
        module.Stop();
        module.Run();
        _world.Host.StepSeconds(5f, 0.02f);
        // The play made before Stop counts towards the two loops, so the second Run adds just one,
        // however long it is given. A further Run finds the loops used up and adds none.
        Assert.Equal(2, counter.Count);
        module.Run();
        _world.Host.StepSeconds(3f, 0.02f);
        Assert.Equal(2, counter.Count);
    }

    [Fact]
    public void A_scripted_move_carries_the_character_onto_the_point_facing_the_direction()
    {
        var module = _world.Module<MoveToStandOnPointCharacterModule>();
        bool done = false;
        module.MoveAndLookInDirection(new Vector3(4f, 0f, 2f), new Vector3(-1f, 0f, 0f), 0.5f, Ease.OutQuad).OnComplete(() => done = true);
        // Steps a little past the 0.5 s move so that its completion callback has run.
        _world.Host.StepSeconds(0.6f, 0.02f);
        Assert.True(done, "the move completed");
        Assert.True(Vec3.ApproxEquals(new Vector3(4f, 0f, 2f), _world.View.Transform.Position), $"at {_world.View.Transform.Position}");
        Assert.True(Vector3.Dot(_world.View.Transform.Forward, -Vector3.UnitX) > 0.999f, $"faces {_world.View.Transform.Forward}");
        module.MoveAndLookAtPosition(Vector3.Zero, new Vector3(4f, 9f, 10f), 0.2f, Ease.Linear);
        _world.Host.StepSeconds(0.3f, 0.02f);
        // Aimed from where the move starts, (4, 0, 2), at the point laid down to height 0: straight along +Z.
        Assert.True(Vector3.Dot(_world.View.Transform.Forward, Vector3.UnitZ) > 0.999f, $"faces {_world.View.Transform.Forward}");
    }

    [Fact]
    public void Paying_poses_begin_with_their_own_cue_and_end_in_idle()
    {
        var idle = Cue("Idle", AnimatorParameterApplier.ValueType.Trigger);
        _world.View._idle = idle;
        // The "Wait" trigger stands in for the rain cue, as the controller declares no trigger for
        // it.
        var rain = _world.Module<RainBillsMainCharacterPayingAnimationModule>(m => m._rainBills = Cue("Wait", AnimatorParameterApplier.ValueType.Trigger));
        var plain = _world.Module<DefaultMainCharacterPayingAnimationModule>();
        plain.BeginPayingGradually();
        // The default module has no cue to begin with, so the animator must be untouched; its end
        // still plays the character's idle cue.
        Assert.False(_animator.IsTriggerSet("Wait") || _animator.IsTriggerSet("Idle"));
        rain.BeginPayingGradually();
        Assert.True(_animator.IsTriggerSet("Wait"));
        plain.EndPayingGradually();
        Assert.True(_animator.IsTriggerSet("Idle"));
    }

    [Fact]
    public void An_unknown_emoji_is_logged_and_shows_nothing()
    {
        var emoji = _world.Module<EmojiModule>(inject: false);
        Assert.Null(emoji.Show("no-such-emoji", null));
        Assert.Equal(new[] { "Not such emoji in list." }, Log.Collector.GetEntries(LogType.Error).Select(e => e.Message).ToArray());
    }

    [Fact]
    public void The_room_dependent_setter_holds_the_carry_upgrade_and_follows_the_characters_room()
    {
        var hall = new GameObject("Hall").AddComponent<Room>();
        var characterRoom = _world.View.GameObject.AddComponent<TriggerOnRoomParticipant>();
        _world.Container.Bind<InteractorCharactersCollection>().AsSingle();
        var sub = _world.Container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(_world.View);
        // The model's reference is not kept, so what matters here is what its creation sets up.
        // The sub-container gives it the view under the type InteractorCharacterView.
        sub.Instantiate<MainCharacterModel>();
        var go = new GameObject("Setter");
        // The probe on the setter's own object puts the setter in the hall. The character's room
        // is set separately, and the two are compared below.
        go.AddComponent<InjectInRoomProbe>().SetRoom(hall);
        var setter = go.AddComponent<MainCharacterRoomDependCapacitySetter>();
        setter._carryUpgradeConfig = RatioUpgrade("Carry");
        _world.Container.Inject(setter);
        // Called by hand after injection; carryModel is read only after this step.
        setter.Initialize();
        Assert.Equal("Carry", setter.carryModel!.id);
        Assert.False(setter.isCharacterInSameRoom);
        characterRoom.SetRoom(hall);
        Assert.True(setter.isCharacterInSameRoom);
        // Leaving the hall must be noticed as well as entering it, with no frame stepped in either
        // case.
        characterRoom.ResetRoom(hall);
        Assert.False(setter.isCharacterInSameRoom);

        // Applying is empty on purpose: the capacity module decides; nothing is logged as if it had been applied.
        var logged = Engine.Diagnostics.Log.Collector.GetEntries().Length;
        setter.ApplyCapacity();
        Assert.Equal(logged, Engine.Diagnostics.Log.Collector.GetEntries().Length);
    }

    /// <summary>A participant placed in a room by the test.</summary>
    public sealed class InjectInRoomProbe : RoomParticipant;

    /// <summary>
    /// Each axis is judged alone: 0.15 reads as 0 while 0.5 beside it passes unscaled. The edge
    /// belongs to the live range, since -0.2 is kept and -0.19 is not.
    /// </summary>
    [Theory]
    // joystick x, joystick z, horizontal input, vertical input
    [InlineData(0.15f, 0.5f, 0f, 0.5f)]
    [InlineData(-0.2f, -0.19f, -0.2f, 0f)]
    [InlineData(1f, -1f, 1f, -1f)]
    public void The_joystick_input_reads_zero_inside_the_dead_zone(float x, float z, float h, float v)
    {
        var input = new GameObject("Input").AddComponent<ScreenJoystickCharacterInput>();
        input.SetJoystickDirection(new System.Numerics.Vector3(x, 0f, z));
        Assert.Equal((h, v, false), (input.GetHorizontalMovementInput(), input.GetVerticalMovementInput(), input.IsJumpKeyPressed()));
    }
}
