/*
 * Renders the demo in a real window, saves a screenshot and counts its pixels by colour range, to
 * show that water, grass, path line and unit are all visible. The walk starts through the demo's
 * own tile handler, without mouse input. The host is disposed before the picture is loaded, so the
 * counts rest on the saved file alone.
 */
using Engine.Core;
using Engine.Desktop;
using Engine.Rendering;
using QueltCore.Content.HexSphere;
using QueltCore.HexSphere;
using static Game.Tests.GameSceneUi.Picture;

namespace Game.Tests.HexSphere;

/// <summary>
/// The demo planet drawn by the real desktop host with the unit halfway along a path, kept as
/// "screenshots/hex-sphere.png" beside the test binaries so a person can judge the look.
/// </summary>
public sealed class HexSphereScreenshotTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static string ShotPath => Path.Combine(AppContext.BaseDirectory, "screenshots", "hex-sphere.png");

    [SkippableFact]
    public void The_planet_shows_coloured_raised_tiles_the_path_line_and_the_walking_unit()
    {
        // Throws to end the test as skipped where no window can be opened.
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        using (var host = new DesktopHost(540, 960, "hex-sphere"))
        {
            HexSphereDemoScene.Register();
            SceneManager.LoadScene(HexSphereDemoScene.Name);
            host.Step();
            var unit = GameObject.FindFirstObjectByType<MobileUnit>()!;
            var demo = GameObject.FindFirstObjectByType<NavigationDemo>()!;
            // A goal some steps up and to the right on the face the camera sees.
            var aim = Vector(unit.currentTile!) + new System.Numerics.Vector3(1.6f, 1.8f, 0f);
            // The aim is just a point in space, so the walkable tile nearest to it becomes the
            // goal.
            var goal = Hexsphere.planetInstances[0].tiles
                .Where(t => t.navigable)
                .OrderBy(t => System.Numerics.Vector3.Distance(Vector(t), aim))
                .First();
            demo.OnTileClicked(goal);
            Assert.True(unit.moving, "the unit found no path to the goal");
            // Forty frames bring the unit partway, while the line is still drawn.
            for (var i = 0; i < 40; i++) host.Step();
            Directory.CreateDirectory(Path.GetDirectoryName(ShotPath)!);
            // A picture left by an earlier run must not stand in for this one.
            if (File.Exists(ShotPath)) File.Delete(ShotPath);
            Assert.True(host.SaveScreenshot(ShotPath), "the screenshot was not written");
        }

        var image = Game.Tests.GameSceneUi.Picture.Load(ShotPath);
        int distinct = Game.Tests.GameSceneUi.Picture.Colours(image);
        Assert.True(distinct > 120, $"Only {distinct} colours: the planet looks flat.");
        int water = Count(image, c => c.B > 170 && c.R < 90 && c.G > 80 && c.G < 170);
        int grass = Count(image, c => c.G > 140 && c.R < 150 && c.B < 110);
        // Line and unit are both strongly red. Green above 110 marks the line and green below 90
        // the unit, so no pixel counts for both.
        int line = Count(image, c => c.R > 230 && c.G > 110 && c.B < 90);
        int unitBody = Count(image, c => c.R > 170 && c.G < 90 && c.B < 110);
        Assert.True(water > 3000, $"The water covers only {water} sampled pixels.");
        Assert.True(grass > 3000, $"The grass covers only {grass} sampled pixels.");
        Assert.True(line > 40, $"The path line covers only {line} sampled pixels.");
        Assert.True(unitBody > 15, $"The unit covers only {unitBody} sampled pixels.");
    }

    private static System.Numerics.Vector3 Vector(Tile tile) => tile.Transform.Position;
}
