/*
 * Runs beam and magazine weapons in a headless engine and compares ray directions, damage, ammo
 * shares and reload times with tables of inputs. Each test builds a weapon through the shared
 * combat fixture, subscribes two lists to its ammo and reload events, switches it on and steps
 * simulated time. The lists are filled only while time advances, so a test must subscribe before
 * it switches the weapon on. Teardown fails a test that logged an exception.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;

namespace Game.Tests.GameScene.Tables;

public sealed class WeaponTablesTests : IDisposable
{
    /// <summary>
    /// Created by a field initializer, so the host exists before the constructor body builds the
    /// combat fixture.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly CombatFixture _combat;
    private readonly List<float> _ammo = new();
    private readonly List<float> _reloads = new();

    public WeaponTablesTests()
    {
        // The collector is static; clearing it keeps entries of earlier tests out of the check in
        // Dispose.
        Log.Collector.Clear();
        _combat = new CombatFixture();
    }

    public void Dispose()
    {
        _host.Dispose();
        // Checked after the host is disposed, so an exception logged during teardown fails the
        // test too.
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    private void Record(WeaponBase weapon)
    {
        weapon.OnChangeAmmoAmount.On(_ammo.Add);
        weapon.OnStartReload.On(_reloads.Add);
    }

    private static WeaponDataBeam Beam(int count, float duration = 2f, float scan = 0.5f) => new()
    {
        _beamCount = count, _beamFireDuration = duration, _beamScanFrequency = scan, _beamDistance = 10f, _damage = 4f,
        _reloadTime = 1f, _enemiesMask = new LayerMask(Physics.AllLayers),
    };

    /// <summary>
    /// Atan2 yields -180 to 180 degrees, and adding 360 before the modulo moves that to 0 to 360: a
    /// ray along -Z gives -90 and becomes 270.
    /// </summary>
    private static float[] Angles(WeaponBeam beam) =>
        [.. beam._particles.Select(p => MathF.Round((MathF.Atan2(p.Transform.Forward.Z, p.Transform.Forward.X) * 180f / MathF.PI + 360f) % 360f))];

    // rays in the data, ray-count upgrades (each of value 0.5: one ray whatever the value), ray directions in degrees
    [Theory]
    [InlineData(1, 0, new[] { 0f })]
    [InlineData(2, 0, new[] { 0f, 180f })]
    [InlineData(3, 0, new[] { 0f, 120f, 240f })]
    [InlineData(3, 1, new[] { 0f, 90f, 180f, 270f })]
    [InlineData(1, 2, new[] { 0f, 120f, 240f })]
    [InlineData(0, 0, new[] { 0f })]   // the template's one ray stays
    [InlineData(6, 0, new[] { 0f, 60f, 120f, 180f, 240f, 300f })]
    public void Beam_rays_fan_out_at_equal_angles_and_each_count_upgrade_adds_one(int count, int upgrades, float[] angles)
    {
        var beam = _combat.Beam(Beam(count));
        for (int i = 0; i < upgrades; i++)
            beam.Upgrade(new UpgradeDataBase.UpgradeData { UpgradeKey = "BeamCount", Value = 0.5f });
        Assert.Equal(angles, Angles(beam));
        // A weapon starts at level 1, so two upgrades leave it at 3.
        Assert.Equal(1 + upgrades, beam.CurLvl);
    }

    // fire duration, scan period, fire-duration upgrade, hits dealt (each scan period × damage 4), burn seconds before the reload
    [Theory]
    [InlineData(2f, 0.5f, 0f, 4, 2f)]
    [InlineData(2f, 0.5f, 1f, 4, 3f)]   // the longer burn does not scan more
    [InlineData(1f, 0.25f, 0f, 4, 1f)]
    [InlineData(3f, 1f, 0.5f, 3, 3.5f)]
    public void A_beam_scans_through_its_base_duration_and_reloads_after_the_whole_burn(float duration, float scan, float extra, int hits, float burn)
    {
        var enemy = CombatFixture.Enemy(new Vector3(3f, 0f, 0f), hp: 1000f);
        var beam = _combat.Beam(Beam(1, duration, scan));
        Record(beam);
        if (extra > 0f) beam.Upgrade(new UpgradeDataBase.UpgradeData { UpgradeKey = "FireDuration", Value = extra });
        beam.ToggleWork(true);
        // Stops 0.1 s short of the burn's end, and the next step passes it by 0.1 s, which pins
        // the reload to that window.
        _host.StepSeconds(burn - 0.1f, 0.02f);
        Assert.Empty(_reloads);
        _host.StepSeconds(0.2f, 0.02f);
        Assert.Equal([1f], _reloads);
        // A hit deals damage times scan period: four hits at 0.5 s take 4 × 0.5 × 4 = 8 health,
        // leaving 992.
        Assert.Equal(1000f - hits * scan * 4f, enemy.Receiver.Hp, 3);
        // Shares are of the base duration even after an upgrade: 2 s scanned every 0.5 s gives
        // 0.75, 0.5, 0.25 and 0.
        float[] left = [.. Enumerable.Range(1, hits).Select(i => (duration - i * scan) / duration)];
        Assert.Equal(left.Length, _ammo.Count);
        for (int i = 0; i < left.Length; i++) Assert.Equal(left[i], _ammo[i], 4);
    }

    // magazine, ammo upgrade, shares reported by the fire pauses of the first and the second magazine
    [Theory]
    [InlineData(1, 0, new float[0], new float[0])]
    [InlineData(2, 0, new[] { 0.5f }, new[] { 0.5f })]
    [InlineData(4, 0, new[] { 0.75f, 0.5f, 0.25f }, new[] { 0.75f, 0.5f, 0.25f })]
    [InlineData(2, 2, new[] { 0.25f }, new[] { 0.75f, 0.5f, 0.25f })]   // the first magazine is the data's, shared out of the upgraded size
    public void The_fire_pause_reports_the_share_of_the_magazine_left(int magazine, int upgrade, float[] first, float[] second)
    {
        var target = CombatFixture.Enemy(new Vector3(0f, 0f, 50f), hp: 100000f);
        var gun = _combat.Weapon<WeaponBurst>(new WeaponDataBurst
        {
            _ammoAmount = magazine, _firePeriod = 0.3f, _reloadTime = 1f, _fireRange = 5000f, _damage = 0f, _projectileSpeed = 0f,
        });
        // With two rounds and an upgrade of 2 the size is 4. The first magazine holds 2, so one
        // shot leaves 1 of 4, or 0.25; the refill holds 4 and reports 0.75, 0.5 and 0.25.
        if (upgrade > 0) gun.Upgrade(new UpgradeDataBase.UpgradeData { UpgradeKey = "Ammo", Value = upgrade });
        Record(gun);
        gun.ProvideTarget(target.Unit);
        gun.ToggleWork(true);
        Assert.True(_host.StepUntil(() => _reloads.Count == 2, 2000, 0.02f), "two reloads were awaited");
        // The shot that empties the magazine starts a reload instead of a pause, so n rounds give
        // n - 1 reports.
        int shotsFirst = magazine - 1;
        Assert.Equal(first.Length + second.Length, _ammo.Count);
        for (int i = 0; i < first.Length; i++) Assert.Equal(first[i], _ammo[i], 4);
        for (int i = 0; i < second.Length; i++) Assert.Equal(second[i], _ammo[first.Length + i], 4);
        Assert.Equal(shotsFirst, first.Length);
    }
}
