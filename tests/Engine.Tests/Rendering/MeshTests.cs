/*
 * Covers a mesh's derived data and its guarding of its own arrays: normals, bounds, submesh lists
 * and the version counter. The tests start from the same four-vertex unit square and change it
 * through its setters. Getters return copies, so a change takes effect only when assigned back,
 * and that raises the version.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    private static Mesh Square()
    {
        var mesh = new Mesh("square")
        {
            Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)],
        };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        return mesh;
    }

    [Fact]
    public void RecalculateNormalsFollowsClockwiseWinding()
    {
        var mesh = Square();
        mesh.RecalculateNormals();
        // Edges (0,1,0) and (1,1,0) have the cross product (0,0,-1), so a clockwise face looks
        // towards -Z.
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void SettingTrianglesComputesBoundsAndBadListsAreRefused()
    {
        var mesh = Square();
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.Bounds.Center);
        Assert.Equal(new Vector3(1f, 1f, 0f), mesh.Bounds.Size);

        // Index 4 is out of range for four vertices, and two indices make no whole triangle. A
        // refused list leaves the earlier one intact.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 4], 0));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1], 0));
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.Triangles);
    }

    [Fact]
    public void SubmeshesKeepTheirOwnTrianglesAndConcatenate()
    {
        var mesh = Square();
        mesh.SubMeshCount = 2;
        // Filled in reverse to show that joining goes by submesh index, not by order of
        // assignment.
        mesh.SetTriangles([0, 2, 3], 1);
        mesh.SetTriangles(new List<int> { 0, 1, 2 }, 0);
        Assert.Equal([0, 1, 2], mesh.GetTriangles(0));
        Assert.Equal([0, 2, 3], mesh.GetTriangles(1));
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.Triangles);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(2));
    }

    [Fact]
    public void VersionGrowsOnEveryChangeAndArraysAreCopies()
    {
        var mesh = Square();
        int version = mesh.Version;
        var vertices = mesh.Vertices;
        vertices[0] = new Vector3(9, 9, 9);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
        Assert.Equal(version, mesh.Version);

        mesh.Vertices = vertices;
        Assert.True(mesh.Version > version);
        version = mesh.Version;
        mesh.Clear();
        Assert.True(mesh.Version > version);
        Assert.Equal(0, mesh.VertexCount);
        Assert.Empty(mesh.Triangles);
        Assert.Equal(1, mesh.SubMeshCount);
    }
}
