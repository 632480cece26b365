using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;
using QueltSignals;
using QueltSignals.Api;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Speeds;

/// <summary>
/// The main character's walking and running speeds. With the speed upgrade on, each speed is interpolated over its
/// min–max range by the upgrade's value (the speed ratio, clamped to 0..1); custom overrides for tests and cheats
/// win over the upgrade. <see cref="onChange"/> follows every change of the upgrade model and of the overrides.
/// The upgrade model is taken at injection; reading an upgraded speed without an upgrade config throws.
/// </summary>
public class MainCharacterSpeedModule : MainCharacterModule
{
    public bool _enableSpeedUpgrade;
    public UpgradePropertyDataConfig? _speedRatioUpgradeConfig;
    public Vector2 _runningSpeedMinMax = new(5f, 8f);
    public Vector2 _walkingSpeedMinMax = new(3f, 4.5f);
    public float _runningSpeed = 5f;
    public float _walkingSpeed = 3f;

    [Inject(Optional = true)] public UpgradesControllerOvsolete? upgradesControllerOvsolete { get; set; }

    private UpgradePropertyModel? _speedRatioUpgradeModel;
    private ISignalCallback? _modelSubscription;
    private float _customSpeedRatio = -1f;
    private int _customUpgradeLevel = -1;
    private float _customRunningSpeed = -1f;

    public TheSignal onChange { get; } = new();

    public override void Construct()
    {
        base.Construct();
        if (!_speedRatioUpgradeConfig || upgradesControllerOvsolete is null) return;
        _speedRatioUpgradeModel = upgradesControllerOvsolete.GetModel(_speedRatioUpgradeConfig!, null);
        _modelSubscription = _speedRatioUpgradeModel.onChange.On(_ => onChange.Dispatch());
    }

    public float speedRatio
    {
        get
        {
            if (_customSpeedRatio >= 0f) return _customSpeedRatio;
            var model = _speedRatioUpgradeModel
                ?? throw new InvalidOperationException($"Set the speed upgrade config of {Name} and inject the upgrades controller.");
            return (float)(_customUpgradeLevel > 0 ? model.GetValue(_customUpgradeLevel) : model.value);
        }
    }

    public float runningSpeed
    {
        get
        {
            if (_customRunningSpeed != -1f) return _customRunningSpeed;
            if (!_enableSpeedUpgrade) return _runningSpeed;
            return Mathf.Lerp(_runningSpeedMinMax.X, _runningSpeedMinMax.Y, Mathf.Clamp01(speedRatio));
        }
    }

    public float walkingSpeed => _enableSpeedUpgrade
        ? Mathf.Lerp(_walkingSpeedMinMax.X, _walkingSpeedMinMax.Y, Mathf.Clamp01(speedRatio))
        : _walkingSpeed;

    public bool IsEnabledSpeedUpgrade() => _enableSpeedUpgrade;

    public void SetCustomSpeedRatio(float value) => Override(ref _customSpeedRatio, Mathf.Clamp01(value));

    public void ResetCustomSpeedRatio() => Override(ref _customSpeedRatio, -1f);

    public void SetCustomRunningSpeed(float value) => Override(ref _customRunningSpeed, value);

    public void ResetCustomRunningSpeed() => Override(ref _customRunningSpeed, -1f);

    public void SetCustomUpgradeLevel(int level) => Override(ref _customUpgradeLevel, level);

    public void SetCustomUpgradeLevelToMax() =>
        Override(ref _customUpgradeLevel, _speedRatioUpgradeModel?.maxLevel
            ?? throw new InvalidOperationException($"{Name} has no speed upgrade model."));

    public void ResetCustomUpgradeLevel() => Override(ref _customUpgradeLevel, -1);

    protected override void OnDestroy()
    {
        // The upgrade model outlives the character.
        _modelSubscription?.Off();
        base.OnDestroy();
    }

    private void Override<T>(ref T field, T value)
    {
        field = value;
        onChange.Dispatch();
    }
}
