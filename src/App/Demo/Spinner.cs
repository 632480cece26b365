using System.Numerics;
using Engine.Core;

namespace App.Demo;

/// <summary>Turns its object about an axis at a steady rate.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 90f;

    protected override void Update() => Transform.Rotate(Axis, Speed * Time.DeltaTime, Space.World);
}
