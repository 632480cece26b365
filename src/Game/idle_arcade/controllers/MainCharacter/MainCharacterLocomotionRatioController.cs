using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

namespace QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;

/// <summary>
/// Once per frame after the updates, feeds the locomotion animation: while the character moves, its rigid-body
/// speed over the walker's speed, rounded to 2 decimals (ties to even) and capped by the walker-speed controller's
/// ratio cap; 0 when it stands. A ratio reaches the animator only when it differs from the last one handed over by
/// more than 0.01. A walker speed of 0 or less gives ratio 0 rather than a division by zero.
/// </summary>
public class MainCharacterLocomotionRatioController : CoreController, ILateTickable
{
    private const float MinimumChange = 0.01f;

    [Inject] public MainCharacterView mainCharacter = null!;
    [Inject] public MainCharacterSimpleWalkerController simpleWalkerController = null!;
    [Inject] public MainCharacterWalkerSpeedController walkerSpeedController = null!;

    private float _prev = -1f;
    private LocomotionCharacterMovingModule _locomotionMovingModule = null!;

    public override void Construct()
    {
        base.Construct();
        _locomotionMovingModule = mainCharacter.GetModule<LocomotionCharacterMovingModule>(true)!;
    }

    /// <summary>The ratio for a speed, the walker's speed and the cap, before the change filter.</summary>
    public static float Ratio(bool moving, float speed, float movementSpeed, float maxRatio)
    {
        if (!moving || movementSpeed <= 0f) return 0f;
        float ratio = (float)Math.Round((double)(speed / movementSpeed), 2, MidpointRounding.ToEven);
        return MathF.Min(ratio, maxRatio);
    }

    public void LateTick()
    {
        var body = mainCharacter.rigidbody;
        float speed = body ? body!.Velocity.Length() : 0f;
        float ratio = Ratio(_locomotionMovingModule.isMoving, speed, simpleWalkerController.movementSpeed, walkerSpeedController.maxRatio);
        if (MathF.Abs(ratio - _prev) <= MinimumChange) return;
        _prev = ratio;
        _locomotionMovingModule.SetRatio(ratio);
    }
}
