using System.Collections;
using Engine.Coroutines;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// Sends each arriving visitor to the open counter with the most room in its line (the first opened wins ties),
/// waiting by the entrance while every line is full, and walks a served visitor back out to the street, where it
/// is removed. It caps how many visitors may wait at once. Counters report themselves open; none is open at start.
/// </summary>
public class VisitorsRouter : ControllerInternal, IVisitorSpawnAmountProvider
{
    public const string RouteLabel = "Route";
    public const string LeaveLabel = "Leave";

    [Inject] public VisitorsCollection collection = null!;
    [Inject] public IVisitorEnterPath enterPath = null!;

    private readonly List<ServingUnitController> _open = [];
    private readonly WaitForSeconds _retry = new(0.25f);

    public IReadOnlyList<ServingUnitController> open => _open;

    /// <summary>Visitors that walked out since the scene started.</summary>
    public int left { get; private set; }

    public override void Construct()
    {
        base.Construct();
        hub.Get<IASgnl.VisitorSignals.Enter>().On(visitor => visitor.RunCoroutine(Route(visitor), RouteLabel));
    }

    public int GetVisitorsSpawnMaxAmount() => MaxWaitingVisitors;

    public void Open(ServingUnitController unit)
    {
        if (!_open.Contains(unit)) _open.Add(unit);
    }

    public void Leave(VisitorCharacterModel visitor) => visitor.RunCoroutine(WalkOut(visitor), LeaveLabel);

    private ServingUnitController? Pick()
    {
        ServingUnitController? best = null;
        var bestRoom = 0;
        foreach (var unit in _open)
        {
            var room = unit.capacity - unit.busy;
            if (room > bestRoom)
            {
                best = unit;
                bestRoom = room;
            }
        }
        return best;
    }

    private IEnumerator Route(VisitorCharacterModel visitor)
    {
        var unit = Pick();
        while (unit is null)
        {
            yield return _retry;
            unit = Pick();
        }
        unit.Visit(visitor);
    }

    private IEnumerator WalkOut(VisitorCharacterModel visitor)
    {
        var agent = visitor.view.aiPath!;
        agent.CanMove = true;
        agent.CanSearch = true;
        agent.MaxSpeed = VisitorSpeed;
        agent.EnableRotation = true;
        visitor.view.GetModule<QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings.CharacterMovingModule>(false)?.SetMoving(true);
        var points = enterPath.GetPathPoints();
        for (var i = points.Count - 1; i >= 0; i--)
        {
            agent.Destination = points[i];
            while (!agent.ReachedDestination) yield return null;
        }
        left++;
        collection.Remove(visitor);
    }
}
