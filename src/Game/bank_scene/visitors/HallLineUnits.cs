using GameCore.GameScene.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.Units;

namespace GameCore.GameScene.Components.CachedLists;

/// <summary>Every hall line of the bank in scene order.</summary>
public class HallLineUnits : UnitViews<HallLineUnitView>;
