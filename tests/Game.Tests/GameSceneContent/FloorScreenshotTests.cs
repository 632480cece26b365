using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.Configs;
using QueltCore.Content.GameScene;

namespace Game.Tests.LevelContent;

/// <summary>
/// Each shipped floor drawn by the real desktop host: the planet seen from above its first landing point, with one
/// enemy of every kind, the pickables and the extractor set out on the clearing, so a person can judge the look
/// from the pictures kept beside the test binaries.
/// </summary>
public sealed class FloorScreenshotTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static string ShotPath(int floor) => Path.Combine(AppContext.BaseDirectory, "screenshots", $"floor-{floor + 1}.png");

    [SkippableTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_floor_shows_a_coloured_planet_with_distinct_block_colours_and_its_creatures(int floor)
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var content = new GameSceneContent();
        using (var host = new DesktopHost(540, 960, "floor"))
        {
            var root = EngineObject.Instantiate(content.BuildFloor(floor));
            var up = Vector3.Normalize(FloorsContent.Layouts[floor].landing[0]);
            var side = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            var ahead = Vector3.Normalize(Vector3.Cross(side, up));
            Showcase(content, up, side, ahead);
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.FieldOfView = 50f;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = new Color(0.05f, 0.06f, 0.14f, 1f);
            camera.Transform.Position = up * (PlanetFloorBuilder.Radius + 13f) - ahead * 12f;
            camera.Transform.LookAt(up * PlanetFloorBuilder.Radius + ahead * 3f, up);
            var light = new GameObject("Sun").AddComponent<Light>();
            light.Color = new Color(1f, 0.97f, 0.9f, 1f);
            light.Intensity = 1.1f;
            light.Transform.Rotation = Quat.LookRotation(-up + side * 0.5f + ahead * 0.3f, ahead);
            for (var i = 0; i < 5; i++) host.Step();
            if (File.Exists(ShotPath(floor))) File.Delete(ShotPath(floor));
            Assert.True(host.SaveScreenshot(ShotPath(floor)), "the screenshot was not written");
            Assert.NotNull(root);
        }

        var image = Game.Tests.GameSceneUi.Picture.Load(ShotPath(floor));
        int distinct = Game.Tests.GameSceneUi.Picture.Colours(image);
        Assert.True(distinct > 150, $"Only {distinct} colours: the floor looks flat.");
    }

    /// <summary>One enemy of every kind in a row ahead of the landing point, the pickables in a row beside it and the extractor behind.</summary>
    private static void Showcase(GameSceneContent content, Vector3 up, Vector3 side, Vector3 ahead)
    {
        var kinds = Enum.GetValues<EnemyType>();
        for (int i = 0; i < kinds.Length; i++)
            Place(content.Assets.enemiesDatabase.Get(kinds[i])!.Prefab!, up, side * ((i - 2.5f) * 1.1f) + ahead * (kinds[i] == EnemyType.Boss_SkeletonGiant ? -0.5f : 1.2f), ahead);
        var products = content.Assets.products.All.ToArray();
        for (int i = 0; i < products.Length; i++)
            Place(products[i].viewPrefab!.GameObject, up, side * ((i - 3.5f) * 0.6f) + ahead * 2.4f, ahead);
        Place(content.Assets.extractorData.Prefab!, up, side * -2.6f - ahead * 1.6f, ahead);
    }

    private static void Place(GameObject template, Vector3 up, Vector3 offset, Vector3 ahead)
    {
        var go = EngineObject.Instantiate(template);
        var at = Vector3.Normalize(up * PlanetFloorBuilder.Radius + offset) * PlanetFloorBuilder.Radius;
        go.Transform.Position = at;
        go.Transform.Rotation = Quat.LookRotation(-ahead, Vector3.Normalize(at));
        go.SetActive(true);
    }
}
