using Engine.Core;
using QueltCore.Game.Misc;

namespace GameCore.GameScene.Spine;

/// <summary>The extraction poses of the character: sitting in the ship and the parkour jump out of it.</summary>
public class CharacterAnimsApplier : Behaviour
{
    public AnimatorParameterApplier? _seatApplier;
    public AnimatorParameterApplier? _parkourJumpApplier;

    public void ToggleSeat()
    {
        if (_seatApplier) _seatApplier!.Apply();
    }

    public void ToggleParkourJump()
    {
        if (_parkourJumpApplier) _parkourJumpApplier!.Apply();
    }
}
