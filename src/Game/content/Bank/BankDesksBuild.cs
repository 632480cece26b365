using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.UI;
using GameCore.GameScene.Components;
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.InteractItems;
using GameCore.GameScene.Components.Characters;
using GameCore.GameScene.Misc;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Installers;
using QueltCore.Content.GameScene;
using QueltCore.Content.IdleArcade;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using static Engine.Rendering.PrimitiveType;
using static QueltCore.Content.Bank.BankLayout;

namespace QueltCore.Content.Bank;

/// <summary>
/// The cashier desks list and its desks. The list (its own context) holds the desks' money pile, the all-desks
/// upgrade section and the prices; each desk (its own context, named "Cashier Desk N": its saves use the name) has a
/// counter in three looks (one per desk level) under its work section, the player's work spot south of it, the
/// visitor's point north of it, its stack of one product kind on the counter (a storage the player and the manager
/// take from at the collect point east of it, with its count over it), the hidden cashier, and its opening, hire
/// and upgrade sections.
/// </summary>
public static class BankDesksBuild
{
    public const string ListName = "Cashier Desks";
    public const string DesksPileName = "Desks Money";

    public static CashierDeskUnits Build(Transform parent, BankProductsContent products)
    {
        var go = new GameObject(ListName, parent);
        var units = go.AddComponent<CashierDeskUnits>();
        // Only the next unit on sale shows; those after it appear as they come up.
        units._hideWhenLocked = true;
        units._priceConfig = new UpgradePropertyDataConfig { id = "BankDeskOpening", valueConfig = Preset(BankTuning.DeskOpenPrices) };
        units.capacityConfig = new UpgradePropertyDataConfig { id = "BankDesksLook", priceConfig = Preset(BankTuning.AllDesksUpgradePrices) };
        units.buyCashierPriceConfig = new UpgradePropertyDataConfig { id = "BankCashier", valueConfig = Preset(BankTuning.CashierPrices) };
        units.upgradePaySection = BankPaySections.Section<UpgradePaySection>(go.Transform, "BankDesksLook", DesksUpgradeSection, "ALL DESKS", BankLook.PaySpotUpgrade);
        BankMoneyPiles.Pile(go.Transform, DesksPileName, DesksMoneyPile, BankTuning.StartMoney);
        for (var i = 0; i < DeskX.Length; i++) Desk(go.Transform, i, products.All[i]);
        go.AddComponent<GameObjectContext>().Installers.Add(go.AddComponent<CashierDesksInstaller>());
        return units;
    }

    public static GameBalancePropertyConfig Preset(double[] values) => new() { formula = GameBalanceFormula.Preset, presetValues = values };

    public static string DeskName(int index) => "Cashier Desk " + (index + 1);

    private static void Desk(Transform parent, int i, ProductDataConfig kind)
    {
        var go = new GameObject(DeskName(i), parent);
        go.Transform.LocalPosition = new Vector3(DeskX[i], 0f, DeskRowZ);
        var view = go.AddComponent<CashierDeskUnitView>();
        view._paymentPerProductConfig = new UpgradePropertyDataConfig { id = "BankPayment", valueConfig = Preset(BankTuning.PaymentByProducts) };
        view.capacityPropertyConfig = new UpgradePropertyDataConfig
        {
            id = "BankDeskCapacity" + i,
            maxLevel = BankTuning.DeskCapacity.Length,
            valueConfig = Preset(BankTuning.DeskCapacity),
            priceConfig = Preset(BankTuning.DeskUpgradePrices),
        };

        var work = new GameObject("Work", go.Transform);
        work.AddComponent<WorkSection>();
        // One collider for every look: the counter the character and the visitors walk round.
        var body = new GameObject("Counter Body", work.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        body.Layer = IdleArcadeTestParts.ObstacleLayer;
        body.AddComponent<BoxCollider>().Size = new Vector3(2.6f, 1f, 1f);
        for (var v = 0; v < BankLook.DeskLooks.Length; v++) view.variants.Add(Look(work.Transform, v));

        var stack = Stack(work.Transform, kind);
        view.productsCarrier = stack;
        var collecting = go.AddComponent<CollectingModule>();
        collecting._productsCarriers = [stack];
        collecting._takingOutDelay = BankTuning.DeskTakingOutDelay;
        go.AddComponent<CashierDeskCapacityValueProvider>();
        stack._useValueProviderForCapacity = true;
        stack._capacityProvider = go.GetComponent<CashierDeskCapacityValueProvider>();

        var visitorPoint = new GameObject("Visitor Point", go.Transform);
        visitorPoint.Transform.LocalPosition = VisitorPointOffset;
        view.visitorProcessPoint = visitorPoint.Transform;
        var managerPoint = new GameObject("Manager Point", go.Transform);
        managerPoint.Transform.LocalPosition = ManagerPointOffset;
        managerPoint.Transform.LocalRotation = Quat.Euler(0f, -90f, 0f);
        view.vaultManagerCollectFundsPoint = managerPoint.Transform;

        WorkSpot(go, view, work.Transform);
        Cashier(view, work.Transform);
        var opening = BankPaySections.Section<UnitPaySection>(go.Transform, DeskName(i) + " Opening", OpenSectionOffset, "OPEN DESK", BankLook.PaySpot);
        // The outline of the desk to come shows with its section.
        ContentShapes.Shape(opening.Transform, Cube, "Ghost", new Vector3(0f, 0.03f, 0f) - OpenSectionOffset, new Vector3(2.6f, 0.02f, 1f), BankLook.Ghost);
        view.buyCashierPaySection = BankPaySections.Section<UpgradePaySection>(work.Transform, DeskName(i) + " Cashier", HireSectionOffset, "HIRE CASHIER", BankLook.PaySpotHire);
        view.upgradePaySection = BankPaySections.Section<UpgradePaySection>(work.Transform, DeskName(i) + " Upgrade", UpgradeSectionOffset, "UPGRADE DESK", BankLook.PaySpotUpgrade);
        go.AddComponent<GameObjectContext>().Installers.Add(go.AddComponent<CashierDeskInstaller>());
    }

    /// <summary>Look <paramref name="level"/>: the counter in its colour with a marble top, a brass rail from the second level and a lamp on the third.</summary>
    private static Transform Look(Transform work, int level)
    {
        var look = new GameObject("Look " + (level + 1), work).Transform;
        var wood = BankLook.DeskLooks[level];
        ContentShapes.Shape(look, Cube, "Counter", new Vector3(0f, 0.45f, 0f), new Vector3(2.6f, 0.9f, 1f), wood);
        ContentShapes.Shape(look, Cube, "Top", new Vector3(0f, 0.94f, 0f), new Vector3(2.75f, 0.08f, 1.12f), BankLook.DeskTop);
        ContentShapes.Shape(look, Cube, "Panel", new Vector3(0f, 0.45f, -0.51f), new Vector3(2.2f, 0.6f, 0.02f), wood * 0.8f + Color.White * 0.2f);
        if (level >= 1)
        {
            ContentShapes.Shape(look, Cube, "Rail", new Vector3(0f, 1.35f, 0.45f), new Vector3(2.6f, 0.05f, 0.05f), BankLook.Brass);
            BankParts.Glass(look, Cube, "Glass", new Vector3(-0.5f, 1.3f, 0.45f), new Vector3(1.5f, 0.7f, 0.02f), Vector3.Zero, BankLook.Glass);
        }
        if (level >= 2)
        {
            ContentShapes.Shape(look, Cylinder, "Lamp Post", new Vector3(-1.1f, 1.2f, 0.2f), new Vector3(0.05f, 0.25f, 0.05f), BankLook.Brass);
            ContentShapes.Shape(look, Sphere, "Lamp", new Vector3(-1.1f, 1.5f, 0.2f), new Vector3(0.25f), new Color(1f, 0.95f, 0.7f, 1f));
        }
        look.GameObject.SetActive(level == 0);
        return look;
    }

    /// <summary>The desk's stack on the counter: a carrier of one kind, the storage the manager and the player take from at the collect point, and its count.</summary>
    private static ArrangeChildrenProductsCarrier Stack(Transform work, ProductDataConfig kind)
    {
        var stackGo = new GameObject("Stack", work);
        stackGo.Transform.LocalPosition = StackOffset;
        var stack = stackGo.AddComponent<ArrangeChildrenProductsCarrier>();
        stack._childrenArranger = IdleArcadeTestParts.Grid(stackGo, stackGo, (int)BankTuning.DeskCapacity[^1]);
        stack._acceptableDataConfigs = [kind];
        var storage = stackGo.AddComponent<CarrierProductStorage>();
        storage._dataConfig = kind;
        storage._gettingOutDelay = BankTuning.DeskTakingOutDelay;
        var take = stackGo.AddComponent<ProductStorageInteractItem>();
        take._continued = true;
        take._instant = true;
        var zoneAt = ManagerPointOffset - StackOffset;
        BankParts.Zone(stackGo.Transform, new Vector3(zoneAt.X, -StackOffset.Y, zoneAt.Z), new Vector2(1.5f, 1.5f), BankLook.Zone);

        // Low and small: a taller sign hid the head of the visitor being served behind the counter.
        var display = BankParts.Sign(stackGo.Transform, "Amount", 1.05f, "", new Color(0.08f, 0.09f, 0.13f, 0.85f), 36f, 150f);
        var displayRoot = display.Transform.Parent!.Parent!.GameObject;
        displayRoot.SetActive(false);
        var amount = displayRoot.AddComponent<ProductsAmountDisplay>();
        amount._productsCarrier = stack;
        amount._txtAmount = display;
        var attention = new GameObject("Empty", display.Transform.Parent!).AddComponent<Text>();
        var rt = attention.GetComponent<RectTransform>()!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        attention.FontSize = 30f;
        attention.Color = new Color(1f, 0.85f, 0.4f, 1f);
        attention.Alignment = TextAnchor.MiddleCenter;
        attention.RaycastTarget = false;
        attention.Value = "EMPTY";
        amount._txtAttention = attention;
        displayRoot.SetActive(true);
        return stack;
    }

    /// <summary>Where the player works the desk: a mat south of it, the desk's interact item reached only through it.</summary>
    private static void WorkSpot(GameObject desk, CashierDeskUnitView view, Transform work)
    {
        var spotGo = new GameObject("Work Spot", work);
        spotGo.Transform.LocalPosition = WorkSpotOffset;
        var spot = spotGo.AddComponent<AttractInteractSpot>();
        var zone = BankParts.Zone(spotGo.Transform, Vector3.Zero, new Vector2(1.6f, 1.3f), new Color(1f, 0.9f, 0.5f, 0.55f));
        spot.collider = zone.GetComponent<BoxCollider>();
        spot._visual = zone;
        spot._spot = spotGo.Transform;
        view.workInteractSpot = spot;
        var item = desk.AddComponent<CashierDeskInteractItem>();
        item._continued = true;
        item._instant = true;
        item._useSpots = true;
        item._spots.Add(spot);
        view.interactItem = item;
    }

    /// <summary>The hired cashier: a figure behind the counter, hidden until hired.</summary>
    private static void Cashier(CashierDeskUnitView view, Transform work)
    {
        var go = new GameObject("Cashier", work);
        go.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        BankCharacterBuild.Figure(go.Transform, BankLook.Cashier, BankLook.Brass, true);
        go.AddComponent<CashierCharacter>();
        view.cashierAnimator = go.AddComponent<Animator>();
        go.SetActive(false);
    }
}
