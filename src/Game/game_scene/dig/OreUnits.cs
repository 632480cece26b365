using QueltSDK.Modules.IdleArcade.Components.Units;

namespace GameCore.GameScene.Dig;

/// <summary>The floor's ore blocks, cached on first use.</summary>
public class OreUnits : UnitViews<DigOreUnitView>;
