using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.MainCharacter.ProductCarrierCapacitySetter;

/// <summary>
/// Holds the main character's carry upgrade model, taken when the container initialises it (the character's
/// installer binds the setter as an initialisable). It applies no capacity itself: the capacity that takes effect
/// comes from the character's capacity module, so <see cref="ApplyCapacity"/> is empty and the hands and shoulder
/// switches are kept for scenes that set them.
/// </summary>
public abstract class MainCharacterCapacitySetter : InjCoreBehaviourWithValidate, IInitializable
{
    public UpgradePropertyDataConfig? _carryUpgradeConfig;
    public bool _applyHandsCapacity;
    public bool _applyShoulderCapacity;

    [Inject] public UpgradesControllerOvsolete upgradesControllerOvsolete { get; set; } = null!;
    [Inject(Optional = true)] public InteractorCharactersCollection? interactorCharactersCollection { get; set; }

    protected UpgradePropertyModel? _carryModel;

    public UpgradePropertyModel? carryModel => _carryModel;

    public virtual void Initialize() =>
        _carryModel = upgradesControllerOvsolete.GetModel(
            _carryUpgradeConfig ?? throw new InvalidOperationException($"Set the carry upgrade config of {Name}."), null);

    public void ApplyCapacity() { }
}
