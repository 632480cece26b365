using System.Numerics;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

/// <summary>A visitor's walker: its input steers it by its own facing (right and forward).</summary>
public class VisitorCharacterSimpleWalkerController : IASimpleWalkerController
{
    protected override Vector3 CalculateMovementDirectionInternal() =>
        _characterInput is null
            ? Vector3.Zero
            : _trs.Right * _characterInput.GetHorizontalMovementInput() + _trs.Forward * _characterInput.GetVerticalMovementInput();
}
