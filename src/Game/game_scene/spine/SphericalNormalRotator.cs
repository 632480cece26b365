using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace GameCore.GameScene.Spine;

/// <summary>A layout helper: <see cref="Rotate"/> turns its object from world up onto its position.</summary>
public class SphericalNormalRotator : Behaviour
{
    public void Rotate() => Transform.Rotation = Quat.FromToRotation(Vector3.UnitY, Transform.Position);
}
