using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.UI;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Spine;
using GameCore.Menu;
using QueltCore.Content;
using QueltCore.Content.Bootstrap;
using QueltCore.Content.LevelScene;
using QueltCore.Content.LoadScene;
using QueltCore.Content.MenuScene;
using TestSupport;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped menu on a data folder, reached as the App reaches it: the first scene loads, waits for the
/// publisher stand-in and goes on to "MenuScene". The scenes are registered in the App's order. <see cref="Click"/>
/// presses where an element is drawn; <see cref="Restart"/> is a second run on the same folder.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    public static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    private readonly TempDataFolder _data = new();
    private Action? _beforeLoad;

    public MenuWorld(Action? beforeLoad = null, int width = 540, int height = 960)
    {
        _beforeLoad = beforeLoad;
        Width = width;
        Height = height;
        Start();
    }

    public int Width { get; }

    public int Height { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public string DataPath => _data.Path;

    public DiContainer Project => MenuFind.Project;

    public MenuWindowUIMain Main => MenuFind.Main;

    public MenuUI Tabs => MenuFind.Tabs;

    public PlanetsView Carousel => MenuFind.Carousel;

    public UpgradesController Upgrades => GameObject.FindFirstObjectByType<SceneContext>()!.Container.Resolve<UpgradesController>();

    public SavesController Saves => MenuFind.Saves;

    public EnergyController Energy => MenuFind.Energy;

    public GlobalInventoryController Inventory => MenuFind.Inventory;

    public GameSaveData.InternalSaveData Progress => MenuFind.Progress;

    public static string[] Problems() =>
        Log.Collector.GetEntries().Where(e => e.IsError || e.Type == LogType.Warning).Select(e => e.Message).ToArray();

    public void Dispose()
    {
        Host.Dispose();
        ForgetLevelScreens();
        _data.Dispose();
    }

    /// <summary>The level's screens are registered on first call only, with the shipped products; tests of the screens register their own.</summary>
    public static void ForgetLevelScreens()
    {
        foreach (var id in QueltCore.Content.GameSceneUi.GameSceneUiContent.Ids)
            Engine.Assets.Resources.Unregister(QueltCore.Content.GameSceneUi.GameSceneUiContent.Path + id);
    }

    /// <summary>A second run of the App on the same folder: nothing stays in memory.</summary>
    public void Restart()
    {
        Host.Dispose();
        TempDataFolder.Restart();
        Start();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Frames until the condition holds, at most <paramref name="within"/> of game time (the engine's clock moves with them).</summary>
    public bool StepUntil(Func<bool> condition, TimeSpan? within = null) =>
        Host.StepUntil(condition, (int)Math.Ceiling((within ?? StartTimeout).TotalSeconds / HeadlessHost.DefaultDelta));

    public void Click(Component element)
    {
        var rect = element.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        Host.Click(new Vector2(rect.Center.X, rect.Center.Y));
    }

    /// <summary>A press at <paramref name="from"/>, a move of <paramref name="dx"/> pixels over a few frames, a release.</summary>
    public void Drag(Component area, float dx)
    {
        var rect = area.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        var from = new Vector2(rect.Center.X, rect.Center.Y);
        Host.PointerDown(from);
        Step();
        for (int i = 1; i <= 4; i++)
        {
            Host.PointerMove(from + new Vector2(dx * i / 4f, 0f));
            Step();
        }
        Host.PointerUp();
        Step();
    }

    private void Start()
    {
        Log.Collector.Clear();
        Host = new HeadlessHost(Width, Height, _data.Path);
        SettingsContent.Register();
        RegisterRoad();
        _beforeLoad?.Invoke();
        // What the save held before the first run; a restart reads only what the runs wrote.
        _beforeLoad = null;
        SceneManager.LoadScene(BootstrapSceneBuilder.Name);
        Assert.True(StepUntil(() => SceneManager.GetSceneByName(MenuSceneBuilder.Name) is not null && IsReady()),
            $"the first scene went on to the menu and it started: {string.Join("; ", Problems())}");
    }

    /// <summary>The scenes of the App's road in its order (the menu is build index 1), and the pre-project start the App runs before its first load.</summary>
    public static void RegisterRoad()
    {
        BootstrapSceneBuilder.Register();
        MenuSceneBuilder.Register();
        LoadSceneBuilder.Register();
        GameSceneBuilder.Register();
        QueltCore.Game.Contexts.PreProjectContext.InitializeOnLoad();
    }

    private static bool IsReady()
    {
        var main = GameObject.FindFirstObjectByType<MenuWindowUIMain>(true);
        return main is not null && main.initialized && main.upgradesController.cells.Count == UpgradesController.enumValues.Length;
    }
}
