using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>
/// The visitors one character carries, in pick-up order. It picks up on the visitor stack signal for its own
/// character only; dropping announces each visitor on its room's hub and then the change, once the list is empty.
/// </summary>
public abstract class VisitorsStackingController : ControllerInternal
{
    [Inject] public InteractorCharacterModel interactor = null!;

    public List<VisitorCharacterModel> visitors { get; private set; } = [];

    public TheSignal onChange { get; } = new();

    public override void Construct()
    {
        var settings = InteractSettings.def;
        if (settings && settings!.enableDropAll)
            hub.Get<IASgnl.Misc.DropAll>().On(() =>
            {
                if (visitors.Count > 0) DropAll();
            });
        visitors = [];
        hub.Get<IASgnl.VisitorSignals.Stack>().On(Stack);
    }

    public virtual bool CanStack(VisitorCharacterModel visitorModel) => true;

    public void Stack(InteractorCharacterModel interactorModel, VisitorCharacterModel visitorModel)
    {
        if (!ReferenceEquals(interactorModel, interactor)) return;
        if (visitors.Contains(visitorModel))
        {
            Log.Error("Already in list");
            return;
        }
        var spot = visitorModel.waitSpot;
        if (spot)
        {
            spot!.visitorModel = null;
            visitorModel.waitSpot = null;
        }
        visitorModel.stackingController = this;
        visitors.Add(visitorModel);
        StackInternal(visitorModel);
        onChange.Dispatch();
    }

    public void Remove(VisitorCharacterModel visitorModel)
    {
        if (!visitors.Contains(visitorModel)) return;
        visitorModel.stackingController = null;
        visitors.Remove(visitorModel);
        RemoveInternal(visitorModel);
        onChange.Dispatch();
    }

    public void DropAll()
    {
        if (visitors.Count == 0) return;
        foreach (var visitor in visitors)
        {
            var roomHub = visitor.collection?.hub ?? hub;
            roomHub.Get<IASgnl.VisitorSignals.Drop>().Dispatch(visitor);
        }
        DropAllInternal();
        visitors.Clear();
        onChange.Dispatch();
    }

    /// <summary>Places a newly carried visitor; a kind that refuses it takes it back out with <see cref="Forget"/>.</summary>
    protected abstract void StackInternal(VisitorCharacterModel visitorModel);

    protected abstract void RemoveInternal(VisitorCharacterModel visitorModel);

    protected abstract void DropAllInternal();

    /// <summary>Takes a refused visitor back out of the carried list without announcing anything.</summary>
    protected void Forget(VisitorCharacterModel visitorModel)
    {
        visitors.Remove(visitorModel);
        visitorModel.stackingController = null;
    }
}
