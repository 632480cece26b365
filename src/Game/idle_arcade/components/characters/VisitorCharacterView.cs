using Engine.Injection;
using Engine.Navigation;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

namespace QueltSDK.Modules.IdleArcade.Components.Characters;

/// <summary>
/// A visitor of a room; its controllers run their timed routines on the injected <see cref="runner"/>. Its path
/// agent and interact item are looked up on first use. Visitors are made from templates by <see cref="Factory"/>.
/// </summary>
public class VisitorCharacterView : CharacterView
{
    [Inject] public CoroutineRunner runner { get; private set; } = null!;

    private PathAgent? _aiPathCached;
    private VisitorInteractItem? _interactItemCached;

    /// <summary>Free text the visitor's controllers leave for debugging.</summary>
    public string log = "";

    public PathAgent? aiPath => _aiPathCached ? _aiPathCached : _aiPathCached = GetComponent<PathAgent>();

    public VisitorInteractItem? interactItem =>
        _interactItemCached ? _interactItemCached : _interactItemCached = GetComponent<VisitorInteractItem>();

    public void AddLog(string l) => log += l + "\n";

    /// <summary>Creates a visitor view from a template view, through the container's factory binding.</summary>
    public class Factory : PlaceholderFactory<VisitorCharacterView, VisitorCharacterView>;
}
