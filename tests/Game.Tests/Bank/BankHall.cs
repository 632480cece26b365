/*
 * Adds the visitors' side to a BankWorld: a walkable floor, the spawning and queueing controllers,
 * and hall lines whose wait points lead to the desks. BindVisitors puts the template, the factory
 * and the controllers into the world's container; BuildLines then assembles the lines under one
 * root and injects it from that container, so the bindings have to come first. Wait points are
 * measured from BankWorld.DeskPoint, which ties line i to desk i. OpenLines and HandsOf are for
 * tests to use once lines and visitors exist.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Navigation;
using Engine.Physics;
using GameCore.GameScene.Components;
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.CharacterModules;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext;
using GameCore.GameScene.Controllers.ObjectContext.Visitors;
using GameCore.GameScene.Installers;
using Game.Tests.IdleArcade;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Tiny.PointsCollectors;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace Game.Tests.Bank;

/// <summary>
/// The hall of a <see cref="BankWorld"/>: visitors that walk a 20 × 20 "Main" grid over a floor at y = 0, spawned from
/// one template with hands, a pay point and a path agent, entering at (10, 0, 18); and hall lines built with the real
/// installers, line i queueing along x = 4i + 4.5 from z = 6.5 backwards towards desk i. Build order: desks (not
/// started), <see cref="BindVisitors"/>, <see cref="BuildLines"/>, then <see cref="BankWorld.Start"/>.
/// </summary>
internal static class BankHall
{
    public static readonly double[] LineOpenPrices = [50, 80, 120];
    public static readonly double[] LineUpgradePrices = [100, 200];
    public static readonly double[] AllLinesPrices = [200, 350];
    /// <summary>
    /// The middle of a one-unit cell of the grid, which spans 0 to 20 on x and z.
    /// </summary>
    public static readonly Vector3 Entrance = new(10.5f, 0f, 18.5f);

    /// <summary>
    /// The spawn point and the single path point are the same place, so a visitor has no entry walk
    /// to make first.
    /// </summary>
    private sealed class EnterPath : IVisitorEnterPath
    {
        public Vector3 GetSpawnPoint() => Entrance;

        public IReadOnlyList<Vector3> GetPathPoints() => [Entrance];
    }

    public static VisitorCharacterView VisitorTemplate(ProductDataConfig kind)
    {
        var view = VisitorsWorld.VisitorTemplate("Visitor");
        var go = view.GameObject;
        new GameObject("Holder", go.Transform).AddComponent<CharacterProductHolderModule>();
        var pay = new GameObject("Pay", go.Transform).AddComponent<VisitorPayingAnimationModule>();
        pay._payPoint = pay.Transform;
        var handsGo = new GameObject("Hands", go.Transform);
        var hands = handsGo.AddComponent<VisitorsHandsProductsCarrier>();
        hands._childrenArranger = IdleArcadeWorld.Slots(handsGo);
        // Has to be the config the desk stacks accept, or what the visitors carry could not be put
        // on a desk; BindVisitors passes the world's Coin for this.
        hands._acceptableDataConfigs = [kind];
        return view;
    }

    /// <summary>The floor, the grid, and the visitors' controllers with the bank's life cycle as their spawn cap.</summary>
    public static void BindVisitors(BankWorld w)
    {
        // Centred at y = -0.5 with height 1, the box has its top at y = 0. Its 22 units reach one
        // unit past the 20-unit grid on each side.
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Transform.Position = new Vector3(10f, -0.5f, 10f);
        floor.Size = new Vector3(22f, 1f, 22f);
        var main = PathGraphs.AddGridGraph(PathGraphs.MainName);
        main.SetDimensions(20, 20, 1f);
        main.Center = new Vector3(10f, 0f, 10f);
        main.Collision.Mask = 1 << VisitorsWorld.WallLayer;
        main.Collision.HeightMask = 1 << 0;

        var c = w.Container;
        c.BindInstance(new VisitorPrefabsDataConfig { visitorPrefabs = [VisitorTemplate(w.Coin)] });
        c.Bind<VisitorsCollection>().AsSingle();
        c.BindFactory<VisitorCharacterView, VisitorCharacterView, VisitorCharacterView.Factory>().FromFactory<VisitorsFactory>();
        // Transient, so that lines do not share one queue: resolving it again gives a new
        // controller.
        c.BindInterfacesAndSelfTo<VisitorsWaitLineController>().AsTransient();
        c.Bind<IVisitorEnterPath>().FromInstance(new EnterPath());
        c.BindDefault<VisitorExitController>();
        c.BindDefault<VisitorsSpawnController>();
        c.BindDefault<RegularVisitorLifeCycleController>();
        // Resolved at once so that the collection, the spawner and the spawn cap exist before the
        // lines are built and the ordered start runs.
        c.Resolve<VisitorsCollection>();
        c.Resolve<VisitorsSpawnController>();
        c.Resolve<RegularVisitorLifeCycleController>();
    }

    /// <summary>The hall lines list; <paramref name="benches"/> benches beside it, each with one child look per level.</summary>
    public static HallLineUnits BuildLines(BankWorld w, int count, int points, int benches = 0)
    {
        var root = new GameObject("HallLines");
        // The root stays inactive until the fields, the child objects and the installers are set,
        // so that components do not wake half wired. It is activated and injected at the end.
        root.SetActive(false);
        var lines = root.AddComponent<HallLineUnits>();
        // Opening prices and the list-wide upgrade prices go into valueConfig, but a line's own
        // upgrade prices below go into priceConfig.
        lines._priceConfig = new UpgradePropertyDataConfig { valueConfig = BankWorld.Preset(LineOpenPrices) };
        lines.upgradePriceConfig = new UpgradePropertyDataConfig { valueConfig = BankWorld.Preset(AllLinesPrices) };
        lines.upgradePaySection = Section<UpgradePaySection>(root.Transform, "LinesUpgrade");
        for (var b = 0; b < benches; b++)
        {
            var bench = new GameObject("Bench" + b, root.Transform).Transform;
            // The looks are children 0 to 2 with the first one active. Body is added after them,
            // so child indexes still equal levels.
            for (var v = 0; v < 3; v++) new GameObject("Look" + v, bench).SetActive(v == 0);
            new GameObject("Body", bench);
            lines.benches.Add(bench);
        }
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("Line" + i, root.Transform);
            var view = go.AddComponent<HallLineUnitView>();
            var marks = go.AddComponent<CustomPoints>();
            for (var k = 0; k < points; k++)
            {
                var mark = new GameObject("Wait" + k, go.Transform).Transform;
                mark.Position = BankWorld.DeskPoint(i) + new Vector3(0f, 0f, 1f + k);
                marks._trsPoints.Add(mark);
            }
            view.waitLinePoints = marks;
            // Looks along -z, from the wait points at z = 6.5 and beyond towards the desk at z =
            // 5.5.
            view.visitorStandLookDirection = VisitorsWorld.Look(-Vector3.UnitZ);
            for (var v = 0; v < 3; v++) view.variants.Add(new GameObject("Look" + v, go.Transform).Transform);
            view.upgradePriceConfig = new UpgradePropertyDataConfig { priceConfig = BankWorld.Preset(LineUpgradePrices) };
            Section<UnitPaySection>(go.Transform, "OpenLine" + i);
            var work = new GameObject("Work", go.Transform);
            work.AddComponent<WorkSection>();
            view.upgradePaySection = Section<UpgradePaySection>(work.Transform, "LineUpgrade" + i);
            go.AddComponent<GameObjectContext>().Installers.Add(go.AddComponent<HallLineInstaller>());
        }
        root.AddComponent<GameObjectContext>().Installers.Add(root.AddComponent<HallLinesInstaller>());
        root.SetActive(true);
        w.Container.InjectGameObject(root);
        return lines;
    }

    private static T Section<T>(Transform parent, string id) where T : PaySection
    {
        var go = new GameObject(id, parent);
        var section = go.AddComponent<T>();
        section._id = id;
        go.AddComponent<QueltSDK.Modules.IdleArcade.Components.Interaction.Items.PaySectionInteractItem>();
        PaySpots.Add(go.Transform);
        return section;
    }

    /// <summary>Opens the first <paramref name="count"/> lines as a loaded save would.</summary>
    public static void OpenLines(HallLineUnits lines, int count)
    {
        // Writes the paid count directly, so no payment is made, and Validate then applies it.
        // Throws if the lines have no opening controller yet.
        lines.openingController!.saveData.value.payedCount = count;
        lines.openingController.Validate(false);
    }

    /// <summary>
    /// Null when the view has no holder module or the module has no carrier, so callers have to
    /// check; BankWorld.Hands is the variant for visitors known to have both.
    /// </summary>
    public static VisitorsHandsProductsCarrier? HandsOf(VisitorCharacterView view) =>
        view.GetModule<CharacterProductHolderModule>(false)?.productsCarrier;
}
