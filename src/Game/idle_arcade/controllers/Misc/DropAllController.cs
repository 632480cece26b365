using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSDK.Modules.IdleArcade.UI;

namespace QueltSDK.Modules.IdleArcade.Controllers.Misc;

/// <summary>
/// Empties the main character's hands at once: every carried visitor, then every product with animation, then the
/// scene's drop-all signal. Does nothing but the signal while no main character is registered. With a button, the
/// button is shown exactly while the character carries something (and showing is allowed); pressing it drops all
/// and hides it.
/// </summary>
public class DropAllController : ControllerInternal, IInitializable
{
    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;
    [Inject(Optional = true)] public ButtonDropAll? buttonDropAll;

    private bool _isButtonShown;
    private InteractorCharacterModel? _main;

    public bool allowedToShowButton = true;

    public void Initialize()
    {
        _main = MainModel();
        if (buttonDropAll is null) return;
        _main?.productCarriersController?.onChange.On(ValidateDropAllButton);
        _main?.visitorsStackingsCollection?.onChange.On(ValidateDropAllButton);
        buttonDropAll.onClick.On(DropAll);
        buttonDropAll.onClick.On(() =>
        {
            buttonDropAll.interactable = false;
            _isButtonShown = false;
            buttonDropAll.Hide();
        });
    }

    public void ValidateDropAllButton()
    {
        if (buttonDropAll is null) return;
        if (!allowedToShowButton)
        {
            if (_isButtonShown) { _isButtonShown = false; buttonDropAll.Hide(); }
            return;
        }
        int carried = (_main?.visitorsStackingsCollection?.visitorsCount ?? 0) + (_main?.productCarriersController?.CountAll() ?? 0);
        buttonDropAll.interactable = carried > 0;
        if (carried > 0 && !_isButtonShown) { _isButtonShown = true; buttonDropAll.Show(); }
        else if (carried == 0 && _isButtonShown) { _isButtonShown = false; buttonDropAll.Hide(); }
    }

    public void DropAll()
    {
        var main = _main ?? MainModel();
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
