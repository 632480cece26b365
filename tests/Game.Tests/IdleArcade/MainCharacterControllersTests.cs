/*
 * Exercises the main character's controllers for walker speed, animation ratio and joystick input.
 * The two theories check the pure rules Runs and Ratio, and the facts then drive the same
 * controllers through real views, modules and worlds. SpeedRig wires the speed part in the order
 * it needs: modules under the view, then bindings, then Initialize. The log collector is shared,
 * so it is cleared before each test and must hold no error after it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Characters;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Physics;
using Game.Tests.Controls;
using QueltCore.Game.API;
using QueltCore.Game.Misc;
using QueltCore.Game.Presenters;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Speeds;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;

namespace Game.Tests.IdleArcade;

public sealed class MainCharacterControllersTests : IDisposable
{
    public MainCharacterControllersTests() => Log.Collector.Clear();

    /// <summary>
    /// Makes a logged error fail the test even when its own assertions passed.
    /// </summary>
    public void Dispose() => Assert.Equal(0, Log.Collector.ErrorCount);

    /// <summary>
    /// Without permission the answer is no, whatever is carried. With it, load matters only while
    /// the slow-down is on: one product is enough to stop running, yet two visitors and three
    /// products do not when the slow-down is off.
    /// </summary>
    [Theory]
    // allow running, slow down when carrying, carried visitors, carried products, runs
    [InlineData(true, true, 0, 0, true)]
    [InlineData(true, true, 0, 1, false)]
    [InlineData(true, true, 2, 0, false)]
    [InlineData(true, false, 2, 3, true)]
    [InlineData(false, false, 0, 0, false)]
    [InlineData(false, true, 0, 0, false)]
    public void Running_needs_permission_and_empty_hands_unless_carrying_does_not_slow(bool allow, bool slow, int visitors, int products, bool runs) =>
        Assert.Equal(runs, MainCharacterWalkerSpeedController.Runs(allow, slow, visitors, products));

    /// <summary>
    /// Speed is divided by walker speed, rounded to two decimals and capped: 14 / 7 = 2 becomes 1,
    /// and 0.875 / 7 = 0.125 becomes 0.12, not 0.13. A walker speed of 0 gives 0 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    // moving, body speed, walker speed, cap, ratio
    [InlineData(false, 5f, 7f, 1f, 0f)]
    [InlineData(true, 3.5f, 7f, 1f, 0.5f)]
    [InlineData(true, 14f, 7f, 1f, 1f)]
    [InlineData(true, 7f, 7f, 0.5f, 0.5f)]
    [InlineData(true, 0.875f, 7f, 1f, 0.12f)]
    [InlineData(true, 3f, 0f, 1f, 0f)]
    public void The_locomotion_ratio_is_speed_over_walker_speed_rounded_and_capped(bool moving, float speed, float walker, float cap, float ratio) =>
        Assert.Equal(ratio, MainCharacterLocomotionRatioController.Ratio(moving, speed, walker, cap));

    [Fact]
    public void The_walker_runs_with_empty_hands_and_walks_while_carrying()
    {
        using var world = new IdleArcadeWorld();
        var kind = IdleArcadeWorld.Kind("Cash");
        var taker = world.Character("Hero", 5, kind);
        var view = (MainCharacterView)taker.Model.view;
        var (speed, _, walker, controller) = SpeedRig(world.Container, view, taker);

        // Initialize has already applied the running values to empty hands: speed 5 and a ratio
        // cap of 1.
        Assert.Equal((5f, 1f), (walker.movementSpeed, controller.maxRatio));
        taker.Carrier.Add(world.Product(kind), false, null, null);
        // Picking up and dropping again must end at the running speed, with no walking speed left
        // behind.
        taker.Carriers.DropAll(false);
        Assert.Equal(5f, walker.movementSpeed);
        taker.Carrier.Add(world.Product(kind), false, null, null);
        // Works the speed out again from what is carried now. One product with the slow-down on
        // gives the walking speed 3 and halves the ratio cap.
        controller.Validate();
        Assert.Equal((3f, 0.5f), (walker.movementSpeed, controller.maxRatio));
        // The setters apply their effect at once, so no Validate call is needed from here on.
        controller.SetSlowDownWhenCarrying(false);
        Assert.Equal((5f, 1f), (walker.movementSpeed, controller.maxRatio));
        // The custom value replaces the running speed, and the character is running at this point,
        // so the walker takes it immediately.
        speed.SetCustomRunningSpeed(12f);
        Assert.Equal(12f, walker.movementSpeed);
        // Without permission the walking speed 3 applies again, and the custom 12 has no effect on
        // it.
        controller.SetAllowRunning(false);
        Assert.Equal((3f, 0.5f), (walker.movementSpeed, controller.maxRatio));
    }

    [Fact]
    public void A_new_ratio_reaches_the_animator_only_when_it_moved_by_more_than_a_hundredth()
    {
        using var world = new IdleArcadeWorld();
        var taker = world.Character("Hero", 5, IdleArcadeWorld.Kind("Cash"));
        var view = (MainCharacterView)taker.Model.view;
        var (_, locomotion, walker, speedController) = SpeedRig(world.Container, view, taker);
        var sub = world.Container.CreateSubContainer();
        sub.BindInstance(view);
        sub.BindInstance(walker);
        sub.BindInstance(speedController);
        var ratio = sub.Instantiate<MainCharacterLocomotionRatioController>();
        var animator = view.GameObject.AddComponent<Animator>();
        var animatorController = new AnimatorController();
        animatorController.AddFloat("Ratio");
        animatorController.AddLayer("Base").AddState("Idle");
        animator.Controller = animatorController;
        // The locomotion module hands its ratio to this applier, which writes the animator
        // parameter of the given name, so the name must match the float added to the controller
        // above.
        locomotion._ratio = new GameObject("Ratio").AddComponent<AnimatorParameterApplier>();
        locomotion._ratio.SetAnimator(animator);
        locomotion._ratio.UpdName("Ratio");
        var shown = new List<float>();
        var body = view.rigidbody!;
        // Gravity is off and the world is not stepped inside the loop, so the controller reads
        // exactly the velocity set there.
        body.UseGravity = false;
        world.Host.Step(1, 0.02f);
        // Set by hand to make the sums easy: a body speed of 5 gives 5 / 10 = 0.5. The hands are
        // empty, so the cap is 1 and a speed of 20 shows as 1.
        walker.movementSpeed = 10f;
        locomotion.StartMoving();
        foreach (float v in new[] { 5f, 5.1f, 5.2f, 20f, 20f })
        {
            body.Velocity = new Vector3(v, 0f, 0f);
            // The new ratio is compared with the last one handed over, not the last one computed.
            // That is why 0.52 gets through: it is 0.02 away from 0.5, though only 0.01 away from
            // the skipped 0.51.
            ratio.LateTick();
            shown.Add(animator.GetFloat("Ratio"));
        }
        // The body still has a velocity of 20, so the final 0 comes from the moving state and not
        // from the speed.
        locomotion.StopMoving();
        ratio.LateTick();
        shown.Add(animator.GetFloat("Ratio"));
        // 0.51 is within a hundredth of the 0.5 handed over and never reaches the animator.
        Assert.Equal(new[] { 0.5f, 0.5f, 0.52f, 1f, 1f, 0f }, shown);
    }

    /// <summary>Speed and locomotion modules under the view, its walker, and the walker-speed controller initialised.</summary>
    private static (MainCharacterSpeedModule, LocomotionCharacterMovingModule, MainCharacterSimpleWalkerController, MainCharacterWalkerSpeedController)
        SpeedRig(DiContainer container, MainCharacterView view, IdleArcadeWorld.Taker taker)
    {
        // The modules are not bound in the container; they hang under the view, which is. They
        // have to exist before the controller is built and initialised.
        var speed = new GameObject("Speed", view.Transform).AddComponent<MainCharacterSpeedModule>();
        var locomotion = new GameObject("Locomotion", view.Transform).AddComponent<LocomotionCharacterMovingModule>();
        var walker = view.GameObject.AddComponent<MainCharacterSimpleWalkerController>();
        var sub = container.CreateSubContainer();
        sub.BindInstance(view);
        sub.BindInstance(walker);
        sub.BindInstance(taker.Carriers);
        // Starts with no visitor stackings, so in these tests only products can slow the character
        // down.
        sub.Bind<VisitorsStackingsCollection>().AsSingle();
        var controller = sub.Instantiate<MainCharacterWalkerSpeedController>();
        // Called by hand, because the tests expect the walker to hold its first speed as soon as
        // the rig is returned.
        controller.Initialize();
        return (speed, locomotion, walker, controller);
    }

    [Fact]
    public void Releasing_the_joystick_zeroes_the_direction_before_the_stop_signal()
    {
        using var f = new JoystickFixture();
        var view = new GameObject("Hero").AddComponent<MainCharacterView>();
        var moving = new GameObject("Moving", view.Transform).AddComponent<CharacterMovingModule>();
        var input = view.GameObject.AddComponent<ScreenJoystickCharacterInput>();
        f.Container.BindInstance(view);
        f.Container.BindInstance(input);
        var agent = f.Container.Instantiate<JoystickCharacterInputController>();
        var seen = new List<string>();
        moving.onStartMoving.On(() => seen.Add("start"));
        // Reads the direction at the moment of the signal. If the stop were signalled before the
        // reset, this would record 0.5, the length of (0.3, 0, 0.4).
        moving.onStopMoving.On(() => seen.Add($"stop at {input._direction.Length():0.0}"));
        agent.JoystickStartUsing();
        // The base dragged along the finger presses again: the walk goes on, nothing restarts.
        agent.JoystickStartUsing();
        agent.UpdateJoystickDirection(new Vector3(0.3f, 0f, 0.4f));
        Assert.Equal(new Vector3(0.3f, 0f, 0.4f), input._direction);
        agent.JoystickStopUsing();
        Assert.Equal(new[] { "start", "stop at 0.0" }, seen);
        Assert.False(moving.isMoving);
    }

    [Fact]
    public void A_missing_moving_module_stops_the_set_up_with_the_module_error()
    {
        using var f = new JoystickFixture();
        f.Container.BindInstance(new GameObject("Hero").AddComponent<MainCharacterView>());
        f.Container.BindInstance(new GameObject("Input").AddComponent<ScreenJoystickCharacterInput>());
        // The controller needs its moving module while it is being built, so the failure shows on
        // Instantiate and not on the first touch.
        var e = Assert.ThrowsAny<Exception>(() => f.Container.Instantiate<JoystickCharacterInputController>());
        // The text of an exception includes its inner ones, so the message is found even if the
        // container wraps it.
        Assert.Contains("Has not module of type CharacterMovingModule. Character name Hero", e.ToString());
    }

    [Fact]
    public void Dragging_the_on_screen_joystick_walks_the_character_on_the_floor()
    {
        using var f = new JoystickFixture();
        using var world = new WalkerWorld(f.Host);
        WalkerWorld.Floor();
        world.Character(new Vector3(0f, 0.5f, 0f), CharacterUpMode.World);
        // Without this module the joystick controller could not be built, as the test above shows.
        new GameObject("Moving", world.View.Transform).AddComponent<CharacterMovingModule>();
        f.Container.BindInstance(world.View);
        f.Container.BindInstance(world.Input);
        // The presenter gets the controller through this interface, so the whole path runs here:
        // pointer, joystick, presenter, controller, input, walker.
        f.Container.Bind<IJoystickAgent>().To<JoystickCharacterInputController>().AsSingle();
        var joystick = f.Make();
        f.Container.BindInstance(joystick);
        f.Container.Instantiate<JoystickPresenter>();
        // The character starts half a unit up, so it is let down first and the fall does not mix
        // with the measured walk.
        world.Land();
        var start = world.Position;
        // Screen up is world forward: a full drag up walks the character away from the camera.
        f.PressAndDrag(new Vector2(0f, 80f));
        f.Host.StepSeconds(1f, WalkerWorld.Step);
        var moved = world.Position - start;
        Assert.True(moved.Z > 5f && MathF.Abs(moved.X) < 0.3f, $"moved {moved}");
        f.Host.PointerUp();
        // Two steps let the release reach the walker before the resting position is taken; after
        // that, half a second may bring less than 0.01 of drift.
        f.Host.Step(2, WalkerWorld.Step);
        var stopped = world.Position;
        f.Host.StepSeconds(0.5f, WalkerWorld.Step);
        Assert.True(Vector3.Distance(stopped, world.Position) < 0.01f, "stops when the joystick is let go");
    }
}
