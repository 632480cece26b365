using Engine.Injection;
using QueltCore.Game.Controllers;

namespace QueltSDK.Modules.IdleArcade.Components.Characters;

/// <summary>A visitor of a room; its controllers run their timed routines on the injected <see cref="runner"/>.</summary>
public class VisitorCharacterView : CharacterView
{
    [Inject] public CoroutineRunner runner { get; private set; } = null!;

    /// <summary>Free text the visitor's controllers leave for debugging.</summary>
    public string log = "";
}
