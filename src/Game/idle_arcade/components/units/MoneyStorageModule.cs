using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.ValueProviders;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;

namespace QueltSDK.Modules.IdleArcade.Components.Units.Modules;

/// <summary>
/// Names the save slot of a unit's money storage: the key is this object's name or a custom key, the domain none,
/// a fixed one or a provider's value. Configured last in the ordered initialisation (at once when that has
/// passed), then restored when asked.
/// </summary>
public class MoneyStorageModule : InjCoreBehaviour
{
    public MoneyStorage? _moneyStorage;
    public bool _saveKeyAsName = true;
    public string _customSaveKey = "";
    public bool _useSaveDomain;
    public bool _useValueProviderForSaveDomain;
    public string _saveDomain = "";
    public StringValueProvider? _saveDomainProvider;
    public bool _autoRestore = true;

    [Inject(Optional = true)] public InitializeInOrderController? initializeInOrderController;

    public MoneyStorage? moneyStorage => _moneyStorage;

    public bool IsSaveKeyAsName() => _saveKeyAsName;

    public bool UseSaveDomain() => _useSaveDomain;

    public bool UseValueProviderForSaveDomain() => _useSaveDomain && _useValueProviderForSaveDomain;

    public bool NotUseValueProviderForSaveDomain() => _useSaveDomain && !_useValueProviderForSaveDomain;

    public override void Construct()
    {
        base.Construct();
        if (initializeInOrderController is null) Initialize();
        else initializeInOrderController.Add(Initialize, int.MaxValue, true);
    }

    private void Initialize()
    {
        if (!_moneyStorage) return;
        var key = _saveKeyAsName ? GameObject.Name : _customSaveKey;
        string? domain = null;
        if (_useSaveDomain) domain = _useValueProviderForSaveDomain ? _saveDomainProvider?.value : _saveDomain;
        _moneyStorage!.SetSaveKey(key, domain);
        if (_autoRestore) _moneyStorage.Restore();
    }
}
