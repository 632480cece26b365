using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Installers;
using QueltCore.Content.GameScene;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Tiny.PointsCollectors;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Units;
using static Engine.Rendering.PrimitiveType;
using static QueltCore.Content.Bank.BankLayout;

namespace QueltCore.Content.Bank;

/// <summary>
/// The hall lines list and its lines, line i running north from desk i: its wait points (front first), the way its
/// visitors face (south, to the desk), rope posts in three looks (one per line level) under its work section, its
/// opening section (free: a line opens as its desk does) and its upgrade section at its tail. The list holds the
/// all-lines upgrade section, the two benches at the hall's sides and the two fencings between the lines, each with
/// one look per all-lines level.
/// </summary>
public static class BankHallLinesBuild
{
    public const string ListName = "Hall Lines";

    public static HallLineUnits Build(Transform parent)
    {
        var go = new GameObject(ListName, parent);
        var units = go.AddComponent<HallLineUnits>();
        // Only the next unit on sale shows; those after it appear as they come up.
        units._hideWhenLocked = true;
        units._priceConfig = new UpgradePropertyDataConfig { id = "BankLineOpening", valueConfig = BankDesksBuild.Preset(BankTuning.LineOpenPrices) };
        units.upgradePriceConfig = new UpgradePropertyDataConfig { id = "BankLinesLook", valueConfig = BankDesksBuild.Preset(BankTuning.AllLinesUpgradePrices) };
        units.upgradePaySection = BankPaySections.Section<UpgradePaySection>(go.Transform, "BankLinesLook", LinesUpgradeSection, "HALL LOOK", BankLook.PaySpotUpgrade);
        units.benches.Add(Bench(go.Transform, "Bench West", -11.5f));
        for (var i = 0; i < DeskX.Length; i++)
        {
            Line(go.Transform, i);
            if (i + 1 < DeskX.Length) units.fencings.Add(Fencing(go.Transform, "Fencing " + (i + 1), (DeskX[i] + DeskX[i + 1]) / 2f));
        }
        units.benches.Add(Bench(go.Transform, "Bench East", 11.5f));
        go.AddComponent<GameObjectContext>().Installers.Add(go.AddComponent<HallLinesInstaller>());
        return units;
    }

    public static string LineName(int index) => "Hall Line " + (index + 1);

    private static void Line(Transform parent, int i)
    {
        var go = new GameObject(LineName(i), parent);
        go.Transform.LocalPosition = new Vector3(DeskX[i], 0f, DeskRowZ);
        var view = go.AddComponent<HallLineUnitView>();
        view.upgradePriceConfig = new UpgradePropertyDataConfig { id = "BankLineUpgrade" + i, priceConfig = BankDesksBuild.Preset(BankTuning.LineUpgradePrices) };

        var points = new GameObject("Wait Points", go.Transform);
        var collector = points.AddComponent<CustomPoints>();
        for (var k = 0; k < WaitPoints; k++)
        {
            var point = new GameObject("Wait Point " + k, points.Transform);
            point.Transform.LocalPosition = FirstWaitOffset + new Vector3(0f, 0f, WaitGap * k);
            collector._trsPoints.Add(point.Transform);
        }
        view.waitLinePoints = collector;
        var look = new GameObject("Look Direction", go.Transform);
        look.Transform.LocalPosition = VisitorPointOffset + new Vector3(0f, 0f, -1f);
        look.Transform.LocalRotation = Quat.LookRotation(-Vector3.UnitZ);
        view.visitorStandLookDirection = look.Transform;

        var work = new GameObject("Work", go.Transform);
        work.AddComponent<WorkSection>();
        for (var v = 0; v < BankLook.LineLooks.Length; v++) view.variants.Add(Posts(work.Transform, v));
        BankPaySections.Section<UnitPaySection>(go.Transform, LineName(i) + " Opening", LineSectionOffset, "OPEN LINE", BankLook.PaySpot);
        view.upgradePaySection = BankPaySections.Section<UpgradePaySection>(work.Transform, LineName(i) + " Upgrade", LineSectionOffset, "UPGRADE LINE", BankLook.PaySpotUpgrade);
        go.AddComponent<GameObjectContext>().Installers.Add(go.AddComponent<HallLineInstaller>());
    }

    /// <summary>Look <paramref name="level"/>: rope posts along both sides of the queue, the rope on the second level on, a carpet on the third.</summary>
    private static Transform Posts(Transform work, int level)
    {
        var look = new GameObject("Look " + (level + 1), work).Transform;
        var length = WaitGap * (WaitPoints - 1);
        var start = FirstWaitOffset.Z;
        if (level >= 2)
            ContentShapes.Shape(look, Cube, "Carpet", new Vector3(0f, 0.03f, start + length / 2f), new Vector3(1.3f, 0.01f, length + 1.4f), BankLook.Carpet);
        foreach (var side in new[] { -0.85f, 0.85f })
        {
            for (var k = 0; k <= 2; k++)
            {
                var z = start - 0.5f + (length + 1f) * k / 2f;
                ContentShapes.Shape(look, Cylinder, "Foot", new Vector3(side, 0.03f, z), new Vector3(0.4f, 0.03f, 0.4f), BankLook.SteelDark);
                ContentShapes.Shape(look, Cylinder, "Post", new Vector3(side, 0.5f, z), new Vector3(0.16f, 0.5f, 0.16f), BankLook.LineLooks[level]);
                ContentShapes.Shape(look, Sphere, "Knob", new Vector3(side, 1.04f, z), new Vector3(0.26f), BankLook.LineLooks[level]);
            }
            if (level >= 1)
                ContentShapes.Shape(look, Cube, "Rope", new Vector3(side, 0.88f, start + length / 2f), new Vector3(0.08f, 0.08f, length + 1f), BankLook.Rope);
        }
        look.GameObject.SetActive(level == 0);
        return look;
    }

    /// <summary>A bench along the hall's side: plain, with a back, then cushioned.</summary>
    private static Transform Bench(Transform parent, string name, float x)
    {
        var root = new GameObject(name, parent).Transform;
        root.LocalPosition = new Vector3(x, 0f, BenchZ);
        for (var level = 0; level < 3; level++)
        {
            var look = new GameObject("Look " + (level + 1), root).Transform;
            ContentShapes.Shape(look, Cube, "Seat", new Vector3(0f, 0.52f, 0f), new Vector3(1f, 0.08f, 3.3f), level == 0 ? BankLook.Bench : BankLook.Brass);
            if (level >= 1) ContentShapes.Shape(look, Cube, "Back", new Vector3(MathF.Sign(x) * 0.45f, 0.95f, 0f), new Vector3(0.1f, 0.8f, 3.3f), BankLook.Bench);
            if (level >= 2) ContentShapes.Shape(look, Cube, "Cushion", new Vector3(0f, 0.6f, 0f), new Vector3(0.85f, 0.1f, 3f), BankLook.Carpet);
            look.GameObject.SetActive(level == 0);
        }
        // After the looks: the upgrade takes child i as the look of level i.
        BankParts.Solid(root, "Seat Body", new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 3.2f), BankLook.Bench);
        return root;
    }

    /// <summary>A fencing between two lines: a low rail, a rail with panels, then glass panels on brass.</summary>
    private static Transform Fencing(Transform parent, string name, float x)
    {
        var root = new GameObject(name, parent).Transform;
        var length = WaitGap * WaitPoints + 1f;
        var z = DeskRowZ + FirstWaitOffset.Z + length / 2f - 1f;
        root.LocalPosition = new Vector3(x, 0f, z);
        for (var level = 0; level < 3; level++)
        {
            var look = new GameObject("Look " + (level + 1), root).Transform;
            ContentShapes.Shape(look, Cube, "Rail", new Vector3(0f, 0.85f, 0f), new Vector3(0.25f, 0.08f, length), level == 0 ? BankLook.Fence : BankLook.Brass);
            if (level >= 1) ContentShapes.Shape(look, Cube, "Panel", new Vector3(0f, 0.45f, 0f), new Vector3(0.08f, 0.7f, length - 0.3f), BankLook.WallBase);
            if (level >= 2) BankParts.Glass(look, Cube, "Glass", new Vector3(0f, 1.25f, 0f), new Vector3(0.05f, 0.7f, length - 0.3f), Vector3.Zero, BankLook.Glass);
            look.GameObject.SetActive(level == 0);
        }
        // After the looks: the upgrade takes child i as the look of level i.
        BankParts.Solid(root, "Fence Body", new Vector3(0f, 0.4f, 0f), new Vector3(0.2f, 0.8f, length), BankLook.Fence);
        return root;
    }
}
