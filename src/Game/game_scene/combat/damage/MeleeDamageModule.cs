using System.Collections;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Physics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Enemies;
using QueltCore.Game.API;
using QueltCore.Game.Core;
using QueltCore.Game.Misc;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>
/// The character's close combat: every 0.1 s, unless it swims, digs or hit less than <see cref="_damagePeriod"/> ago,
/// it saws up to five living enemies within <see cref="_scanDistance"/> with the chainsaw (one medium impact per round)
/// and weights the dig layer in; with none near it weights the layer out. Scans reuse fixed buffers.
/// </summary>
public class MeleeDamageModule : InjCoreBehaviour
{
    public const int MaxTargets = 5;
    public const float RoundPeriod = 0.1f;
    public const float LayerWeightTime = 0.15f;

    public float _damagePeriod = 0.15f;
    public float _scanDistance = 1.5f;
    public float _dmg = 5f;
    public AnimatorParameterApplier? _digApplier;
    public IHandToolSwitch? _weaponChangeModule;
    public IDigState? _digModule;
    public EnemiesDetectConfig _detectConfig = null!;
    public ISwimState? _swimmingModule;

    [Inject] private IHapticService _haptic = null!;

    private readonly Collider[] _scanColliders = new Collider[MaxTargets];
    private readonly List<CreatureBase> _scannedEnemies = new(MaxTargets);
    private readonly WaitForSeconds _round = new(RoundPeriod);
    private float _timer;

    public override void Construct()
    {
        StartCoroutine(_Work());
        base.Construct();
    }

    protected override void Update()
    {
        if (_timer < _damagePeriod) _timer += Engine.Core.Time.DeltaTime;
    }

    private IEnumerator _Work()
    {
        while (true)
        {
            yield return _round;
            Round();
        }
    }

    private void Round()
    {
        if (_swimmingModule is { IsSwimming: true } || _digModule is { IsDigging: true } || _timer < _damagePeriod) return;
        _scannedEnemies.Clear();
        int found = Physics.OverlapSphereNonAlloc(Transform.Position, _scanDistance, _scanColliders, _detectConfig.ScanMask.Value);
        for (int i = 0; i < found; i++)
        {
            var enemy = _scanColliders[i].GameObject.GetComponent<EnemyUnit>();
            if (enemy && enemy!.DmgReceiver.IsAlive) _scannedEnemies.Add(enemy);
        }
        if (_scannedEnemies.Count == 0)
        {
            _digApplier?.SetLayerWeight(0f, LayerWeightTime);
            return;
        }
        _weaponChangeModule?.ChangeWeapon(WeaponType.Chainsaw);
        _digApplier?.SetLayerWeight(1f, LayerWeightTime);
        foreach (var enemy in _scannedEnemies)
            enemy.DmgReceiver.DealDamage(_dmg, default, null, null);
        _haptic.MediumImpact();
        _timer = 0f;
    }
}
