using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>All visitor stackings of one character: a total count, one merged change signal and drop-all.</summary>
public class VisitorsStackingsCollection : ControllerInternal
{
    [Inject(Optional = true)] public List<VisitorsStackingController> stackingControllers = [];

    public TheSignal onChange { get; } = new();

    public int visitorsCount
    {
        get
        {
            var sum = 0;
            foreach (var controller in stackingControllers) sum += controller.visitors.Count;
            return sum;
        }
    }

    public override void Construct()
    {
        foreach (var controller in stackingControllers) controller.onChange.On(onChange.Dispatch);
    }

    public void DropAll()
    {
        foreach (var controller in stackingControllers) controller.DropAll();
    }

    /// <summary>The last visitor of the first stacking; none when that one carries nothing.</summary>
    public VisitorCharacterModel? GetLast() =>
        stackingControllers.Count > 0 && stackingControllers[0].visitors.Count > 0 ? stackingControllers[0].visitors[^1] : null;
}
