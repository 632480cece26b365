/*
 * Plays through the behaviour of the burst gun, beam, launcher and drone, and of the spring
 * helper, in a headless engine. A typical test makes weapon data, creates the weapon through the
 * combat fixture, subscribes the ammo and reload lists, provides a target, switches work on and
 * steps time in frames of 0.02 s. Shots are read from the size of the bullet pool, damage from the
 * target's health and timing from the recorded events. The log is cleared before each test and
 * must hold no exception after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;

namespace Game.Tests.GameScene;

public sealed class WeaponsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CombatFixture _combat;
    private readonly List<float> _ammo = new();
    private readonly List<float> _reloads = new();

    public WeaponsTests()
    {
        Log.Collector.Clear();
        // Built in the constructor body, after the host's field initializer has run, because the
        // fixture's objects need a running engine.
        _combat = new CombatFixture();
    }

    public void Dispose()
    {
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>
    /// The range is compared with a squared distance, so the default of 1000 reaches about 31.6
    /// units. Projectile speed 0 keeps bullets away from the target.
    /// </summary>
    private static WeaponDataBurst Burst(int ammo, float period, float reload, float range = 1000f) =>
        new() { _ammoAmount = ammo, _firePeriod = period, _reloadTime = reload, _fireRange = range, _damage = 5f, _projectileSpeed = 0f };

    /// <summary>
    /// Call before work is switched on, or the first shot's events are missed.
    /// </summary>
    private void Record(WeaponBase weapon)
    {
        weapon.OnChangeAmmoAmount.On(_ammo.Add);
        weapon.OnStartReload.On(_reloads.Add);
    }

    /// <summary>
    /// Counts the bullets the pool has created, which equals the shots fired only while no bullet
    /// has gone back for reuse.
    /// </summary>
    private int Shots(GameCore.GameScene.Enemies.LevelUnitPool<GameCore.GameScene.Combat.Projectiles.ProjectileBullet> pool) => pool.NumTotal;

    // magazine, fire period, reload, seconds of work, shots, reloads started
    [Theory]
    [InlineData(3, 0.5f, 2f, 0.9f, 2, 0)]
    [InlineData(3, 0.5f, 2f, 1.2f, 3, 1)]   // the third empties the magazine and reloads
    [InlineData(3, 0.5f, 2f, 3.0f, 3, 1)]   // still reloading
    [InlineData(3, 0.5f, 2f, 3.3f, 4, 1)]   // refilled
    [InlineData(1, 0.1f, 0.5f, 1.2f, 3, 3)] // a one-round magazine reloads after every shot
    public void A_burst_gun_fires_with_pauses_and_reloads_an_empty_magazine(int ammo, float period, float reload, float seconds, int shots, int reloads)
    {
        var target = CombatFixture.Enemy(new Vector3(0f, 0f, 50f));
        // The target is 50 units away and 50 squared is 2500, so the default range of 1000 would
        // keep the gun silent.
        var gun = _combat.Weapon<WeaponBurst>(Burst(ammo, period, reload, range: 5000f));
        Record(gun);
        gun.ProvideTarget(target.Unit);
        gun.ToggleWork(true);
        // With three rounds, shots fall at about 0, 0.5 and 1 s, and the 2 s reload puts the
        // fourth just after 3 s. With one round only the 0.5 s reload spaces the shots, so the
        // fire period plays no part.
        _host.StepSeconds(seconds, 0.02f);
        Assert.Equal(shots, Shots(_combat.Bullets));
        Assert.Equal(reloads, _reloads.Count);
        Assert.All(_reloads, r => Assert.Equal(reload, r));
    }

    [Fact]
    public void A_bullet_back_from_its_pool_carries_the_guns_two_subscriptions_once_per_flight()
    {
        // The large health keeps the target alive under repeated hits of 5, so the gun does not
        // stop.
        var target = CombatFixture.Enemy(new Vector3(0f, 0f, 3f), hp: 1e6f);
        var data = Burst(100, 0.2f, 1f, range: 5000f);
        // At 30 units a second a bullet covers the 3 units in about 0.1 s, less than the 0.2 s
        // fire period, so it can be back in the pool before the next shot.
        data._projectileSpeed = 30f;
        var gun = _combat.Weapon<WeaponBurst>(data);
        Record(gun);
        gun.ProvideTarget(target.Unit);
        gun.ToggleWork(true);

        var seen = new List<(int Hit, int Death)>();
        for (int i = 0; i < 150; i++)
        {
            _host.Step(1, 0.02f);
            // Inactive objects are included, so bullets waiting in the pool are checked as well as
            // those in flight.
            foreach (var bullet in GameObject.FindObjectsByType<GameCore.GameScene.Combat.Projectiles.ProjectileBullet>(true))
                seen.Add((bullet.OnHit.count, bullet.OnDeath.count));
        }

        Assert.True(_ammo.Count >= 10, $"the gun fired again and again, {_ammo.Count} pauses");
        // At least ten shots out of at most three bullets prove that bullets were reused.
        Assert.InRange(Shots(_combat.Bullets), 1, 3);
        Assert.Contains((1, 1), seen);
        // A subscription left over from an earlier flight would show up as a count of 2.
        Assert.All(seen, s => Assert.True(s.Hit == s.Death && s.Hit <= 1, $"a bullet held {s.Hit} hit and {s.Death} death subscriptions"));
    }

    [Fact]
    public void The_fire_pause_reports_the_magazine_left_and_nothing_for_the_empty_one()
    {
        var target = CombatFixture.Enemy(new Vector3(0f, 0f, 50f));
        var gun = _combat.Weapon<WeaponBurst>(Burst(3, 0.5f, 2f, range: 5000f));
        Record(gun);
        gun.ProvideTarget(target.Unit);
        gun.ToggleWork(true);
        _host.StepSeconds(1.5f, 0.02f);
        // The third shot, at about 1 s, empties the magazine and starts the reload, so a share of
        // 0 is not reported.
        Assert.Equal([2f / 3f, 1f / 3f], _ammo);
        Assert.True(gun.IsReloading);
    }

    [Fact]
    public void A_burst_gun_waits_for_a_living_target_in_range_and_stops_when_work_is_off()
    {
        // The range is compared with the squared distance: 100 reaches 10 units.
        var gun = _combat.Weapon<WeaponBurst>(Burst(10, 0.2f, 1f, range: 100f));
        // 11 squared is 121, beyond the range of 100; the nearer enemy below gives 81 and is
        // within it.
        var far = CombatFixture.Enemy(new Vector3(0f, 0f, 11f));
        gun.ProvideTarget(far.Unit);
        gun.ToggleWork(true);
        _host.StepSeconds(0.5f, 0.02f);
        Assert.Equal(0, Shots(_combat.Bullets));

        var near = CombatFixture.Enemy(new Vector3(0f, 0f, 9f));
        gun.ProvideTarget(near.Unit);
        // Shorter than the 0.2 s fire period, so exactly one shot fits.
        _host.StepSeconds(0.1f, 0.02f);
        Assert.Equal(1, Shots(_combat.Bullets));

        near.Receiver.DealDamage(1000f, default, null, null);
        _host.StepSeconds(1f, 0.02f);
        Assert.Equal(1, Shots(_combat.Bullets));

        var other = CombatFixture.Enemy(new Vector3(0f, 0f, 5f));
        gun.ProvideTarget(other.Unit);
        // A living target in range is provided first, so only the switched-off work can explain
        // the silence.
        gun.ToggleWork(false);
        _host.StepSeconds(1f, 0.02f);
        Assert.Equal(1, Shots(_combat.Bullets));
    }

    // key, value, magazine, damage, pause, reload (base: 3 rounds, 5 damage, 0.5 s pause, 2 s reload)
    [Theory]
    [InlineData("Damage", 0.5f, 3, 5f, 0.5f, 2f)]
    [InlineData("Damage", 2.7f, 3, 7f, 0.5f, 2f)]
    [InlineData("Ammo", 1.9f, 4, 5f, 0.5f, 2f)]
    [InlineData("FirePeriod", 1f, 3, 5f, -0.5f, 2f)]
    [InlineData("ReloadTime", 1.5f, 3, 5f, 0.5f, 1f)]
    [InlineData("Unknown", 2f, 5, 5f, 0.5f, 2f)] // an unknown key is the first kind
    public void Burst_upgrades_add_whole_numbers(string key, float value, int magazine, float damage, float pause, float reload)
    {
        var gun = _combat.Weapon<WeaponBurst>(Burst(3, 0.5f, 2f, range: 5000f));
        var levels = new List<int>();
        gun.OnUpgrade.On(levels.Add);
        gun.Upgrade(new UpgradeDataBase.UpgradeData { UpgradeKey = key, Value = value });
        // Values lose their fraction before use: 0.5 adds nothing, 2.7 raises damage from 5 to 7,
        // and 1.9 adds one round. Fire period and reload are reduced: 0.5 - 1 = -0.5 and 2 - 1 =
        // 1.
        Assert.Equal((magazine, damage, pause), (gun.MagazineSize, gun.FireDamage, gun.FirePause));
        Assert.Equal([2], levels);
        Assert.Equal(2, gun.CurLvl);

        var target = CombatFixture.Enemy(new Vector3(0f, 0f, 50f));
        Record(gun);
        gun.ProvideTarget(target.Unit);
        gun.ToggleWork(true);
        // The first magazine is the data's; an ammo upgrade counts from the first refill.
        _host.StepSeconds(1.2f, 0.02f);
        // The event carries the upgraded reload time. At 1.2 s no reload can have finished, so the
        // three shots below are the first magazine's in each row.
        Assert.Equal([reload], _reloads);
        Assert.Equal(3, Shots(_combat.Bullets));
    }

    /// <summary>
    /// A hit deals damage times scan period, 4 × 0.5 = 2, and the base duration fits 2 / 0.5 = 4
    /// hits.
    /// </summary>
    private static WeaponDataBeam Beam(int count) => new()
    {
        _beamCount = count, _beamFireDuration = 2f, _beamScanFrequency = 0.5f, _beamDistance = 10f, _damage = 4f,
        _reloadTime = 1f, _enemiesMask = new LayerMask(Physics.AllLayers),
    };

    private WeaponBeam BeamWeapon(WeaponDataBeam data) => _combat.Beam(data);

    /// <summary>
    /// Measured from +X towards +Z and moved into 0 to 360, so -Z reads 270 instead of -90.
    /// </summary>
    private static float[] Angles(WeaponBeam beam) =>
        [.. beam._particles.Select(p => MathF.Round((MathF.Atan2(p.Transform.Forward.Z, p.Transform.Forward.X) * 180f / MathF.PI + 360f) % 360f))];

    [Fact]
    public void Beam_rays_fan_out_evenly_and_an_upgrade_adds_one_ray()
    {
        var beam = BeamWeapon(Beam(3));
        Assert.Equal([0f, 120f, 240f], Angles(beam));
        beam.Upgrade(new UpgradeDataBase.UpgradeData { UpgradeKey = "BeamCount", Value = 3f });
        Assert.Equal([0f, 90f, 180f, 270f], Angles(beam));
    }

    [Fact]
    public void The_ray_holder_turns_while_the_beam_works()
    {
        var beam = BeamWeapon(Beam(1));
        // The weapon turns this holder, so it has to be the rays' parent for them to turn with it.
        beam._rotateHolder = beam._particles[0].Transform.Parent;
        beam.ToggleWork(true);
        // One frame turns the holder by 3.6 degrees, so the range around 270 allows for about a
        // frame of difference.
        _host.StepSeconds(0.5f, 0.02f);
        // 180 degrees a second about the holder's up: the ray has turned a quarter, from +X to -Z.
        Assert.InRange(Angles(beam)[0], 265f, 280f);
    }

    [Fact]
    public void A_beam_hurts_every_scan_period_of_its_base_duration_and_reloads_after_the_longer_burn()
    {
        var enemy = CombatFixture.Enemy(new Vector3(3f, 0f, 0f));
        var beam = BeamWeapon(Beam(1));
        Record(beam);
        beam.Upgrade(new UpgradeDataBase.UpgradeData { UpgradeKey = "FireDuration", Value = 1f });
        Assert.Equal(3f, beam.FireDuration);
        beam.ToggleWork(true);
        _host.StepSeconds(1.2f, 0.02f);
        // The first hit falls at once and the others at about 0.5 and 1 s, which makes three by
        // 1.2 s.
        Assert.Equal(100f - 3 * 2f, enemy.Receiver.Hp);
        _host.StepSeconds(1.6f, 0.02f);
        // At 2.8 s the burn, extended to 3 s, is still going, but hits ended with the base 2 s:
        // four in all and no reload yet.
        Assert.Equal(100f - 4 * 2f, enemy.Receiver.Hp);
        Assert.Empty(_reloads);
        Assert.Equal([0.75f, 0.5f, 0.25f, 0f], _ammo);
        _host.StepSeconds(0.4f, 0.02f);
        Assert.Equal([1f], _reloads);
        Assert.True(beam.IsReloading);
    }

    // key, value, payload dps, payload duration, distance, reload
    [Theory]
    [InlineData("PayloadDps", 2f, 3f, 1f, 10f, 1f)]
    [InlineData("PayloadDuration", 2f, 1f, 3f, 10f, 1f)]
    [InlineData("BeamDistance", 2.5f, 1f, 1f, 12.5f, 1f)]
    [InlineData("ReloadTime", 0.25f, 1f, 1f, 10f, 0.75f)]
    public void Beam_upgrades_apply_their_value(string key, float value, float dps, float duration, float distance, float reload)
    {
        var data = Beam(1);
        data._damagePayload = new DamageEffectPayload(DamageType.Fire, 1f, 0.5f, 1f);
        var beam = BeamWeapon(data);
        Record(beam);
        beam.Upgrade(new UpgradeDataBase.UpgradeData { UpgradeKey = key, Value = value });
        // Beam upgrades keep fractions: distance 10 + 2.5 = 12.5 and, in the last row, reload 1 -
        // 0.25 = 0.75.
        Assert.Equal((dps, duration, distance), (beam.CurPayload.Dps, beam.CurPayload.Duration, beam.BeamDistance));
        // The upgrade must change the weapon's own payload and leave the shared data as it was.
        Assert.Equal(1f, data._damagePayload.Dps);
        beam.ToggleWork(true);
        // Just past the 2 s burn, so exactly one reload has started.
        _host.StepSeconds(2.2f, 0.02f);
        Assert.Equal([reload], _reloads);
    }

    [Fact]
    public void A_launcher_throws_at_a_living_target_however_far_and_reloads_after_every_shot()
    {
        // The curve falls from 1 at distance 0 to 0 at 2, so an enemy one unit away takes half of
        // 50. No projectile speed is set, which keeps the grenades at the owner.
        var data = new WeaponDataLauncher
        {
            _reloadTime = 1f, _damage = 50f, _detonationTime = 0.5f, _detonationRadius = 2f,
            _dmgByDistanceCurve = AnimationCurve.Linear(0f, 1f, 2f, 0f), _enemiesMask = new LayerMask(Physics.AllLayers),
        };
        var launcher = _combat.Weapon<WeaponLauncher>(data);
        Record(launcher);
        var far = CombatFixture.Enemy(new Vector3(0f, 0f, 100f));
        var near = CombatFixture.Enemy(new Vector3(1f, 0f, 0f), hp: 1000f);
        launcher.ProvideTarget(far.Unit);
        launcher.ToggleWork(true);
        _host.StepSeconds(3.5f, 0.02f);
        // Throws fall at about 0, 1, 2 and 3 s, each followed by its own 1 s reload.
        Assert.Equal([1f, 1f, 1f, 1f], _reloads);
        Assert.Equal([0f, 0f, 0f, 0f], _ammo);
        // Three grenades burst at the owner so far, each hurting the enemy one unit away by half.
        Assert.Equal(1000f - 3 * 25f, near.Receiver.Hp, 3);
        Assert.Equal(100f, far.Receiver.Hp);

        // With its target dead the launcher stays idle; it does not turn to the living enemy
        // nearby, so the reload count stays at 4.
        far.Receiver.DealDamage(1000f, default, null, null);
        _host.StepSeconds(2f, 0.02f);
        Assert.Equal(4, _reloads.Count);
    }

    [Fact]
    public void A_drone_hovers_above_and_fires_electric_bullets_from_where_it_floats()
    {
        var target = CombatFixture.Enemy(new Vector3(0f, 0f, 20f));
        var drone = _combat.Weapon<WeaponDrone>(Burst(3, 0.5f, 2f, range: 5000f));
        Assert.Equal(new Vector3(0f, 2f, 0f), drone.Transform.Position);
        // Without a parent the drone does not inherit its owner's movement.
        Assert.Null(drone.Transform.Parent);
        drone.ProvideTarget(target.Unit);
        drone.ToggleWork(true);
        _host.StepSeconds(1.2f, 0.02f);
        // The drone takes the same data as a burst gun, but its three shots come out of the
        // electricity pool alone.
        Assert.Equal(0, _combat.Bullets.NumTotal);
        Assert.Equal(3, _combat.Electricity.NumTotal);
    }

    [Fact]
    public void A_damped_spring_settles_at_its_rest_and_splits_a_long_advance_into_short_steps()
    {
        var spring = new DampedSpring(0f, damping: 4f, stiffness: 4f) { Rest = 1f };
        var stepped = new DampedSpring(0f, damping: 4f, stiffness: 4f) { Rest = 1f };
        // 0.05 s is three steps of 1/60 s, so one call has to match three short ones; a single
        // large step would integrate to a different value.
        spring.Advance(0.05f);
        for (int i = 0; i < 3; i++) stepped.Advance(1f / 60f);
        Assert.Equal(stepped.Value, spring.Value, 5);
        // Ten seconds is long enough to settle, and the velocity is checked too, as a spring
        // merely passing its rest would also read 1.
        spring.Advance(10f);
        Assert.Equal(1f, spring.Value, 3);
        Assert.Equal(0f, spring.Velocity, 3);
    }
}
