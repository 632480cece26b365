/*
 * Checks that VisitorStuckForcePush gives a visitor one forward push when it is meant to walk but
 * has not moved for a second. The loop plays the part of a wall by putting the body back at the
 * origin after each step, and counts the steps in which a push shows as speed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using GameCore.GameScene.Components;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;

namespace Game.Tests.Bank.Visitors;

public sealed class VisitorStuckForcePushTests : IDisposable
{
    private const float Dt = 0.02f;

    private readonly HeadlessHost _host = new(320, 240);

    public void Dispose() => _host.Dispose();

    // walking, seconds held in place, pushed
    [Theory]
    [InlineData(true, 0.8f, false)]
    [InlineData(true, 1.2f, true)]
    [InlineData(false, 3f, false)]
    public void Only_a_walking_visitor_held_in_place_for_a_second_is_pushed_forward(bool walking, float seconds, bool pushed)
    {
        var go = new GameObject("Visitor");
        // Facing +X makes a forward push readable as a positive X velocity.
        go.Transform.Rotation = Engine.Mathematics.Quat.LookRotation(Vector3.UnitX);
        go.AddComponent<VisitorCharacterView>();
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        var moving = new GameObject("Walk", go.Transform).AddComponent<CharacterMovingModule>();
        go.AddComponent<VisitorStuckForcePush>();
        moving.SetMoving(walking);

        var pushes = 0;
        for (var t = 0f; t < seconds; t += Dt)
        {
            _host.Step(1, Dt);
            if (body.Velocity.X > 5f) pushes++;
            // Held where it is, as by a wall, between frames.
            go.Transform.Position = Vector3.Zero;
            // Clearing the velocity keeps one push from being counted again in the next step.
            body.Velocity = Vector3.Zero;
        }
        Assert.Equal(pushed, pushes > 0);
        // Even 1.2 s of standing still allows one push only, so the waiting time must start over
        // after it.
        Assert.True(pushes <= 1, $"pushed {pushes} times in {seconds} s");
    }
}
