using System.Numerics;
using Engine.Core;
using GameCore.GameScene.Misc;
using QueltCore.Content.GameScene;
using QueltCore.Content.IdleArcade;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's money piles: a tray of bills on the floor that a character stepping on takes in full, saved under its
/// object's name in the floor's save domain (read from the floor's identity, so a pile's money and the records it
/// moves between are in one file).
/// </summary>
public static class BankMoneyPiles
{
    private static BoundsMB? s_bill;

    public static MoneyStorageModule Pile(Transform parent, string name, Vector3 at, int startAmount)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var module = go.AddComponent<MoneyStorageModule>();
        module._useSaveDomain = true;
        module._useValueProviderForSaveDomain = true;
        module._saveDomainProvider = go.AddComponent<LevelBankIdValueProvider>();

        var pileGo = new GameObject("Pile", go.Transform);
        BankParts.Patch(pileGo.Transform, "Tray", Vector3.Zero, new Vector2(1.6f, 1.3f), BankLook.WallBase, 0.02f);
        var pile = pileGo.AddComponent<MoneyStorage>();
        pile._id = name;
        pile._moneyPrefab = Bill();
        pile._childrenArranger = IdleArcadeTestParts.Pile(pileGo, BankTuning.MaxBillsShown, 2, 3);
        pile._amountPerOneOnRestore = BankTuning.MoneyPerBill;
        pile._maxAmountOnRestore = BankTuning.MaxBillsShown;
        pile._startAmount = startAmount;
        pileGo.AddComponent<MoneyStorageInteractItem>()._instant = true;
        BankParts.Zone(pileGo.Transform, Vector3.Zero, new Vector2(1.8f, 1.8f), new(0.3f, 0.75f, 0.3f, 0.35f));
        module._moneyStorage = pile;
        return module;
    }

    /// <summary>One green bill, every pile's template (kept for the process: templates are never drawn).</summary>
    private static BoundsMB Bill()
    {
        if (s_bill) return s_bill!;
        var template = GameObject.CreateTemplate("Bank Bill", true);
        ContentShapes.Shape(template.Transform, Cube, "Look", Vector3.Zero, new Vector3(0.5f, 0.05f, 0.26f), BankLook.Bill);
        ContentShapes.Shape(template.Transform, Cube, "Band", new Vector3(0f, 0.001f, 0f), new Vector3(0.12f, 0.052f, 0.262f), BankLook.Shirt);
        var bounds = template.AddComponent<BoundsMB>();
        bounds._size = new Vector3(0.5f, 0.05f, 0.26f);
        return s_bill = bounds;
    }
}
