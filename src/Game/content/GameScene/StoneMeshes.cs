using System.Numerics;
using Engine.Rendering;
using GameCore.GameScene.Configs;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The generated meshes of the blocks, all standing on their origin (y from 0 up) one unit wide: a rock block whose
/// top edges are bevelled on open sides, its broken stages (lower and more chipped, stage 0 the most broken), the
/// six tile shapes of <see cref="StoneTilesData"/>, and the crystal cluster with its stages. Built once and shared.
/// </summary>
public static class StoneMeshes
{
    public const float BlockHeight = 0.85f;
    public const int StageCount = 3;

    private static readonly Lazy<Mesh> s_block = new(() => Block("StoneBlock", BlockHeight, 0.12f, true, true, true, true));
    private static readonly Lazy<Mesh[]> s_stages = new(() => Enumerable.Range(0, StageCount)
        .Select(i => Block($"StoneStage{i}", BlockHeight * (0.55f + 0.13f * i), 0.3f - 0.07f * i, true, true, true, true)).ToArray());
    private static readonly Lazy<Mesh> s_crystal = new(() => Crystal("Crystal", 1f));
    private static readonly Lazy<Mesh[]> s_crystalStages = new(() => Enumerable.Range(0, StageCount)
        .Select(i => Crystal($"CrystalStage{i}", 0.45f + 0.18f * i)).ToArray());

    public static Mesh StoneBlock => s_block.Value;

    public static IReadOnlyList<Mesh> StoneStages => s_stages.Value;

    public static Mesh CrystalCluster => s_crystal.Value;

    public static IReadOnlyList<Mesh> CrystalStages => s_crystalStages.Value;

    /// <summary>
    /// The tile of each shape in its unturned pose: a neighbour on +x for one, on -x and +x for the opposite pair, on
    /// -x and -z for the near pair, all but +z for three, all four for four. Sides without a neighbour are bevelled.
    /// </summary>
    public static Mesh Tile(TileType type) => type switch
    {
        TileType.Tile0 => Block("Tile0", BlockHeight, 0.2f, true, true, true, true),
        TileType.Tile1 => Block("Tile1", BlockHeight, 0.2f, true, false, true, true),
        TileType.Tile2Opposite => Block("Tile2Opposite", BlockHeight, 0.2f, false, false, true, true),
        TileType.Tile2Near => Block("Tile2Near", BlockHeight, 0.2f, false, true, false, true),
        TileType.Tile3 => Block("Tile3", BlockHeight, 0.2f, false, false, false, true),
        TileType.Tile4 => Block("Tile4", BlockHeight, 0f, false, false, false, false),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No tile shape for that type."),
    };

    /// <summary>A box one unit wide and <paramref name="height"/> tall whose top is pulled in by <paramref name="bevel"/> on each open side (-x, +x, -z, +z).</summary>
    public static Mesh Block(string name, float height, float bevel, bool openLeft, bool openRight, bool openBack, bool openFront)
    {
        const float h = 0.5f;
        float left = -h + (openLeft ? bevel : 0f), right = h - (openRight ? bevel : 0f);
        float back = -h + (openBack ? bevel : 0f), front = h - (openFront ? bevel : 0f);
        Vector3[] bottom = [new(-h, 0f, -h), new(h, 0f, -h), new(h, 0f, h), new(-h, 0f, h)];
        Vector3[] top = [new(left, height, back), new(right, height, back), new(right, height, front), new(left, height, front)];
        return new ContentMesh().Solid(bottom, top).Build(name);
    }

    /// <summary>Three hexagonal prisms with pointed tips leaning out from the centre, scaled in height by <paramref name="height"/>.</summary>
    public static Mesh Crystal(string name, float height)
    {
        var mesh = new ContentMesh();
        Prism(mesh, Vector3.Zero, 0.22f, 0.9f * height, 0f, 0f);
        Prism(mesh, new Vector3(0.2f, 0f, 0.1f), 0.15f, 0.6f * height, 18f, 20f);
        Prism(mesh, new Vector3(-0.16f, 0f, -0.14f), 0.13f, 0.5f * height, -20f, 200f);
        return mesh.Build(name);
    }

    private static void Prism(ContentMesh mesh, Vector3 at, float radius, float height, float lean, float leanHeading)
    {
        var tilt = Quaternion.CreateFromAxisAngle(
            Vector3.Normalize(new Vector3(MathF.Cos(leanHeading * MathF.PI / 180f), 0f, MathF.Sin(leanHeading * MathF.PI / 180f))),
            lean * MathF.PI / 180f);
        var bottom = new Vector3[6];
        var shoulder = new Vector3[6];
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            var ring = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            bottom[i] = at + Vector3.Transform(ring, tilt);
            shoulder[i] = at + Vector3.Transform(ring * 0.9f + new Vector3(0f, height * 0.75f, 0f), tilt);
        }
        mesh.Solid(bottom, shoulder);
        var tip = at + Vector3.Transform(new Vector3(0f, height, 0f), tilt);
        var inside = at + Vector3.Transform(new Vector3(0f, height * 0.5f, 0f), tilt);
        for (int i = 0; i < 6; i++) mesh.Face(inside, shoulder[i], shoulder[(i + 1) % 6], tip);
    }
}
