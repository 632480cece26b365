using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Navigation;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;
using QueltSignals;
using QueltSignals.Api;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Speeds;

/// <summary>
/// Keeps a path-following character's maximum speed on its upgrade: the upgrade's value (clamped to 0..1)
/// interpolates over <see cref="_valueMinMax"/>, applied at injection and at every change of the upgrade model.
/// A missing config or path agent is a scene fault and throws at injection.
/// </summary>
public class AIPathSpeedUpgradeModule : CharacterModule
{
    public UpgradePropertyDataConfig? _upgradeConfig;
    public Vector2 _valueMinMax = new(2f, 3f);

    [Inject] public UpgradesControllerOvsolete upgradesControllerOvsolete { get; set; } = null!;

    private UpgradePropertyModel? _valueUpgradeModel;
    private ISignalCallback? _subscription;
    private PathAgent? _aiPath;

    public float value
    {
        get
        {
            var model = _valueUpgradeModel ?? throw new InvalidOperationException($"Set the upgrade config of {Name}.");
            return Mathf.Lerp(_valueMinMax.X, _valueMinMax.Y, Mathf.Clamp01((float)model.value));
        }
    }

    public void SetConfig(UpgradePropertyDataConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _subscription?.Off();
        _upgradeConfig = config;
        _valueUpgradeModel = upgradesControllerOvsolete.GetModel(config, null);
        _subscription = _valueUpgradeModel.onChange.On(_ => ApplySpeed());
    }

    public override void Construct()
    {
        base.Construct();
        SetConfig(_upgradeConfig ?? throw new InvalidOperationException($"Set the upgrade config of {Name}."));
        _aiPath = character.GetComponent<PathAgent>()
            ?? throw new InvalidOperationException($"{character.Name} has no path agent for {Name}.");
        ApplySpeed();
    }

    protected override void OnDestroy()
    {
        _subscription?.Off();
        base.OnDestroy();
    }

    private void ApplySpeed()
    {
        if (_aiPath) _aiPath!.MaxSpeed = value;
    }
}
