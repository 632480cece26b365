using System.Collections;
using QueltCore.Game.Models;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Spots;

namespace QueltSDK.Modules.IdleArcade.Models;

/// <summary>
/// One visitor: its view, the room collection that owns it, the wait spot it holds, its order and the stacking
/// that carries it. Its timed routines run on the view's runner, owned by this model.
/// </summary>
public class VisitorCharacterModel : CoreModel
{
    public VisitorCharacterModel(VisitorCharacterView view, VisitorsCollection? collection)
    {
        this.view = view;
        this.collection = collection;
    }

    /// <summary>The room's visitors collection that made this model.</summary>
    public VisitorsCollection? collection { get; }

    public VisitorCharacterView view { get; }

    public VisitorWaitSpot? waitSpot;
    public ProductOrderModel? productOrder;

    /// <summary>The stacking that carries the visitor, or none.</summary>
    public object? stackingController;

    /// <summary>Runs <paramref name="routine"/> from the next frame as the single run of <paramref name="label"/>.</summary>
    public void RunCoroutine(IEnumerator routine, string label) => view.runner.RunNextFrame(this, routine, label, true);

    public void StopCoroutines() => view.runner.StopAllBy(this);

    /// <summary>Stops the routines and frees the wait spot when this model holds it; keeps its own spot reference.</summary>
    public void Clean()
    {
        StopCoroutines();
        if (waitSpot && ReferenceEquals(waitSpot!.visitorModel, this)) waitSpot.visitorModel = null;
    }
}
