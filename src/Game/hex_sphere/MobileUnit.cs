using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.HexSphere;

/// <summary>
/// A unit that walks a found path over a planet's surface, one tile-to-tile step at a time: each step slerps from
/// where the unit stands to the next tile's <see cref="Tile.FaceCenter"/>, <see cref="moveSpeed"/> steps per second,
/// facing where it goes with its up away from the planet's centre. One walk at a time (<see cref="moving"/>).
/// <para>Decide: the step waits one frame between moves (the frame-long wait it stands for ends on the next frame),
/// and a frame that does not move the unit keeps its facing rather than snapping to no rotation.</para>
/// </summary>
public class MobileUnit : Behaviour
{
    public Hexsphere? parentPlanet;
    public float moveSpeed = 1f;
    public Tile? currentTile;
    public bool moving;

    /// <summary>Walks <paramref name="path"/> (popping start first); the unit should stand on the start tile.</summary>
    public void moveOnPath(Stack<Tile> path) => StartCoroutine(move(path));

    private IEnumerator move(Stack<Tile> path)
    {
        moving = true;
        if (path.Count > 0) currentTile = path.Pop();
        var lastPos = Transform.Position;
        while (path.Count > 0)
        {
            var next = path.Pop();
            var from = Transform.Position;
            float t = 0f;
            do
            {
                t += Time.DeltaTime * moveSpeed;
                var position = Vec3.Slerp(from, next.FaceCenter, t);
                Transform.Position = position;
                var forward = position - lastPos;
                if (forward.LengthSquared() > 1e-12f)
                {
                    var planet = parentPlanet ? parentPlanet!.Transform.Position : Vector3.Zero;
                    Transform.Rotation = Quat.LookRotation(forward, position - planet);
                }
                lastPos = position;
                yield return null;
            }
            while (t < 1f);
            currentTile = next;
        }
        moving = false;
    }
}
