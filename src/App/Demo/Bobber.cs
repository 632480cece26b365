using System.Numerics;
using Engine.Core;

namespace App.Demo;

/// <summary>Floats its object up and down around where it started.</summary>
public sealed class Bobber : Behaviour
{
    private Vector3 _origin;

    public float Height { get; set; } = 0.4f;

    /// <summary>Cycles per second.</summary>
    public float Frequency { get; set; } = 0.5f;

    protected override void Start() => _origin = Transform.LocalPosition;

    protected override void Update()
    {
        float offset = MathF.Sin(Time.ScaledTime * Frequency * 2f * MathF.PI) * Height;
        Transform.LocalPosition = _origin + new Vector3(0f, offset, 0f);
    }
}
