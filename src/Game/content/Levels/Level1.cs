/*
 * Builds the first level in code as a template: a root carrying the level components, with a floor
 * and a spawn marker as children. LevelsContent registers Build under Key and puts the same key in
 * the story collection.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using QueltCore.Game.Levels;

namespace QueltCore.Content.Levels;

/// <summary>The first story level: a floor and a spawn marker, enough for the level road to run.</summary>
public static class Level1
{
    public const string Key = "Levels/Level1";

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("Level1", true);
        var level = root.AddComponent<Level>();
        level._levelName = "Level 1";
        root.AddComponent<LevelInstaller>();
        root.AddComponent<LevelId>()._guid = Key;
        root.AddComponent<LevelVisualBounds>()._size = new Vector3(10f, 1f, 10f);

        // Scaled to 0.2 high and centred at -0.1, a unit cube has its top face at y = 0, the
        // height of the spawn marker.
        var floor = new GameObject("Floor", root.Transform);
        floor.Transform.LocalScale = new Vector3(10f, 0.2f, 10f);
        floor.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        floor.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube;
        floor.AddComponent<MeshRenderer>();

        var marker = new GameObject("PlayerSpawn", root.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 0f, -4f);
        return root;
    }
}
