using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Cameras;

/// <summary>
/// Smooth shake added on top of its virtual camera's pose, in the camera's own axes; nothing is written to the
/// transform. Each of the six channels (x, y, z offsets and pitch, yaw, roll) is a sum of three sines whose
/// frequencies and phases come from a seeded source, so a given <see cref="Seed"/> always shakes the same way.
/// Offsets peak at <see cref="PositionAmplitude"/> (units) and <see cref="RotationAmplitude"/> (degrees) times
/// <see cref="AmplitudeGain"/>; noise time runs at <see cref="Frequency"/> × <see cref="FrequencyGain"/> cycles a second.
/// </summary>
[DisallowMultipleComponent]
public sealed class CameraNoise : Behaviour
{
    private const int Channels = 6;
    private const int Octaves = 3;
    private static readonly float[] OctaveWeight = [0.6f, 0.3f, 0.1f];
    private static readonly float[] OctaveFrequency = [1f, 2.3f, 4.7f];

    private readonly float[] _frequency = new float[Channels * Octaves];
    private readonly float[] _phase = new float[Channels * Octaves];
    private int _seed;
    private bool _seeded;
    private float _time;

    public float AmplitudeGain { get; set; } = 1f;

    public float FrequencyGain { get; set; } = 1f;

    public Vector3 PositionAmplitude { get; set; } = new(0.1f, 0.1f, 0f);

    public Vector3 RotationAmplitude { get; set; } = new(1f, 1f, 0.5f);

    /// <summary>Cycles a second at a frequency gain of 1.</summary>
    public float Frequency { get; set; } = 1f;

    /// <summary>The seed of the shake pattern; drawn from <see cref="Rand"/> on first use unless set.</summary>
    public int Seed
    {
        get
        {
            EnsureSeeded();
            return _seed;
        }
        set
        {
            _seed = value;
            _seeded = true;
            var source = new RandomSource(value);
            for (int i = 0; i < _frequency.Length; i++)
            {
                _frequency[i] = OctaveFrequency[i % Octaves] * source.Range(0.8f, 1.2f);
                _phase[i] = source.Range(0f, MathF.Tau);
            }
            _time = 0f;
        }
    }

    /// <summary>Noise time in cycles.</summary>
    public float NoiseTime => _time;

    /// <summary>The offset in the camera's axes at the last update.</summary>
    public Vector3 PositionOffset { get; private set; }

    /// <summary>The turn in degrees (pitch, yaw, roll) at the last update.</summary>
    public Vector3 RotationOffset { get; private set; }

    internal void Advance(float deltaTime)
    {
        EnsureSeeded();
        _time += MathF.Max(0f, deltaTime) * Frequency * FrequencyGain;
        if (AmplitudeGain == 0f)
        {
            PositionOffset = RotationOffset = Vector3.Zero;
            return;
        }
        PositionOffset = new Vector3(Channel(0), Channel(1), Channel(2)) * PositionAmplitude * AmplitudeGain;
        RotationOffset = new Vector3(Channel(3), Channel(4), Channel(5)) * RotationAmplitude * AmplitudeGain;
    }

    internal CameraState Apply(in CameraState state)
    {
        if (!IsActiveAndEnabled || AmplitudeGain == 0f) return state;
        var position = state.Position + Vector3.Transform(PositionOffset, state.Rotation);
        var rotation = Quaternion.Normalize(state.Rotation * Quat.Euler(RotationOffset));
        return state with { Position = position, Rotation = rotation };
    }

    private float Channel(int channel)
    {
        float sum = 0f;
        int at = channel * Octaves;
        for (int o = 0; o < Octaves; o++)
            sum += OctaveWeight[o] * MathF.Sin(MathF.Tau * _frequency[at + o] * _time + _phase[at + o]);
        return sum;
    }

    private void EnsureSeeded()
    {
        if (!_seeded) Seed = Rand.Range(int.MinValue, int.MaxValue);
    }
}
