using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.Units;

namespace GameCore.GameScene.Controllers.ObjectContext;

/// <summary>Opens the hall lines one after another, saved as "HallLinesOpening"; see the base for prices and unlocking.</summary>
public class HallLinesOpeningController : BankUnitsOpeningController<HallLineUnitView, HallLineUnits>
{
    public override string saveKey => "HallLinesOpening";
}
