using System.Numerics;

namespace QueltCore.Game.Tiny;

/// <summary>Waves the local Euler angles on a sine, around the start angles or zero.</summary>
public class WaveRotation : WaveBehaviour
{
    protected override Vector3 Channel
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }
}
