using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using GameCore.GameScene.Spine;
using GameCore.Menu;
using QueltCore.Content.GameScene;
using QueltCore.Content.Windows;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;

namespace QueltCore.Content.MenuScene;

/// <summary>
/// The menu scene "MenuScene": a camera on the night sky, the menu canvas (backdrop, the five windows with the main
/// one shown, the tab bar along the bottom) and the scene context (the menu's data assets, then its installer). The
/// carousel shows the floors of the level's floor group; the inventory, the level's products. <see cref="Register"/>
/// registers the contexts, the level content it shares (the project services read it), the menu's data assets and
/// the scene.
/// </summary>
public static class MenuSceneBuilder
{
    public const string Name = MenuSceneInstaller.SceneName;
    public const string CanvasName = "Menu UI";

    private static GameSceneContent? s_content;

    public static void Register()
    {
        ContextContent.Register();
        s_content = GameSceneContent.Registered ?? GameSceneContent.Register();
        var crystal = s_content.Assets.products.Gem;
        Resources.Register(Settings<MenuSOInstaller>.resourcePath, () => new MenuSOInstaller { Name = nameof(MenuSOInstaller), _upgrades = UpgradesContent.Build(crystal) });
        SceneManager.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        var sprites = new MenuSprites();
        Camera(scene);
        var canvas = Canvas(scene);
        Backdrop(canvas, sprites);
        var windows = Windows(canvas, sprites);
        MenuTabsBuild.Build(canvas, sprites, windows);
        SceneContext(scene);
    }

    private static void Camera(Scene scene)
    {
        var go = scene.CreateObject("Main Camera");
        go.Tag = Engine.Rendering.Camera.MainCameraTag;
        go.AddComponent<Camera>().BackgroundColor = MenuLook.Sky;
    }

    private static Canvas Canvas(Scene scene)
    {
        var go = scene.CreateObject(CanvasName);
        var canvas = go.AddComponent<Canvas>();
        UiBuild.ScreenScaler(go);
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private static void Backdrop(Canvas canvas, MenuSprites sprites)
    {
        var sky = Full(canvas, "Backdrop");
        var image = sky.GameObject.AddComponent<Image>();
        image.Color = MenuLook.Sky;
        image.RaycastTarget = false;
        Flat(sky, "Glow", new Vector2(0f, 120f), new Vector2(1500f), MenuLook.SkyGlow, sprites.Glow);
        // A few fixed stars: the same sky every time.
        var stars = new (float x, float y, float size)[] { (-420, 700, 10), (380, 620, 8), (-300, 300, 6), (460, 180, 10), (-470, -60, 7), (250, 820, 6), (-120, 860, 8), (420, -320, 6), (-380, -420, 9), (120, -700, 7) };
        for (int i = 0; i < stars.Length; i++)
            Flat(sky, "Star " + i, new Vector2(stars[i].x, stars[i].y), new Vector2(stars[i].size), new Engine.Mathematics.Color(1f, 1f, 1f, 0.7f), sprites.Disc);
    }

    private static Dictionary<MenuWindowType, MenuWindowUIBase> Windows(Canvas canvas, MenuSprites sprites)
    {
        var holder = Full(canvas, "Windows");
        // Runs the main window's countdown: it stays active while a tab hides the window.
        holder.GameObject.AddComponent<RoutineHost>();
        var content = s_content!;
        var floors = GameplaySettings.def?.levelFloorGroup.items ?? content.Gameplay.levelFloorGroup.items;
        var products = content.Assets.products;
        var energy = content.SettingsInstaller._energyData;
        var windows = new Dictionary<MenuWindowType, MenuWindowUIBase>
        {
            [MenuWindowType.Main] = MenuMainWindowBuild.Build(holder, sprites, PlanetCarouselBuild.Planets(floors), [products.Gem, products.Ingot], energy?.BattleCost ?? 0),
            [MenuWindowType.Upgrades] = MenuUpgradesWindowBuild.Build(holder, sprites, products.Gem.icon),
            [MenuWindowType.DailyMissions] = MenuEmptyWindowBuild.Build<MenuWindowUIMissions>(holder, sprites, "Missions", "Daily goals with rewards will wait for you here."),
            [MenuWindowType.Shop] = MenuEmptyWindowBuild.Build<MenuWindowUIShop>(holder, sprites, "Shop", "Offers of gems, energy and gear will be sold here."),
            [MenuWindowType.Weapon] = MenuEmptyWindowBuild.Build<MenuWindowUIWeapon>(holder, sprites, "Weapons", "Your arsenal and its upgrades will be shown here."),
        };
        foreach (var (type, window) in windows) window.GameObject.SetActive(type == MenuWindowType.Main);
        return windows;
    }

    private static void SceneContext(Scene scene)
    {
        var go = scene.CreateObject("SceneContext");
        go.SetActive(false);
        var context = go.AddComponent<SceneContext>();
        if (MenuSOInstaller.def is { } data) context.Installers.Add(data);
        context.Installers.Add(go.AddComponent<MenuSceneInstaller>());
        go.SetActive(true);
    }
}
