using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>
/// A spot that opens the upgrades dialog of its group when the main character uses it: window
/// <see cref="_dialogWindowId"/>, caption <see cref="_caption"/>, pausing the game when <see cref="_pauseWhenDialogShows"/>.
/// </summary>
public class UpgradesInteractItem : InteractItem
{
    public UpgradesGroupDataConfig? _upgradesGroup;
    public string _caption = "";
    public string _dialogWindowId = "";
    public bool _pauseWhenDialogShows;

    [Inject] public UpgradesWindowController upgradesWindowController { get; private set; } = null!;

    public UpgradesGroupDataConfig? upgradesGroup => _upgradesGroup;

    public override bool CanInteract(InteractorCharacterModel interactorModel) => interactorModel.view is MainCharacterView;

    public override void Interact(InteractorCharacterModel interactorModel)
    {
        var group = _upgradesGroup ?? throw new InvalidOperationException($"'{GameObject.Name}' has no upgrades group to show.");
        upgradesWindowController.RunWindow(_dialogWindowId, group, _caption, _pauseWhenDialogShows);
    }
}
