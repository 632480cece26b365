using System.Numerics;
using Engine.Mathematics;

namespace GameCore.GameScene.Configs;

/// <summary>A launcher's tuning: damage by distance from the blast, the enemies' layers, the throw, seconds to detonation and the blast radius.</summary>
public class WeaponDataLauncher : WeaponDataBase
{
    public AnimationCurve _dmgByDistanceCurve = new();
    public LayerMask _enemiesMask;
    public Vector2 _throwForce;
    public float _detonationTime;
    public float _detonationRadius;

    public AnimationCurve DmgByDistanceCurve => _dmgByDistanceCurve;
    public LayerMask EnemiesMask => _enemiesMask;
    public Vector2 ThrowForce => _throwForce;
    public float DetonationTime => _detonationTime;
    public float DetonationRadius => _detonationRadius;
}
