using System.Numerics;
using Engine.Core;

namespace GameCore.GameScene.Spine;

/// <summary>The planet model; its possible rotations are layout data that nothing reads while playing.</summary>
public class PlanetView : Behaviour
{
    public List<Vector3> _possibleRotations = new();
}
