using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Mathematics;

namespace Engine.Desktop;

/// <summary>
/// One object's per-instance data as the lit shader reads it, in Raylib's right-handed space: the model matrix's
/// columns, the normal matrix's columns with the emission in their fourth components, and the colour.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct MeshInstance
{
    public const int ModelOffset = 0;
    public const int Normal0Offset = 64;
    public const int Normal1Offset = 80;
    public const int Normal2Offset = 96;
    public const int ColorOffset = 112;
    public const int Size = 128;

    // Numerics stores rows, and the rows of the mirrored row-vector matrix are the columns GL wants.
    public Matrix4x4 Model;
    public Vector4 Normal0, Normal1, Normal2;
    public Vector4 Color;

    /// <summary>The instance of an engine world matrix, drawn with <paramref name="color"/> plus <paramref name="emission"/>.</summary>
    public static MeshInstance From(Matrix4x4 world, Color color, Color emission)
    {
        var model = CoordinateMirror.MirroredWorld(world);
        // GL's normal matrix, the inverse transpose of its column-vector model, is the row-vector inverse itself;
        // its columns are the rows of that inverse's transpose. A flat object (a scale of 0) keeps the model's axes.
        if (!Matrix4x4.Invert(model, out var inverse)) inverse = model;
        var normal = Matrix4x4.Transpose(inverse);
        // Colours go through bytes as the albedo colour always did, so pictures keep their exact shades.
        Color32 c = color;
        return new MeshInstance
        {
            Model = model,
            Normal0 = new Vector4(normal.M11, normal.M12, normal.M13, emission.R),
            Normal1 = new Vector4(normal.M21, normal.M22, normal.M23, emission.G),
            Normal2 = new Vector4(normal.M31, normal.M32, normal.M33, emission.B),
            Color = new Vector4(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f),
        };
    }
}
