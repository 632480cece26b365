using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;

namespace QueltCore.Game.Presenters;

/// <summary>
/// Hands the joystick controller's state to every joystick agent of the context, in list order. At construction
/// every agent is stopped. On the controller's down, screen agents are placed at the press point, every agent is
/// started, then the directions go out; on drag only the directions; on up every agent stops. Each agent takes
/// the first rule it matches: a screen agent the screen direction, a world agent the world direction, a fixed
/// screen agent the screen direction when the press point lies inside it (and then every fixed world agent with
/// its id the world direction); a fixed world agent is moved only that way.
/// </summary>
public class JoystickPresenter : CoreController
{
    [Inject] public JoystickController controller = null!;
    [Inject] public List<IJoystickAgent> agents = null!;

    public override void Construct()
    {
        base.Construct();
        StopAll();
        controller.onDown.On(OnDown);
        controller.onDrag.On(UpdateDirections);
        controller.onUp.On(StopAll);
    }

    public override void Dispose()
    {
        controller.onDown.Off(OnDown);
        controller.onDrag.Off(UpdateDirections);
        controller.onUp.Off(StopAll);
        base.Dispose();
    }

    private void OnDown()
    {
        var position = controller.downPosition;
        for (int i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            if (agent is IJoystickScreenAgent screen) screen.UpdateJoystickPosition(position);
            agent.JoystickStartUsing();
        }
        UpdateDirections();
    }

    // Runs every frame of a drag: index loops, no allocation.
    private void UpdateDirections()
    {
        var screenDirection = controller.screenDirection;
        var worldDirection = controller.worldDirection;
        var press = controller.downPosition;
        for (int i = 0; i < agents.Count; i++)
        {
            switch (agents[i])
            {
                case IJoystickScreenAgent screen:
                    screen.UpdateJoystickDirection(screenDirection);
                    break;
                case IJoystickWorldAgent world:
                    world.UpdateJoystickDirection(worldDirection);
                    break;
                case IFixedJoystickScreenAgent fixedScreen when fixedScreen.IsPointerInside(press):
                    fixedScreen.UpdateJoystickDirection(screenDirection);
                    UpdateFixedWorldAgents(fixedScreen.id, worldDirection);
                    break;
            }
        }
    }

    private void UpdateFixedWorldAgents(string id, System.Numerics.Vector3 direction)
    {
        for (int i = 0; i < agents.Count; i++)
            if (agents[i] is IFixedJoystickWorldAgent world && string.Equals(world.id, id, StringComparison.Ordinal))
                world.UpdateJoystickDirection(direction);
    }

    private void StopAll()
    {
        for (int i = 0; i < agents.Count; i++) agents[i].JoystickStopUsing();
    }
}
