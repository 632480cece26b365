using System.Collections;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>
/// Sends an entered visitor to the free wait spot nearest to it, waiting (checking every 0.25 s) while every spot
/// is held, and announces when it stands there. The final glide and turn are tweens registered under the visitor.
/// </summary>
public class VisitorsWaitingAtStartController : ControllerInternal
{
    public const string WaitingLabel = "Waiting";
    private const float SettleDuration = 0.3f;

    [Inject] public VisitorWaitSpotLines waitSpotLines { get; private set; } = null!;

    private readonly WaitForSeconds _check = new(0.25f);

    public override void Construct()
    {
        base.Construct();
        hub.Get<IASgnl.VisitorSignals.Enter>().On(RunMoveToWaitSpot);
    }

    public void RunMoveToWaitSpot(VisitorCharacterModel visitor) => visitor.RunCoroutine(MoveToWaitSpot(visitor), WaitingLabel);

    private IEnumerator MoveToWaitSpot(VisitorCharacterModel visitor)
    {
        while (!waitSpotLines.HasFree()) yield return _check;
        var view = visitor.view;
        var spot = waitSpotLines.GetFree(view.Transform.Position)!;
        spot.visitorModel = visitor;
        visitor.waitSpot = spot;
        var agent = VisitorWalk.Start(view, VisitorSettings.current.walkingSpeed);
        agent.Destination = spot.Transform.Position;
        while (!agent.ReachedDestination) yield return null;
        VisitorWalk.SetMoving(view, false);
        view.Transform.TweenMove(spot.Transform.Position, SettleDuration).SetId(visitor).SetLink(view.GameObject);
        view.Transform.TweenRotateQuaternion(Quat.LookRotation(spot.visitorEndDirection), SettleDuration).SetId(visitor).SetLink(view.GameObject);
        hub.Get<IASgnl.VisitorSignals.ReachedWaitSpot>().Dispatch(visitor);
    }
}
