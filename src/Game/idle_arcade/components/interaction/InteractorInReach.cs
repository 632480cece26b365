using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Sensors;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Controllers.Interaction;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction;

/// <summary>
/// The interactor that stands within reach of one item, for an item that acts on its own later (a pile paid while
/// the character stays on it): told of entries and exits as the item hears them, it answers only while that
/// interactor still exists, may interact, may use the item, and its sensor still overlaps the item. The overlap is
/// asked again because an exit made while the interactor's interactions were blocked is never reported.
/// Main thread; the query reuses one buffer.
/// </summary>
public sealed class InteractorInReach(InteractItem item)
{
    private InteractorCharacterModel? _interactor;
    private Collider[]? _buffer;

    public void Enter(InteractorCharacterModel interactor) => _interactor = interactor;

    public void Exit(InteractorCharacterModel interactor)
    {
        if (ReferenceEquals(_interactor, interactor)) _interactor = null;
    }

    /// <summary>The interactor in reach that may use the item now, or none.</summary>
    public InteractorCharacterModel? Get()
    {
        var who = _interactor;
        if (who is null) return null;
        if (!who.view)
        {
            _interactor = null;
            return null;
        }
        if (!item || !item.Enabled || !who.allowInteractions || !item.CanInteract(who) || !Overlaps(who)) return null;
        return who;
    }

    private bool Overlaps(InteractorCharacterModel who)
    {
        var module = who.view.GetModule<SurroundInteractorCharacterSensorModule>(false);
        // Without a sensor there is nothing to ask: the reported entries and exits are all there is.
        if (module is null) return true;
        var sensor = module.sensor;
        _buffer ??= new Collider[InteractionController.SurroundingsBuffer];
        var found = Physics.OverlapSphereNonAlloc(sensor.Transform.TransformPoint(sensor.Center), sensor.Radius, _buffer);
        var reached = false;
        for (var i = 0; i < found && !reached; i++)
            reached = ReferenceEquals(InteractionController.GetItemFromCollider(_buffer[i]), item);
        Array.Clear(_buffer, 0, found);
        return reached;
    }
}
