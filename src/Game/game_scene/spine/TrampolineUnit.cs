using Engine.Injection;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Spine;

/// <summary>A trampoline: when the main character uses it, the character's trampoline module jumps and the trampoline plays its bounce.</summary>
public class TrampolineUnit : UnitView
{
    public TrampolineInteractItem? _interactItem;
    public AnimatorParameterApplier? _jumpAnim;

    [Inject] private CharacterTrampolineModule _trampolineModule = null!;

    public override void Construct()
    {
        if (_interactItem) _interactItem!.onInteract.On(Interact);
        base.Construct();
    }

    public void Interact(InteractorCharacterModel model, TrampolineUnit unit)
    {
        _trampolineModule.Jump();
        if (_jumpAnim) _jumpAnim!.Apply();
    }
}
