using System.Numerics;

namespace QueltCore.Game.Tiny;

/// <summary>Waves the local position on a sine, around the start position or the parent's origin.</summary>
public class WaveMovement : WaveBehaviour
{
    protected override Vector3 Channel
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }
}
