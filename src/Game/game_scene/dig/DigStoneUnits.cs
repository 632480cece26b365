using QueltSDK.Modules.IdleArcade.Components.Units;

namespace GameCore.GameScene.Dig;

/// <summary>The floor's stone blocks, cached on first use; <see cref="PositionOffset"/> shifts local x and z before they become grid cells.</summary>
public class DigStoneUnits : UnitViews<DigStoneUnitView>
{
    public float _positionOffset;

    public float PositionOffset => _positionOffset;
}
