/*
 * Reacts to three hub signals that change who controls a visitor: spawn and drop both start the
 * same Enter routine, and stack cancels it. The routine runs on the visitor model itself, which
 * lets a pick-up end it without this controller tracking who is walking. A dropped visitor is not
 * resumed where it left off but walks the whole route again.
 */
using System.Collections;
using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>
/// Walks a spawned or dropped visitor along the entry path (from its second point on) and announces its arrival
/// with the enter signal. A pick-up stops the visitor where it is: agent, routines, walk pose and its tweens.
/// </summary>
public class VisitorsEnterController : ControllerInternal
{
    public const string EnterLabel = "Enter";

    [Inject] public IVisitorEnterPath enterPath { get; private set; } = null!;
    [Inject] public VisitorsCollection visitorsCollection { get; private set; } = null!;

    public override void Construct()
    {
        base.Construct();
        hub.Get<IASgnl.VisitorSignals.Spawn>().On(OnSpawn);
        hub.Get<IASgnl.VisitorSignals.Drop>().On(OnDrop);
        hub.Get<IASgnl.VisitorSignals.Stack>().On(OnStack);
    }

    public void OnSpawn(VisitorCharacterModel visitor)
    {
        // With an agent the move goes through Teleport, so the agent is relocated along with the
        // object.
        var agent = visitor.view.aiPath;
        var at = enterPath.GetSpawnPoint();
        if (agent) agent!.Teleport(at);
        else visitor.view.Transform.Position = at;
        visitor.RunCoroutine(Enter(visitor), EnterLabel);
    }

    public void OnDrop(VisitorCharacterModel visitor)
    {
        var t = visitor.view.Transform;
        t.SetParent(null, true);
        var p = t.Position;
        // Puts the visitor on ground height 0 and scatters it by up to half a unit on X and Z, so
        // that several dropped together do not land on one spot.
        t.Position = new Vector3(p.X + Rand.Range(-0.5f, 0.5f), 0f, p.Z + Rand.Range(-0.5f, 0.5f));
        visitor.RunCoroutine(Enter(visitor), EnterLabel);
    }

    public void OnStack(InteractorCharacterModel interactor, VisitorCharacterModel visitor)
    {
        var agent = visitor.view.aiPath;
        if (agent)
        {
            agent!.CanMove = false;
            agent.CanSearch = false;
        }
        // Ends Enter before its last step, so a visitor picked up on the way never sends the enter
        // signal for that walk.
        visitor.StopCoroutines();
        VisitorWalk.SetMoving(visitor.view, false);
        Tween.Kill(visitor);
    }

    private IEnumerator Enter(VisitorCharacterModel visitor)
    {
        var points = enterPath.GetPathPoints();
        // Throws when the view has no path agent, so an agent is required here although OnSpawn
        // can place a visitor without one.
        var agent = VisitorWalk.Start(visitor.view, VisitorSettings.current.walkingSpeed);
        // Index 0 is skipped because it stands for the spawn area. A path of one point or none
        // sends the enter signal at once, without walking.
        for (var i = 1; i < points.Count; i++)
        {
            agent.Destination = points[i];
            while (!agent.ReachedDestination) yield return null;
        }
        VisitorWalk.SetMoving(visitor.view, false);
        hub.Get<IASgnl.VisitorSignals.Enter>().Dispatch(visitor);
    }
}
