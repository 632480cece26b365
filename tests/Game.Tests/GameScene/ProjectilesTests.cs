/*
 * Fires bullets and throws grenades from the pools of a CombatFixture and moves them by stepping a
 * headless host in frames of 0.02 s. Fire and Throw take a projectile from the factory and
 * initialise it; nothing moves until the host is stepped, so tests can still subscribe to signals
 * after the call. Results are read from the enemies' hit points, which start at 100, from the
 * signals and from the number of active projectiles in each pool.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;

namespace Game.Tests.GameScene;

public sealed class ProjectilesTests : IDisposable
{
    /// <summary>
    /// Created by the field initializer, so the host is running before the constructor builds the
    /// fixture's objects.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly CombatFixture _combat;

    public ProjectilesTests()
    {
        Log.Collector.Clear();
        _combat = new CombatFixture();
    }

    public void Dispose()
    {
        _host.Dispose();
        // Checked after the host has gone, so an exception logged during any step or during
        // shutdown fails the test as well.
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>
    /// The projectile starts at the fixture's owner. The factory returns null when the kind does
    /// not match the requested class, which cannot happen for this pair.
    /// </summary>
    private ProjectileBullet Fire(Vector3 target, float speed, float dmg)
    {
        var bullet = _combat.Factory.Create<ProjectileBullet>(ProjectileType.Bullet)!;
        bullet.Init(target, speed, _combat.Owner, dmg, default, Vector3.Zero);
        return bullet;
    }

    [Fact]
    public void A_bullet_hurts_the_creature_it_reaches_through_its_receiver_and_goes_back_to_its_pool()
    {
        var enemy = CombatFixture.Enemy(new Vector3(0f, 0f, 5f));
        var hits = new List<Vector3>();
        // Five units at speed 20 take about 0.25 s, far less than the 120 frames of 0.02 s allowed
        // below.
        var bullet = Fire(enemy.Unit.Transform.Position, 20f, 7f);
        bullet.OnHit.On(hits.Add);
        Assert.True(_host.StepUntil(() => hits.Count > 0, 120, 0.02f), "the bullet hit");
        Assert.Equal(93f, enemy.Receiver.Hp);
        Assert.Single(hits);
        Assert.Equal(0, _combat.Bullets.NumActive);
        Assert.False(bullet.GameObject.ActiveSelf);

        // Spawned again, it is armed again.
        var again = Fire(enemy.Unit.Transform.Position, 20f, 7f);
        Assert.Same(bullet, again);
        // Waits on the hit points rather than on the hit list, so this part does not depend on a
        // handler surviving the return to the pool.
        Assert.True(_host.StepUntil(() => enemy.Receiver.Hp < 93f, 120, 0.02f), "the second hit");
        Assert.Equal(86f, enemy.Receiver.Hp);
    }

    [Fact]
    public void Two_creatures_touched_at_once_only_the_first_is_hurt()
    {
        var first = CombatFixture.Enemy(new Vector3(0f, 0f, 4f));
        var second = CombatFixture.Enemy(new Vector3(0f, 0f, 4.1f));
        // The aim lies behind both enemies, which stand 0.1 apart, and one second at speed 20 is
        // enough to pass them. The counts below require exactly one hurt enemy and accept either
        // of the two.
        Fire(new Vector3(0f, 0f, 10f), 20f, 10f);
        _host.StepSeconds(1f, 0.02f);
        Assert.Equal(1, new[] { first, second }.Count(e => e.Receiver.Hp == 90f));
        Assert.Equal(1, new[] { first, second }.Count(e => e.Receiver.Hp == 100f));
    }

    [Fact]
    public void A_bullet_aimed_at_its_start_does_not_move_and_a_lifted_owner_lifts_start_and_aim()
    {
        // Start and aim coincide, so there is no direction to fly in. The exact comparison would
        // also catch a NaN position from normalising a zero vector.
        var still = Fire(Vector3.Zero, 20f, 1f);
        _host.StepSeconds(0.5f, 0.02f);
        Assert.Equal(Vector3.Zero, still.Transform.Position);

        _combat.Owner.Transform.Position = new Vector3(0f, 10f, 0f);
        var lifted = _combat.Factory.Create<ProjectileBullet>(ProjectileType.Electricity)!;
        // Speed 0 keeps the projectile at its start. Both points rise by 0.5 along the owner's up
        // direction: y goes from 10 to 10.5 for the start and for the aim.
        lifted.Init(new Vector3(4f, 10f, 0f), 0f, _combat.Owner, 1f, default, Vector3.Zero);
        Assert.Equal(new Vector3(0f, 10.5f, 0f), lifted.Transform.Position);
        Assert.Equal(new Vector3(4f, 10.5f, 0f), lifted.Target);
    }

    /// <summary>
    /// The x part of the force goes along the surface and the y part away from the centre. Damage
    /// is scaled by a line falling from 1 at the blast to 0 at the radius. Init has to come before
    /// InitAdditional, and the fixed seed keeps the throw repeatable.
    /// </summary>
    private ProjectileGrenade Throw(Vector2 force, float time, float radius, float dmg = 50f)
    {
        var grenade = _combat.Factory.Create<ProjectileGrenade>(ProjectileType.Grenade)!;
        grenade.random = new RandomSource(3);
        grenade.Init(Vector3.Zero, 0f, _combat.Owner, dmg, default, Vector3.Zero);
        grenade.InitAdditional(AnimationCurve.Linear(0f, 1f, radius, 0f), force, new LayerMask(Physics.AllLayers), time, radius);
        return grenade;
    }

    // distance from the blast, hp left (50 damage, radius 2, linear fall-off)
    [Theory]
    [InlineData(0f, 50f)]
    [InlineData(1f, 75f)]
    [InlineData(1.9f, 97.5f)]
    [InlineData(3f, 100f)]
    public void A_grenade_hurts_by_the_curve_of_the_distance_when_it_detonates(float distance, float hpLeft)
    {
        var enemy = CombatFixture.Enemy(new Vector3(distance, 0f, 0f));
        // A trigger, so the resting grenade is not pushed off the centre.
        enemy.Unit.GameObject.GetComponent<SphereCollider>()!.IsTrigger = true;
        var explosions = new List<Vector3>();
        var grenade = Throw(Vector2.Zero, 0.5f, 2f);
        grenade.OnExplode.On(explosions.Add);
        // At 0.4 s the 0.5 s fuse has not run out, so nobody is hurt; the next 0.2 s take it past
        // that point.
        _host.StepSeconds(0.4f, 0.02f);
        Assert.Equal(100f, enemy.Receiver.Hp);
        _host.StepSeconds(0.2f, 0.02f);
        // At distance 1 the curve gives 0.5, so 25 of the 50 damage is dealt and 75 is left. At
        // 1.9 it gives 0.05, so 2.5 is dealt. Distance 3 is outside the radius.
        Assert.Equal(hpLeft, enemy.Receiver.Hp, 3);
        Assert.Single(explosions);
        Assert.Equal(0, _combat.Grenades.NumActive);
    }

    [Fact]
    public void A_grenade_hurts_at_most_twenty_creatures()
    {
        // The 25 enemies stand 0.25 radians apart on a circle of radius 1.5. The last is at 6
        // radians, short of a full turn, so no two share a place. All are inside the blast radius
        // of 3, where the curve still gives half damage, so only the cap can spare five.
        var enemies = Enumerable.Range(0, 25)
            .Select(i => CombatFixture.Enemy(new Vector3(MathF.Cos(i * 0.25f), 0f, MathF.Sin(i * 0.25f)) * 1.5f)).ToList();
        Throw(Vector2.Zero, 0.1f, 3f);
        _host.StepSeconds(0.3f, 0.02f);
        Assert.Equal(20, enemies.Count(e => e.Receiver.Hp < 100f));
    }

    [Fact]
    public void A_grenade_thrown_straight_up_rises_and_falls_back_toward_the_centre()
    {
        _combat.Owner.Transform.Position = new Vector3(0f, 10f, 0f);
        // No sideways force and a fuse of 10 s, so the whole rise and fall is seen before any
        // explosion.
        var grenade = Throw(new Vector2(0f, 5f), 10f, 1f);
        float start = grenade.Transform.Position.Y;
        Assert.Equal(10.5f, start, 3);
        _host.StepSeconds(0.4f, 0.02f);
        Assert.True(grenade.Transform.Position.Y > start + 1f, $"rose to {grenade.Transform.Position.Y}");
        _host.StepSeconds(1f, 0.02f);
        Assert.True(grenade.Transform.Position.Y < start, $"fell back to {grenade.Transform.Position.Y}");
        // Up and down run through the centre here, so any sideways drift would mean that the pull
        // is not radial.
        Assert.InRange(MathF.Abs(grenade.Transform.Position.X) + MathF.Abs(grenade.Transform.Position.Z), 0f, 1e-3f);
        Assert.InRange(grenade.Transform.LocalScale.X, 1.3f, 1.5f);
        // The scale may still be growing at 1.4 s; by 2.1 s it must have reached 1.5.
        _host.StepSeconds(0.7f, 0.02f);
        Assert.Equal(1.5f, grenade.Transform.LocalScale.X, 3);
    }

    // Where on the planet the thrower stands and where it aims: the throw leaves along the surface toward the aim.
    [Theory]
    [InlineData(0f, 10f, 0f, 4f, 10f, 0f)]
    [InlineData(10f, 0f, 0f, 10f, 4f, 0f)]
    [InlineData(0f, 0f, -10f, 0f, -4f, -10f)]
    [InlineData(0f, -10f, 0f, 0f, -10f, 3f)]
    public void A_grenade_is_thrown_along_the_surface_where_the_thrower_stands(float x, float y, float z, float tx, float ty, float tz)
    {
        _combat.Owner.Transform.Position = new Vector3(x, y, z);
        var grenade = _combat.Factory.Create<ProjectileGrenade>(ProjectileType.Grenade)!;
        grenade.Init(new Vector3(tx, ty, tz), 0f, _combat.Owner, 10f, default, Vector3.Zero);
        grenade.InitAdditional(AnimationCurve.Linear(0f, 1f, 1f, 0f), new Vector2(6f, 2f), new LayerMask(Physics.AllLayers), 5f, 1f);

        // Up is the direction from the centre to the thrower, so it differs in each of the four
        // cases.
        var up = Vector3.Normalize(new Vector3(x, y, z));
        // Read before any step, so gravity has not yet changed the launch velocity.
        var velocity = grenade.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(2f, Vector3.Dot(velocity, up), 3);
        // Taking away the upward part leaves the motion along the surface, whose length must equal
        // the x force of 6.
        var along = velocity - Vector3.Dot(velocity, up) * up;
        Assert.Equal(6f, along.Length(), 3);
        // In each case the aim differs from the position only at right angles to up, so the two
        // directions can be compared without projecting the aim.
        var toAim = new Vector3(tx, ty, tz) - new Vector3(x, y, z);
        Assert.True(Vector3.Dot(Vector3.Normalize(along), Vector3.Normalize(toAim)) > 0.99f, $"thrown toward the aim: {velocity}");
    }

    [Fact]
    public void An_unknown_projectile_kind_throws()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => _combat.Factory.Create<ProjectileBase>((ProjectileType)7));
        Assert.Equal("type", e.ParamName);
        // A known kind asked for as the wrong class gives null instead of throwing, unlike an
        // unknown kind.
        Assert.Null(_combat.Factory.Create<ProjectileGrenade>(ProjectileType.Bullet));
    }
}
