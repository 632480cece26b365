using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.API;

/// <summary>A room's visitors: their models by view, and the room hub on which visitor signals are dispatched.</summary>
public interface IVisitorsCollection
{
    SignalHub hub { get; }

    VisitorCharacterModel? GetModelBy(VisitorCharacterView view);

    VisitorCharacterModel CreateModel(VisitorCharacterView view);

    /// <summary>Destroys the visitor's object (unless already destroyed) and forgets its model.</summary>
    void Remove(VisitorCharacterModel visitor);
}
