using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Speeds;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using QueltSDK.Modules.IdleArcade.Controllers.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSignals.Api;

namespace QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;

/// <summary>
/// Chooses whether the main character runs or walks and sets the walker's speed and the locomotion ratio cap to
/// match: it runs while running is allowed and either slowing down when carrying is off or it carries neither
/// products nor visitors. Evaluated at initialisation and at every change of the carried products, the carried
/// visitors and the speed module; subscriptions end with <see cref="Dispose"/>. Missing speed or locomotion
/// modules are a scene fault and throw at initialisation.
/// </summary>
public class MainCharacterWalkerSpeedController : CoreController, IInitializable
{
    [Inject] public VisitorsStackingsCollection visitorsStackingsCollection = null!;
    [Inject] public InteractorCharacterProductCarriersController productCarriersController = null!;
    [Inject] public MainCharacterSimpleWalkerController simpleWalkerController = null!;
    [Inject] public MainCharacterView mainCharacter = null!;

    private readonly List<ISignalCallback> _subscriptions = new(3);
    private MainCharacterSpeedModule _speedModule = null!;
    private LocomotionCharacterMovingModule _locomotionMovingModule = null!;

    public float maxRatio { get; private set; }
    public bool slowDownWhenCarrying { get; private set; } = true;
    public bool allowRunning { get; private set; } = true;

    public void Initialize()
    {
        _speedModule = mainCharacter.GetModule<MainCharacterSpeedModule>(true)!;
        _locomotionMovingModule = mainCharacter.GetModule<LocomotionCharacterMovingModule>(true)!;
        _subscriptions.Add(visitorsStackingsCollection.onChange.On(Validate));
        _subscriptions.Add(productCarriersController.onChange.On(Validate));
        _subscriptions.Add(_speedModule.onChange.On(Validate));
        Validate();
    }

    /// <summary>Whether a character with this load runs under these switches.</summary>
    public static bool Runs(bool allowRunning, bool slowDownWhenCarrying, int carriedVisitors, int carriedProducts) =>
        allowRunning && (!slowDownWhenCarrying || (carriedVisitors == 0 && carriedProducts == 0));

    public void Validate()
    {
        if (Runs(allowRunning, slowDownWhenCarrying, visitorsStackingsCollection.visitorsCount, productCarriersController.countAllCarryingProducts))
        {
            simpleWalkerController.movementSpeed = _speedModule.runningSpeed;
            maxRatio = _locomotionMovingModule.runningAnimationRatio;
        }
        else
        {
            simpleWalkerController.movementSpeed = _speedModule.walkingSpeed;
            maxRatio = _locomotionMovingModule.walkingAnimationRatio;
        }
    }

    public void SetSlowDownWhenCarrying(bool value)
    {
        slowDownWhenCarrying = value;
        Validate();
    }

    public void SetAllowRunning(bool value)
    {
        allowRunning = value;
        Validate();
    }

    public override void Dispose()
    {
        foreach (var s in _subscriptions) s.Off();
        _subscriptions.Clear();
        base.Dispose();
    }
}
