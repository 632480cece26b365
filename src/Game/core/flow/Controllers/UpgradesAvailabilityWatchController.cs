using Engine.Injection;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Game.Models.GameCurrencies;
using EngineTime = Engine.Core.Time;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Tells the scene whether any upgrade can be bought now, on every change of the player's soft currency (never on
/// upgrades themselves): a balance of 0 always says not available without looking; a rise is always evaluated; a fall
/// is evaluated at most once within <see cref="FallCheckInterval"/> game seconds of the last evaluation, so a run of
/// spendings costs one pass over the upgrades. An upgrade can be bought when the balance covers its price, it is below
/// its maximum level and it is shown.
/// </summary>
public class UpgradesAvailabilityWatchController : ControllerInternal
{
    public const float FallCheckInterval = 0.1f;

    [Inject] public UpgradesControllerOvsolete upgradesControllerOvsolete { get; private set; } = null!;
    [Inject] public PlayerSoftCurrencyCollectModel playerSoftCurrency { get; private set; } = null!;

    private float _lastTimeCheck;
    private double _lastEarned;

    public override void Construct()
    {
        base.Construct();
        _lastEarned = playerSoftCurrency.earned;
        playerSoftCurrency.onChange.On(OnChangeSoftCurrency);
    }

    public override void Dispose()
    {
        playerSoftCurrency.onChange.Off(OnChangeSoftCurrency);
        base.Dispose();
    }

    public bool IsCanBeUpdated(UpgradePropertyModel model) =>
        playerSoftCurrency.earned >= model.price && !model.isMaxLevel && model.reveal == UpgradePropertyModel.Reveal.Showed;

    public bool IsAnyItemCanBeUpdated()
    {
        foreach (var model in upgradesControllerOvsolete.models)
            if (IsCanBeUpdated(model)) return true;
        return false;
    }

    public bool IsAnyItemCanBeUpdated(UpgradesGroupDataConfig group) => IsAnyItemCanBeUpdated(group.items);

    public bool IsAnyItemCanBeUpdated(List<UpgradePropertyDataConfig> configs)
    {
        foreach (var config in configs)
            if (IsCanBeUpdated(upgradesControllerOvsolete.GetModel(config, null))) return true;
        return false;
    }

    private void OnChangeSoftCurrency(uint code)
    {
        var earned = playerSoftCurrency.earned;
        if (earned == 0)
        {
            hub.Get<QCSgnl.UpgradesSignals.UpgradeIsNotAvailable>().Dispatch();
            return;
        }
        var previous = _lastEarned;
        _lastEarned = earned;
        var now = EngineTime.ScaledTime;
        if (now - _lastTimeCheck < FallCheckInterval && previous > earned) return;
        _lastTimeCheck = now;
        if (IsAnyItemCanBeUpdated()) hub.Get<QCSgnl.UpgradesSignals.UpgradeIsAvailable>().Dispatch();
        else hub.Get<QCSgnl.UpgradesSignals.UpgradeIsNotAvailable>().Dispatch();
    }
}
