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
        _combat = new CombatFixture();
    }

    public void Dispose()
    {
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    private static WeaponDataBurst Burst(int ammo, float period, float reload, float range = 1000f) =>
        new() { _ammoAmount = ammo, _firePeriod = period, _reloadTime = reload, _fireRange = range, _damage = 5f, _projectileSpeed = 0f };

    private void Record(WeaponBase weapon)
    {
        weapon.OnChangeAmmoAmount.On(_ammo.Add);
        weapon.OnStartReload.On(_reloads.Add);
    }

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
        var gun = _combat.Weapon<WeaponBurst>(Burst(ammo, period, reload, range: 5000f));
        Record(gun);
        gun.ProvideTarget(target.Unit);
        gun.ToggleWork(true);
        _host.StepSeconds(seconds, 0.02f);
        Assert.Equal(shots, Shots(_combat.Bullets));
        Assert.Equal(reloads, _reloads.Count);
        Assert.All(_reloads, r => Assert.Equal(reload, r));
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
        Assert.Equal([2f / 3f, 1f / 3f], _ammo);
        Assert.True(gun.IsReloading);
    }

    [Fact]
    public void A_burst_gun_waits_for_a_living_target_in_range_and_stops_when_work_is_off()
    {
        // The range is compared with the squared distance: 100 reaches 10 units.
        var gun = _combat.Weapon<WeaponBurst>(Burst(10, 0.2f, 1f, range: 100f));
        var far = CombatFixture.Enemy(new Vector3(0f, 0f, 11f));
        gun.ProvideTarget(far.Unit);
        gun.ToggleWork(true);
        _host.StepSeconds(0.5f, 0.02f);
        Assert.Equal(0, Shots(_combat.Bullets));

        var near = CombatFixture.Enemy(new Vector3(0f, 0f, 9f));
        gun.ProvideTarget(near.Unit);
        _host.StepSeconds(0.1f, 0.02f);
        Assert.Equal(1, Shots(_combat.Bullets));

        near.Receiver.DealDamage(1000f, default, null, null);
        _host.StepSeconds(1f, 0.02f);
        Assert.Equal(1, Shots(_combat.Bullets));

        var other = CombatFixture.Enemy(new Vector3(0f, 0f, 5f));
        gun.ProvideTarget(other.Unit);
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
        Assert.Equal((magazine, damage, pause), (gun.MagazineSize, gun.FireDamage, gun.FirePause));
        Assert.Equal([2], levels);
        Assert.Equal(2, gun.CurLvl);

        var target = CombatFixture.Enemy(new Vector3(0f, 0f, 50f));
        Record(gun);
        gun.ProvideTarget(target.Unit);
        gun.ToggleWork(true);
        // The first magazine is the data's; an ammo upgrade counts from the first refill.
        _host.StepSeconds(1.2f, 0.02f);
        Assert.Equal([reload], _reloads);
        Assert.Equal(3, Shots(_combat.Bullets));
    }
}
