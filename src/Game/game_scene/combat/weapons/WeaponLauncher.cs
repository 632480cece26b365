/*
 * Runs an automatic grenade weapon whose loop waits for the reload to end, then for a living
 * target, and fires. Fire takes a grenade from the factory, hooks up its explosion effect, hands
 * it the flight and blast settings, and starts the base class reload that blocks the next pass.
 */
using System.Collections;
using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Combat.Weapons;

/// <summary>
/// A launcher: lobs one grenade at a living target however far it is, then reloads (every shot reloads). The grenade
/// carries the data's damage without upgrade bonus; an upgrade only raises the level.
/// </summary>
public class WeaponLauncher : WeaponBase
{
    public const string ExplodeVfx = "GrenadeExplode";

    private WeaponDataLauncher _data = null!;
    private ProjectileFactory _projectileFactory = null!;
    private VfxStack? _vfxStack;
    private readonly Action<Vector3> _projectileExplode;

    public WeaponLauncher() => _projectileExplode = ProjectileExplode;

    public override void Init(WeaponDataBase data, CreatureBase owner, ProjectileFactory? projectileFactory, VfxStack? vfxStack, DiContainer? container)
    {
        _data = (data as WeaponDataLauncher)!;
        _projectileFactory = projectileFactory!;
        _vfxStack = vfxStack;
        base.Init(data, owner, projectileFactory, vfxStack, container);
    }

    protected override IEnumerator _WorkRoutine()
    {
        while (true)
        {
            yield return null;
            while (_isReloading) yield return null;
            while (!TargetAlive) yield return null;
            // No yield separates the TargetAlive check from this call, so Fire can use _target
            // without checking it again.
            Fire();
        }
    }

    private void Fire()
    {
        var grenade = _projectileFactory.Create<ProjectileGrenade>(ProjectileType.Grenade);
        if (grenade)
        {
            grenade!.OnExplode.Once(_projectileExplode);
            // Passes the target's position at the moment of firing, not the target itself.
            grenade.Init(_target!.Transform.Position, _data.ProjectileSpeed, _owner, _data.Damage, _data.DamagePayload, Vector3.Zero);
            grenade.InitAdditional(_data.DmgByDistanceCurve, _data.ThrowForce, _data.EnemiesMask, _data.DetonationTime, _data.DetonationRadius);
        }
        // Reports an empty magazine and reloads even when the factory gave no grenade, so the loop
        // keeps its pace.
        OnChangeAmmoAmount.Dispatch(0f);
        StartReload();
    }

    private void ProjectileExplode(Vector3 position)
    {
        var effect = _vfxStack?.Spawn(ExplodeVfx, position);
        // Turns the effect's up axis along the line from the world origin to the explosion: at (0,
        // 0, 10) it points along +Z.
        if (effect) effect!.Transform.Rotation = Quat.FromToRotation(Vector3.UnitY, position);
    }
}
