using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>Using it hands the visitor beside it to the interacting character (the visitor stack signal on the visitor's hub).</summary>
public class VisitorInteractItem : InteractItem
{
    [Inject] public VisitorsCollection visitorsCollection = null!;

    private VisitorCharacterView? _visitorCached;

    public VisitorCharacterView visitor => _visitorCached ? _visitorCached! : _visitorCached = GetComponent<VisitorCharacterView>()!;

    public override void Interact(InteractorCharacterModel interactorModel)
    {
        var model = visitorsCollection.GetModelBy(visitor) ?? visitorsCollection.CreateModel(visitor);
        visitor.hub.Get<IASgnl.VisitorSignals.Stack>().Dispatch(interactorModel, model);
    }
}
