using Engine.Injection;
using GameCore.GameScene.Dig;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Spine;

/// <summary>The floor's hook for graph updates around stones; it changes nothing yet.</summary>
public class PathfindingUpdateController : ControllerInternal
{
    public const float distance = 1.7f;

    [Inject] private DigStoneUnits _digStoneUnits = null!;

    public DigStoneUnits Stones => _digStoneUnits;
}
