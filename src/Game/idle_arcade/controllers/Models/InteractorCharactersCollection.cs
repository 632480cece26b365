using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace QueltSDK.Modules.IdleArcade.Models;

/// <summary>
/// The scene's interactor characters in registration order. The main character is the first model whose view is a
/// <see cref="MainCharacterView"/>; it is remembered once found, and a miss is not remembered.
/// </summary>
public class InteractorCharactersCollection : CoreController
{
    private MainCharacterView? _mainCharacterViewCached;
    private MainCharacterModel? _mainCharacterModelCached;

    public readonly List<InteractorCharacterModel> interactors = [];

    public MainCharacterView? mainCharacterView
    {
        get
        {
            if (_mainCharacterViewCached) return _mainCharacterViewCached;
            _mainCharacterViewCached = FindMain()?.view as MainCharacterView;
            return _mainCharacterViewCached;
        }
    }

    /// <summary>The main character's model; none when that model is of another kind.</summary>
    public MainCharacterModel? mainCharacterModel => _mainCharacterModelCached ??= FindMain() as MainCharacterModel;

    public InteractorCharacterModel? GetModel(InteractorCharacterView view)
    {
        foreach (var model in interactors)
        {
            if (ReferenceEquals(model.view, view)) return model;
        }
        return null;
    }

    private InteractorCharacterModel? FindMain()
    {
        foreach (var model in interactors)
        {
            if (model.view is MainCharacterView) return model;
        }
        return null;
    }
}
