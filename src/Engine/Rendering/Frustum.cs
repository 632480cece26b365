using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The six planes of what a camera can see, for culling boxes before they are drawn. Built from a world-to-clip
/// matrix in the engine's row-vector convention (clip = world · matrix, −w ≤ x, y, z ≤ w inside), as
/// <see cref="Camera.WorldToCameraMatrix"/> · <see cref="Camera.ProjectionMatrix"/> give it.
/// Decide: the test is conservative: a box is culled only when it lies wholly behind one plane, so a box that
/// straddles a corner outside the view may still be kept, and a box with a NaN in it is always kept (drawing too
/// much is harmless; dropping a visible object is not).
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    private Frustum(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = w + x;
        _right = w - x;
        _bottom = w + y;
        _top = w - y;
        _near = w + z;
        _far = w - z;
    }

    /// <summary>The frustum of a world-to-clip matrix (row vectors).</summary>
    public static Frustum FromMatrix(Matrix4x4 worldToClip) => new(worldToClip);

    /// <summary>What <paramref name="camera"/> sees now, with its own aspect and clip planes.</summary>
    public static Frustum FromCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return new Frustum(camera.WorldToCameraMatrix * camera.ProjectionMatrix);
    }

    /// <summary>False only when <paramref name="box"/> lies wholly outside one of the planes.</summary>
    public bool Intersects(Bounds box) =>
        !Outside(_left, box) && !Outside(_right, box) && !Outside(_bottom, box)
        && !Outside(_top, box) && !Outside(_near, box) && !Outside(_far, box);

    // The box's corner farthest along the plane's normal is behind it: the whole box is.
    private static bool Outside(Vector4 plane, Bounds box)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(n, box.Center) + Vector3.Dot(Vector3.Abs(n), box.Extents) + plane.W < 0f;
    }
}
