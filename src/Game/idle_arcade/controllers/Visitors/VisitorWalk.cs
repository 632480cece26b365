using Engine.Navigation;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>Puts a visitor into walking: agent free to move and search at the given speed, body rotation frozen, walk pose on.</summary>
internal static class VisitorWalk
{
    public static PathAgent Start(VisitorCharacterView view, float speed)
    {
        var agent = view.aiPath ?? throw new InvalidOperationException("Visitor " + view.Name + " has no path agent");
        agent.CanMove = true;
        agent.CanSearch = true;
        agent.MaxSpeed = speed;
        VisitorsWaitLineController.FreezeRotation(view);
        SetMoving(view, true);
        return agent;
    }

    public static void SetMoving(VisitorCharacterView view, bool value) => view.GetModule<CharacterMovingModule>(false)?.SetMoving(value);
}
