using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using GameCore.Menu;
using QueltCore.Content.MenuScene;
using QueltCore.Content.Windows;
using QueltCore.Game.Misc;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;

namespace QueltCore.Content.LoadScene;

/// <summary>
/// The loading scene "LoadScene": a canvas over every other (sorting order <see cref="SortingOrder"/>) with the night
/// backdrop, a planet, the game's name, a "Loading..." line and the progress bar, all under one canvas group that
/// <see cref="LoadGameScene"/> fades out; and a scene context with no installers of its own, which injects it.
/// </summary>
public static class LoadSceneBuilder
{
    public const string Name = QCStr.LoadScene;
    public const int SortingOrder = 1000;
    public static readonly Vector2 BarSize = new(760f, 48f);

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var sprites = new MenuSprites();
        var go = scene.CreateObject("Load UI");
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        UiBuild.ScreenScaler(go);
        go.AddComponent<GraphicRaycaster>();

        var root = Full(canvas, "Loading");
        root.GameObject.AddComponent<CanvasGroup>();
        var backdrop = root.GameObject.AddComponent<Image>();
        backdrop.Color = MenuLook.Loading;
        Flat(root, "Glow", new Vector2(0f, 160f), new Vector2(1300f), MenuLook.SkyGlow, sprites.Glow);
        Flat(root, "Planet", new Vector2(0f, 160f), new Vector2(440f), new Engine.Mathematics.Color(0.55f, 0.8f, 0.45f, 1f), sprites.Planet);
        Shaded(root, "Title", new Vector2(0f, 560f), new Vector2(900f, 160f), 130f, Engine.Core.Application.ProductName.ToUpperInvariant(), MenuLook.Gold);
        Shaded(root, "Loading", new Vector2(0f, -230f), new Vector2(800f, 80f), 56f, "Loading...", MenuLook.Soft);
        var bar = Bar(root, "Progress", new Vector2(0f, -330f), BarSize, MenuLook.Energy);
        bar.Value = 0f;
        root.GameObject.AddComponent<LoadGameScene>()._progress = bar;

        var contextGo = scene.CreateObject("SceneContext");
        contextGo.AddComponent<SceneContext>();
    }
}
