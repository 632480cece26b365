using Engine.Injection;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Characters;

namespace QueltSDK.Modules.IdleArcade.Models;

/// <summary>
/// A character that can interact with the idle-arcade world. Made by its character's context; it registers itself
/// in the scene's <see cref="InteractorCharactersCollection"/> when injected and is never removed from it.
/// Interactions are allowed exactly while no holder blocks them.
/// </summary>
public class InteractorCharacterModel : CoreModel
{
    private readonly ActionPermissionAuditor _interactionPermissionAuditor = new();

    [Inject] public InteractorCharacterView view = null!;
    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;

    /// <summary>Everything the character carries; bound in its context (absent for a character that carries nothing).</summary>
    [Inject(Optional = true)] public InteractorCharacterProductCarriersController? productCarriersController;
    [Inject(Optional = true)] public QueltSDK.Modules.IdleArcade.Controllers.Visitors.VisitorsStackingsCollection? visitorsStackingsCollection;

    public bool allowInteractions => !_interactionPermissionAuditor.hasBlockers;

    [Inject]
    public void Construct() => interactorCharactersCollection.interactors.Add(this);

    public void BlockInteractions(object id, bool single) => _interactionPermissionAuditor.Add(id, single);

    public void UnblockInteractions(object id, bool skipOnAdd) => _interactionPermissionAuditor.Remove(id, skipOnAdd);
}
