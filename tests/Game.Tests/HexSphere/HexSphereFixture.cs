using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using QueltCore.Content.HexSphere;
using QueltCore.HexSphere;

namespace Game.Tests.HexSphere;

/// <summary>Small hex-sphere set-ups: a built planet with one material per group, and the demo scene loaded.</summary>
public static class HexSphereFixture
{
    /// <summary>A planet of <paramref name="detail"/> with <paramref name="groups"/> coloured materials in each of its four arrays.</summary>
    public static Hexsphere Planet(int detail, int groups = 3, bool build = true, bool invert = false, NavigationManager? nav = null)
    {
        var planet = new GameObject("Planet").AddComponent<Hexsphere>();
        planet.detailLevel = detail;
        planet.Invert = invert;
        planet.navManager = nav;
        planet.GroupMaterials_Hex = Materials("Hex", groups);
        planet.GroupMaterials_Pent = Materials("Pent", groups);
        planet.GroupMaterials_HexExtruded = Materials("HexExtruded", groups);
        planet.GroupMaterials_PentExtruded = Materials("PentExtruded", groups);
        if (build) planet.BuildPlanet();
        return planet;
    }

    public static Material?[] Materials(string kind, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Material($"{kind} {i}") { Color = new Engine.Mathematics.Color(i * 0.2f, 0.5f, 1f - i * 0.2f, 1f) })];

    public static NavigationManager Navigation() => new GameObject("Nav").AddComponent<NavigationManager>();

    /// <summary>The twelve tiles at the icosahedron's corners.</summary>
    public static List<Tile> Pentagons(Hexsphere planet) => [.. planet.tiles.Where(t => !t.isHexagon)];

    /// <summary>Loads the demo scene and steps a frame so it has started.</summary>
    public static void LoadDemo(Engine.Hosting.HeadlessHost host)
    {
        HexSphereDemoScene.Register();
        SceneManager.LoadScene(HexSphereDemoScene.Name);
        host.Step();
    }

    /// <summary>Where a world point shows on the screen, in the pointer's coordinates.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
