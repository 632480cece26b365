using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.UI;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Components.Units.Modules;
using GameCore.GameScene.Controllers.ObjectContext.Vault;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using GameCore.GameScene.Saves;
using GameCore.GameScene.Spine;
using GameCore.GameScene.UI.Dialogs;
using QueltCore.Content.BankDialogs;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Views.UI.Windows;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using TestSupport;

namespace Game.Tests.Bank.Ui;

/// <summary>
/// The window services with the bank's dialog templates, a scene registry holding a bare vault (its record on floor
/// "Bank1" and a fill display, nothing else) and gameplay settings where gems and ingots have the ids "Gem" and
/// "Ingot" and each escaped robber takes 150 at every robbery count.
/// </summary>
internal sealed class DialogWorld : IDisposable
{
    public const int PerRobber = 150;

    public readonly TempDataFolder Folder = new();
    public readonly WindowFactoryWorld Windows = new();
    public readonly SceneRefsRegistry Refs = new();
    public readonly VaultSaveData Record = new("Bank1", null);
    public readonly GameplaySettings Settings = new()
    {
        gemConfig = new ProductDataConfig { id = "Gem" },
        ingotConfig = new ProductDataConfig { id = "Ingot" },
        stolenAmountConfig = new UpgradePropertyDataConfig(),
    };

    public DialogWorld()
    {
        Settings.stolenAmountConfig!.valueConfig.start = PerRobber;
        var vault = new GameObject("Vault");
        vault.SetActive(false);
        var view = vault.AddComponent<VaultUnitView>();
        new GameObject("Fill", vault.Transform).AddComponent<VaultFillmentModule>();
        view.collectController = new VaultCollectController { vaultUnitView = view, saveData = Record };
        Refs.vaultUnitView = view;
        Windows.World.Container.BindInstance(Refs);
    }

    public T Open<T>(GameObject template) where T : UIWindow
    {
        var window = Windows.InFrame(() => Windows.Factory.Create<T>(template))!;
        if (window is RobberyUIDialog robbery)
        {
            robbery.gameplaySettings = Settings;
            robbery.random = new RandomSource(7);
        }
        return window;
    }

    public static void Press(Button button) => button.OnPointerClick(new PointerEventData(null) { Button = InputButton.Left });

    public void Dispose()
    {
        Windows.Dispose();
        Record.Dispose();
        Folder.Dispose();
    }
}
