using QueltCore.Game.Misc;

namespace GameCore.GameScene.Dig;

/// <summary>The floor's ore blocks, cached on first use.</summary>
public class OreUnits : CachedChildrenList<DigOreUnitView>;
