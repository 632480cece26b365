/*
 * Checks the geometry of the built-in primitive meshes: their size and centre, vertex and triangle
 * counts, normals, winding and sharing. The tests fetch meshes through PrimitiveMeshes and work on
 * the raw vertex, normal and index arrays. Winding is judged by the cross product of two triangle
 * edges, first against the stored normals and then, for the solid shapes, against the direction
 * from the centre.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// Expected extents along x, y and z. The capsule and cylinder are 2 high, the plane has no
    /// height and the quad no depth.
    /// </summary>
    public static TheoryData<PrimitiveType, float, float, float> Sizes => new()
    {
        { PrimitiveType.Cube, 1f, 1f, 1f },
        { PrimitiveType.Sphere, 1f, 1f, 1f },
        { PrimitiveType.Capsule, 1f, 2f, 1f },
        { PrimitiveType.Cylinder, 1f, 2f, 1f },
        { PrimitiveType.Plane, 10f, 0f, 10f },
        { PrimitiveType.Quad, 1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void BoundsAreCentredWithTheDocumentedSize(PrimitiveType type, float x, float y, float z)
    {
        var mesh = PrimitiveMeshes.Get(type);
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), mesh.Bounds.Size) < 1e-3f, $"{type}: {mesh.Bounds.Size}");
    }

    /// <summary>
    /// The cube has 4 vertices for each of its 6 faces, so corners are not shared between faces
    /// with different normals. The plane is a grid of 11x11 vertices, giving 10x10 cells of 2
    /// triangles.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, 24, 12)]
    [InlineData(PrimitiveType.Plane, 121, 200)]
    [InlineData(PrimitiveType.Quad, 4, 2)]
    public void FlatShapesHaveTheExpectedCounts(PrimitiveType type, int vertices, int triangles)
    {
        var mesh = PrimitiveMeshes.Get(type);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles * 3, mesh.Triangles.Length);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Plane)]
    [InlineData(PrimitiveType.Quad)]
    public void NormalsAreUnitAndTrianglesWindClockwiseTowardsThem(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var tris = mesh.Triangles;
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, mesh.Uv.Length);
        Assert.All(n, normal => Assert.Equal(1f, normal.Length(), 1e-4f));
        Assert.True(tris.Length > 0);
        for (int i = 0; i < tris.Length; i += 3)
        {
            var face = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            // The three corner normals are summed because they differ on round shapes. A triangle
            // without area has a zero cross product and fails here too.
            Assert.True(Vector3.Dot(face, n[tris[i]] + n[tris[i + 1]] + n[tris[i + 2]]) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void ClosedShapesFaceAwayFromTheirCentre()
    {
        // The plane and quad are left out: they are flat and pass through the origin, so the
        // product below would be 0 for them.
        foreach (var type in new[] { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder })
        {
            var mesh = PrimitiveMeshes.Get(type);
            var v = mesh.Vertices;
            var tris = mesh.Triangles;
            for (int i = 0; i < tris.Length; i += 3)
            {
                var a = v[tris[i]];
                var face = Vector3.Cross(v[tris[i + 1]] - a, v[tris[i + 2]] - a);
                var centroid = (a + v[tris[i + 1]] + v[tris[i + 2]]) / 3f;
                // These shapes are convex and centred on the origin, so the vector to a triangle's
                // centroid points outwards.
                Assert.True(Vector3.Dot(face, centroid) > 0f, $"{type} triangle {i / 3}");
            }
        }
    }

    [Fact]
    public void QuadFacesACameraLookingAlongPlusZ()
    {
        Assert.All(PrimitiveMeshes.Quad.Normals, normal => Assert.Equal(-Vector3.UnitZ, normal));
        Assert.All(PrimitiveMeshes.Plane.Normals, normal => Assert.Equal(Vector3.UnitY, normal));
    }

    [Fact]
    public void SharedInstancesAreCached()
    {
        // Compares references, not contents: callers share one mesh instance, so changing it
        // affects the others.
        Assert.Same(PrimitiveMeshes.Cube, PrimitiveMeshes.Get(PrimitiveType.Cube));
        Assert.Same(PrimitiveMeshes.Sphere, PrimitiveMeshes.Sphere);
    }
}
