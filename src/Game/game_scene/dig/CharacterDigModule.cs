using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Sound;
using GameCore.GameScene.Spine;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

namespace GameCore.GameScene.Dig;

/// <summary>
/// The character's automatic digging. Every strike period (one frame while airborne after a jump) it looks for active
/// stones within its reach (plus the gloves boost) and ore within the plain reach; when it finds any and the character
/// does not swim, it strikes them all (kills them outright while airborne), shows each stone's dig effect, and picks
/// the tool by the first ore block, else the first stone. Finding nothing ends the digging pose. The routine runs on
/// the character's object and ends with it.
/// </summary>
public class CharacterDigModule : InjCoreBehaviour, IDigState
{
    private const float LayerFade = 0.15f;

    public float _digPeriod = 0.5f;
    public float _scanRadius = 4f;
    public AnimatorParameterApplier? _digApplier;
    public IASimpleWalkerController? _walkerController;
    public float _boostAdditionalRadiusValue = 3f;
    public List<DrillAnimator> _drillRotators = new();
    public WeaponChangeModule? _weaponChangeModule;
    public ISwimState? _swimmingModule;

    [Inject] private VfxStack _vfxStack = null!;
    [Inject] private DigStonesController _digStonesController = null!;
    [Inject] private OreController _oreController = null!;
    [Inject] private IHapticService _haptic = null!;
    [Inject] private ISoundService _soundService = null!;

    private readonly List<DigStoneUnitView> _scannedStoneUnits = new();
    private readonly List<DigOreUnitView> _oreUnits = new();
    private readonly WaitForSeconds _wait = new(0f);
    private float _additionalDigPeriod;
    private bool _jumpBoost;
    private bool _isDigging;
    private float _boostAdditionalRadius;

    public bool IsDigging => _isDigging;

    public float BoostAdditionalRadius => _boostAdditionalRadius;

    public float BoostAdditionalRadiusValue => _boostAdditionalRadiusValue;

    public override void Construct()
    {
        StartCoroutine(_Dig());
        if (_walkerController)
        {
            _walkerController!.OnJumped.On(BoostMininSpeed);
            _walkerController.OnLanded.On(RemoveBoostMiningSpeed);
        }
    }

    public void BoostMininSpeed() => _jumpBoost = true;

    public void RemoveBoostMiningSpeed() => _jumpBoost = false;

    public void IncreaseMiningSpeed(float dataValue) => _additionalDigPeriod += dataValue;

    public void ToggleGlovesBoost(bool enable) => _boostAdditionalRadius = enable ? _boostAdditionalRadiusValue : 0f;

    public void ToggleDrillRotation(bool b)
    {
        foreach (var drill in _drillRotators) drill.Rotate(b);
    }

    private IEnumerator _Dig()
    {
        while (true)
        {
            float period = _digPeriod - _additionalDigPeriod;
            if (_jumpBoost || period <= 0f) yield return null;
            else
            {
                _wait.Seconds = period;
                yield return _wait;
            }
            Scan();
        }
    }

    /// <summary>One scan and, when anything is in reach, one round of strikes.</summary>
    public void Scan()
    {
        var pos = Transform.Position;
        _digStonesController.GetUnitsInPoint(pos, _scanRadius + _boostAdditionalRadius, _scannedStoneUnits);
        _oreController.GetUnitsInPoint(pos, _scanRadius, _oreUnits);
        bool swimming = _swimmingModule is not null && _swimmingModule.IsSwimming;
        if ((_scannedStoneUnits.Count > 0 || _oreUnits.Count > 0) && !swimming)
        {
            _isDigging = true;
            if (_boostAdditionalRadius == 0f && _digApplier)
            {
                _digApplier!.Apply();
                _digApplier.SetLayerWeight(1f, LayerFade);
            }
            ToggleDrillRotation(true);
            var up = Quat.FromToRotation(Vector3.UnitY, pos);
            foreach (var stone in _scannedStoneUnits)
            {
                var stonePos = stone.Transform.Position;
                if (_jumpBoost) stone.Death();
                else stone.Dig();
                var effect = _vfxStack.Spawn(StoneEffectIds.Of(stone.Type), (stonePos + pos) * 0.5f);
                if (effect) effect!.Transform.Rotation = up;
            }
            foreach (var ore in _oreUnits)
            {
                if (_jumpBoost) ore.Death();
                else ore.Dig();
            }
            _haptic.LightImpact();
            _soundService.PlaySound(SoundType.StoneHit, 1f);
            if (_weaponChangeModule)
            {
                if (_oreUnits.Count > 0) _weaponChangeModule!.CheckForWeapon(_oreUnits[0].Type);
                else _weaponChangeModule!.CheckForWeapon(_scannedStoneUnits[0].Type);
            }
        }
        else if (_isDigging)
        {
            _isDigging = false;
            if (_digApplier) _digApplier!.SetLayerWeight(0f, LayerFade);
            ToggleDrillRotation(false);
        }
    }
}
