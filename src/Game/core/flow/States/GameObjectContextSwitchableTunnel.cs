using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;

namespace QueltCore.Game.States;

/// <summary>Hands the switchables of an object's sub-context to the scene's state handler.</summary>
public class GameObjectContextSwitchableTunnel : CoreController
{
    [Inject] public SceneStateHandler sceneStateHandler = null!;
    [Inject] public List<ISwitchableByState> switchableByStates = null!;

    public override void Construct()
    {
        base.Construct();
        sceneStateHandler.AddSwitchables(switchableByStates);
    }
}
