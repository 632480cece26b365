using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using GameCore.GameScene.UI;
using QueltCore.Content.Windows;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using static QueltCore.Game.Settings.Modules.UIWindowsGCSModule;

namespace QueltCore.Content.GameSceneUi;

/// <summary>
/// The level scene's screens: the HUD, the reward choice and the end window, registered as templates under
/// "Windows/" + name, listed for the UI windows module, and placed on the level's own canvas by <see cref="Install"/>
/// (HUD lowest, then the reward choice, the end window on top).
/// </summary>
public static class GameSceneUiContent
{
    public const string Path = "Windows/";
    public const string CanvasName = "LevelUi";
    public const int CanvasSortingOrder = 10;

    public static readonly string[] Ids = [LevelHudTemplate.Name, LvlRewardTemplate.Name, LvlEndWindowTemplate.Name];

    /// <summary>
    /// Registers the three templates: the HUD with one mark per wave of <paramref name="waves"/>, the end window
    /// and the HUD strip knowing <paramref name="products"/>. A second call keeps the first registration.
    /// </summary>
    public static void Register(IReadOnlyList<ProductDataConfig> products, int waves)
    {
        Reg(LevelHudTemplate.Name, () => LevelHudTemplate.Build(products, waves));
        Reg(LvlRewardTemplate.Name, LvlRewardTemplate.Build);
        Reg(LvlEndWindowTemplate.Name, () => LvlEndWindowTemplate.Build(products));
    }

    public static List<UIWindowRef> Refs()
    {
        var refs = new List<UIWindowRef>();
        foreach (var id in Ids) refs.Add(new UIWindowRef { id = id, prefabRef = new AssetReference(Path + id) });
        return refs;
    }

    /// <summary>Adds the screens' entries to a UI windows module, once each.</summary>
    public static void AddTo(QueltCore.Game.Settings.Modules.UIWindowsGCSModule module)
    {
        foreach (var entry in Refs())
            if (!module.prefabRefs.Exists(r => r.id == entry.id)) module.prefabRefs.Add(entry);
    }

    /// <summary>
    /// Builds the level's canvas (see <see cref="AddCanvas"/>) and places the
    /// registered screens on it, each injected from <paramref name="container"/>, which must hold the bindings
    /// <see cref="LevelUiInstaller"/> lists. Call <see cref="Register"/> first.
    /// </summary>
    public static LevelUi Install(DiContainer container, Transform? parent = null)
    {
        var canvas = AddCanvas(parent is null ? new GameObject(CanvasName) : new GameObject(CanvasName, parent));
        var hud = Place(container, canvas, LevelHudTemplate.Name);
        var reward = Place(container, canvas, LvlRewardTemplate.Name);
        var end = Place(container, canvas, LvlEndWindowTemplate.Name);
        return new LevelUi(canvas, hud, reward.GetComponent<LvlRewardUI>()!, end.GetComponent<LvlEndWindow>()!);
    }

    /// <summary>Makes <paramref name="canvasObject"/> the level's screens canvas: above the base canvas, scaled so each window fits every window shape.</summary>
    public static Canvas AddCanvas(GameObject canvasObject)
    {
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasSortingOrder;
        UiBuild.ScreenScaler(canvasObject);
        canvasObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private static GameObject Place(DiContainer container, Canvas canvas, string id)
    {
        var template = Resources.Load<GameObject>(Path + id) ?? throw new InvalidOperationException($"No template at \"{Path + id}\". Call {nameof(GameSceneUiContent)}.{nameof(Register)} first.");
        var made = EngineObject.Instantiate(template, canvas.Transform);
        made.Name = id;
        UiBuild.Stretch(made.Transform);
        container.InjectGameObject(made);
        return made;
    }

    private static void Reg(string id, Func<GameObject> build)
    {
        if (!Resources.Exists(Path + id)) Resources.Register(Path + id, build);
    }
}

/// <summary>The level's screens as placed: the canvas, the HUD's root, the reward choice and the end window.</summary>
public sealed record LevelUi(Canvas Canvas, GameObject Hud, LvlRewardUI Reward, LvlEndWindow End);
