using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Misc;

/// <summary>
/// Empties the main character's hands at once: every carried visitor, then every product with animation, then the
/// scene's drop-all signal. Does nothing but the signal while no main character is registered.
/// </summary>
public class DropAllController : ControllerInternal
{
    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;

    public void DropAll()
    {
        var main = MainModel();
        main?.visitorsStackingsCollection?.DropAll();
        main?.productCarriersController?.DropAll(true);
        hub.Get<IASgnl.Misc.DropAll>().Dispatch();
    }

    private InteractorCharacterModel? MainModel() =>
        interactorCharactersCollection.mainCharacterView is { } view ? interactorCharactersCollection.GetModel(view) : null;

    public void DropAllOf(ProductDataConfig productConfig)
    {
        MainModel()?.productCarriersController?.DropAllOf(productConfig, true);
        hub.Get<IASgnl.Misc.DropAll>().Dispatch();
    }
}
