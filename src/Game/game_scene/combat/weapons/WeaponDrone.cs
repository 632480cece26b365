using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Combat.Weapons;

/// <summary>
/// A burst gun that hovers on three springs above its owner and fires electric bullets from where it floats. Every
/// second it picks a new rest point 2 units above the owner plus a random offset across the owner's up; it turns
/// toward its target, or leans into its movement without one.
/// </summary>
public class WeaponDrone : WeaponBurst
{
    public const float HoverHeight = 2f;

    public float _damping = 6f;
    public float _stiffness = 20f;
    public float _rotLerp = 5f;

    private DampedSpring? _springX, _springY, _springZ;
    private Vector3 _targetPos;
    private Vector3 _prevPos;
    private readonly WaitForSeconds _second = new(1f);

    /// <summary>The random source of hover offsets; <see cref="Rand.Source"/> unless a test gives its own.</summary>
    public RandomSource? random;

    public Vector3 TargetPos => _targetPos;

    public override void Init(WeaponDataBase data, CreatureBase owner, ProjectileFactory? projectileFactory, VfxStack? vfxStack, DiContainer? container)
    {
        base.Init(data, owner, projectileFactory, vfxStack, container);
        Transform.SetParent(null, true);
        Transform.Position += Vector3.UnitY * HoverHeight;
    }

    protected override void Start()
    {
        var p = Transform.Position;
        _springX = new DampedSpring(p.X, _damping, _stiffness);
        _springY = new DampedSpring(p.Y, _damping, _stiffness);
        _springZ = new DampedSpring(p.Z, _damping, _stiffness);
        _targetPos = _prevPos = p;
        if (_owner) _owner.StartCoroutine(_Hover());
    }

    protected override void Update()
    {
        if (_springX is null) return;
        float dt = Time.DeltaTime;
        _springX.Advance(dt);
        _springY!.Advance(dt);
        _springZ!.Advance(dt);
        var pos = new Vector3(_springX.Value, _springY.Value, _springZ.Value);
        Transform.Position = pos;
        var d = pos - _prevPos;
        var forward = _target ? _target!.Transform.Position - pos : new Vector3(d.X, -10f * d.LengthSquared(), d.Z);
        if (forward.LengthSquared() > 1e-12f && pos.LengthSquared() > 1e-12f)
            Transform.Rotation = Quat.Lerp(Transform.Rotation, Quat.LookRotation(forward, pos), _rotLerp * dt);
        _prevPos = pos;
    }

    protected override ProjectileBullet? CreateProjectile() => _projectileFactory.Create<ProjectileBullet>(ProjectileType.Electricity);

    protected override void InitProjectile(ProjectileBullet projectile) =>
        projectile.Init(_target!.Transform.Position, _data.ProjectileSpeed, _owner, FireDamage, _data.DamagePayload, Transform.Position);

    private IEnumerator _Hover()
    {
        yield return _second;
        while (true)
        {
            var ownerPos = _owner.Transform.Position;
            var up = Vec3.Normalized(ownerPos);
            var offset = (random ?? Rand.Source).InsideUnitSphere() * 2f;
            offset -= Vector3.Dot(offset, up) * up;
            _targetPos = ownerPos + HoverHeight * up + offset;
            _springX!.Rest = _targetPos.X;
            _springY!.Rest = _targetPos.Y;
            _springZ!.Rest = _targetPos.Z;
            yield return _second;
        }
    }
}
