using System.Collections;
using Engine.Injection;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Spine;

/// <summary>
/// Listens to stone deaths for the path graph. The graph is not changed yet: a death only starts a one-frame
/// routine on the player, where a graph update around the stone would go.
/// </summary>
public class PathfindingController : ControllerInternal
{
    [Inject] private DigStonesController _stonesController = null!;
    [Inject] private CreatureBase _player = null!;
    private int _graphSize;

    public int GraphSize => _graphSize;

    public override void Construct()
    {
        _graphSize = 100;
        _stonesController.OnStoneDeath.On(RecalculateGraph);
        base.Construct();
    }

    public void RecalculateGraph(DigStoneUnitView stone) => _player.StartCoroutine(_WaitFrame());

    public void InitGraph(int nodeSize) => _graphSize = 100;

    private static IEnumerator _WaitFrame()
    {
        yield return null;
    }
}
