using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// A counter of the test scene: the character hands it products through its collecting module, visitors queue in
/// its visiting module's line, each takes one product and pays <see cref="_price"/> into its money pile. A counter
/// with a pay section opens once <see cref="_openPrice"/> is paid; one without is open from the start. The builder sets every field.
/// </summary>
public class ServingUnitView : QueltSDK.Modules.IdleArcade.Components.Units.UnitView
{
    public ProductDataConfig _product = null!;
    public int _price;
    public int _openPrice;
    public CollectingModule _collectingModule = null!;
    public VisitingUnitModule _visitingModule = null!;
    public MoneyStorage _moneyStorage = null!;
    public Transform _handOver = null!;

    public ProductDataConfig product => _product;
    public int price => _price;
    public int openPrice => _openPrice;
    public MoneyStorage moneyStorage => _moneyStorage;
    public VisitingUnitModule visitingModule => _visitingModule;
    public Transform handOver => _handOver;
    public bool lockedAtStart => paySection is not null;
}
