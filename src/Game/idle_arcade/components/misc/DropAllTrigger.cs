using Engine.Injection;
using QueltCore.Game.Core;
using QueltCore.Tools.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>A trigger zone that makes the main character drop everything it carries; other bodies entering do nothing.</summary>
public class DropAllTrigger : CoreView
{
    [Inject] public DropAllController dropAllController = null!;

    public override void Construct() =>
        ContactSignals.AddTriggerEnterSignal(GameObject).On(c =>
        {
            if (c.other is not null && c.other.GetComponent<MainCharacterView>() is not null) dropAllController.DropAll();
        });
}
