using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// Converts the engine's left-handed world to Raylib's right-handed one by mirroring Z. Positions, directions and
/// normals negate z; a world matrix M becomes S·M·S (S = diag(1, 1, -1)), applied to mirrored mesh data.
/// </summary>
internal static class CoordinateMirror
{
    private static readonly Matrix4x4 S = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>S·M·S: a row-vector world matrix for mirrored mesh data, still row-vector.</summary>
    public static Matrix4x4 MirroredWorld(Matrix4x4 world) => S * world * S;

    /// <summary>A row-vector world matrix as Raylib's column-vector matrix for mirrored mesh data.</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 world) => Matrix4x4.Transpose(MirroredWorld(world));
}
