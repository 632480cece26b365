using Engine.Core;

namespace GameCore.GameScene.Components.Units;

/// <summary>A queue in the bank hall; line i serves the desk at index i. <see cref="variants"/> are its looks per level.</summary>
public class HallLineUnitView : QueltSDK.Modules.IdleArcade.Components.Units.UnitView
{
    public List<Transform> variants = [];
}
