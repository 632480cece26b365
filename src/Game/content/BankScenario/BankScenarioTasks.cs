using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.DataConfigs.Scenario;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Accepts;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Brings;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;
using QueltCore.Content.Bank;
using QueltCore.Content.GameScene;
using static QueltCore.Content.GameScene.IconsContent;

namespace QueltCore.Content.BankScenario;

/// <summary>
/// The bank's scenario, in play order: open the coin desk and its line, serve the first visitors and carry their
/// coins to the vault, make the desk better and hire its cashier; open the gem desk and its line, bring gems, fill
/// the vault and raise its dome, hire and train the vault manager; improve the first line, open the ingot desk and
/// its line, let it serve, hire the second cashier, and finally fill the vault again for its last dome. Every task
/// kind appears; the opening, hiring and dome tasks carry a reward. Prices come from the floor's own tuning. Every task
/// that shows something new (a desk, a line, a cashier, the manager, a dome) swings the camera to it when it comes
/// up; the others only when their card is tapped.
/// </summary>
public static class BankScenarioTasks
{
    public const int ServeAmount = 5;
    public const int BringAmount = 5;

    public static readonly Color OpenColor = new(0.3f, 0.65f, 0.95f, 1f);
    public static readonly Color HireColor = new(0.95f, 0.55f, 0.3f, 1f);
    public static readonly Color UpgradeColor = new(0.45f, 0.85f, 0.4f, 1f);
    public static readonly Color VaultColor = new(0.95f, 0.8f, 0.3f, 1f);

    public static ScenarioTasksGroupDataConfig Build(BankProductsContent products)
    {
        var group = new ScenarioTasksGroupDataConfig { Name = "BankScenario" };
        group.Add(Task(new OpenCashierDeskScenarioTaskDataConfig { index = 0 }, "Open Cashier Desk", Open(), true, attention: true));
        group.Add(Task(new OpenHallLineScenarioTaskDataConfig { index = 0 }, "Open Hall Line", Open(), false, attention: true));
        group.Add(Task(new AcceptProductsScenarioTaskDataConfig { productConfig = products.Coin, amount = ServeAmount }, "Serve Visitors", products.Coin.icon, false));
        group.Add(Task(new BringProductsToVaultScenarioTaskDataConfig { productConfig = products.Coin, amount = BringAmount, showCompassForwardPointer = true }, "Bring Coins To Vault", products.Coin.icon, false));
        group.Add(Task(new UpgradeCashierDeskScenarioTaskDataConfig { index = 0 }, "Upgrade Cashier Desk", Upgrade(), false));
        group.Add(Task(new HireCashierForDeskScenarioTaskDataConfig { index = 0 }, "Hire Cashier", Hire(), true, attention: true));
        group.Add(Task(new OpenCashierDeskScenarioTaskDataConfig { index = 1 }, "Open Gem Desk", Open(), true, attention: true));
        group.Add(Task(new OpenHallLineScenarioTaskDataConfig { index = 1 }, "Open Second Line", Open(), false, attention: true));
        group.Add(Task(new BringProductsToVaultScenarioTaskDataConfig { productConfig = products.Gem, amount = BringAmount }, "Bring Gems To Vault", products.Gem.icon, false));
        group.Add(Task(new FillVaultToMilestoneScenarioTaskDataConfig(), "Fill The Vault", Vault(), false));
        group.Add(Task(new UpgradeVaultScenarioTaskDataConfig(), "Upgrade The Vault", Vault(), true, attention: true));
        group.Add(Task(new HireVaultManagerScenarioTaskDataConfig(), "Hire Vault Manager", Hire(), true, attention: true));
        group.Add(Task(new UpgradeVaultManagerScenarioTaskDataConfig(), "Upgrade Vault Manager", Upgrade(), false));
        group.Add(Task(new UpgradeHallLineScenarioTaskDataConfig { index = 0 }, "Upgrade Hall Line", Upgrade(), false));
        group.Add(Task(new OpenCashierDeskScenarioTaskDataConfig { index = 2 }, "Open Ingot Desk", Open(), true, attention: true));
        group.Add(Task(new OpenHallLineScenarioTaskDataConfig { index = 2 }, "Open Third Line", Open(), false, attention: true));
        group.Add(Task(new AcceptProductsScenarioTaskDataConfig { productConfig = products.Ingot, amount = ServeAmount }, "Serve Ingot Visitors", products.Ingot.icon, false));
        group.Add(Task(new HireCashierForDeskScenarioTaskDataConfig { index = 1 }, "Hire Gem Cashier", Hire(), true, attention: true));
        group.Add(Task(new FillVaultToMilestoneScenarioTaskDataConfig(), "Fill The Vault Again", Vault(), false));
        group.Add(Task(new UpgradeVaultScenarioTaskDataConfig(), "Build The Last Dome", Vault(), true, attention: true));
        group.OnEnable();
        return group;
    }

    private static T Task<T>(T config, string description, Sprite? icon, bool hasReward, bool attention = false) where T : ScenarioTaskDataConfig
    {
        config.Name = description;
        config.cameraAttentionOnRun = attention;
        config.description = description;
        config.icon = icon;
        config.hasReward = hasReward;
        return config;
    }

    private static Sprite Open() => Badge("TaskOpen", OpenColor, Glyph.Pick);
    private static Sprite Hire() => Badge("TaskHire", HireColor, Glyph.Glove);
    private static Sprite Upgrade() => Badge("TaskUpgrade", UpgradeColor, Glyph.Boots);
    private static Sprite Vault() => Badge("TaskVault", VaultColor, Glyph.Bar);
}
