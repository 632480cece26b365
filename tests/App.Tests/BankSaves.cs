using System.Globalization;
using Engine.Hosting;
using GameCore.GameScene.Controllers.ObjectContext.CashierDesk;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Saves;
using QueltCore.Content;
using QueltCore.Content.Bank;
using QueltCore.Content.GameScene;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace App.Tests;

/// <summary>
/// What the bank floor left on disk in a data folder, read as a new run reads it (caches cleared, a host of its own,
/// a batch a killed run left finished first): the balance, the desks' pile (the welcome money until it is first saved)
/// and the vault's, each desk's stack, the vault's fill, the scenario's task, and every level the bank sells (see
/// <see cref="Names"/>) as "name=level" in <see cref="Levels"/>. <see cref="Paid"/> is what lies paid into the next
/// levels, <see cref="Spent"/> what the levels bought cost, so <see cref="Owned"/> (balance, piles, paid in and bought)
/// is every coin the player has had.
/// </summary>
internal sealed record BankSaves(double Balance, int DesksPile, int VaultPile, string Stacks, int VaultFill, int Task, string Levels, int Paid, int Spent)
{
    public const int Desks = 3;
    public const string Domain = GameSceneContent.BankFloorId;

    public double Owned => Balance + DesksPile + VaultPile + Paid + Spent;

    /// <summary>What the player holds and has paid, leaving out the desks' pile (which visitors fill).</summary>
    public double Held => Owned - DesksPile;

    /// <summary>What the player holds and has paid, leaving out both piles (which visitors and deposits fill).</summary>
    public double Purse => Held - VaultPile;

    public int Stack(int desk) => int.Parse(Stacks.Split(',')[desk], CultureInfo.InvariantCulture);

    /// <summary>The level saved under <paramref name="name"/>, one of <see cref="Names"/>.</summary>
    public int Level(string name) => LevelsBut(null).TryGetValue(name, out var level) ? level
        : throw new ArgumentException($"Name one of: {string.Join(", ", Names)}.", nameof(name));

    /// <summary>Every level but <paramref name="left"/>, for what must not move while it is bought.</summary>
    public Dictionary<string, int> LevelsBut(string? left) =>
        Levels.Split(',').Select(p => p.Split('=')).Where(p => p[0] != left)
            .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));

    /// <summary>A level the bank sells: its name here, its save key, and what each level costs.</summary>
    private sealed record Sold(string Name, string Key, double[] Prices, bool Opening = false);

    private static readonly Sold[] All = BuildSold();

    /// <summary>The levels' names: "desks" and "lines" (units opened), "desk{i}Upgrade", "desk{i}Cashier", "line{i}Upgrade", "allDesks", "allLines", "vault", "manager", "managerUpgrade".</summary>
    public static IEnumerable<string> Names => All.Select(s => s.Name);

    private static Sold[] BuildSold()
    {
        var sold = new List<Sold>
        {
            new("desks", "CashierDesksOpening", BankTuning.DeskOpenPrices, Opening: true),
            new("lines", "HallLinesOpening", BankTuning.LineOpenPrices, Opening: true),
        };
        for (var i = 0; i < Desks; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            sold.Add(new("desk" + n + "Upgrade", "CashierDeskUpgrade" + n, BankTuning.DeskUpgradePrices));
            sold.Add(new("desk" + n + "Cashier", DeskName(i) + "CashierDeskCashier", [BankTuning.CashierPrices[i]]));
            sold.Add(new("line" + n + "Upgrade", "HallLineUpgrade" + n, BankTuning.LineUpgradePrices));
        }
        sold.Add(new("allDesks", "CashierDesksUpgrade", BankTuning.AllDesksUpgradePrices));
        sold.Add(new("allLines", "HallLinesUpgrade", BankTuning.AllLinesUpgradePrices));
        sold.Add(new("vault", "VaultUpgrade", BankTuning.VaultUpgradePrices));
        sold.Add(new("manager", BankVaultBuild.VaultName + "VaultManagerHire", BankTuning.ManagerHirePrice));
        sold.Add(new("managerUpgrade", "VaultManagerUpgrade", BankTuning.ManagerUpgradePrices));
        return [.. sold];
    }

    public static BankSaves Read(string dataFolder)
    {
        TempDataFolder.Restart();
        using var host = new HeadlessHost(dataPath: dataFolder);
        SettingsContent.Register();
        using var coins = new PlayerSoftCurrencyCollectModel();
        var levels = new List<string>();
        var (paid, spent) = (0, 0);
        foreach (var sold in All)
        {
            var (level, payed) = Record(sold);
            levels.Add(sold.Name + "=" + level.ToString(CultureInfo.InvariantCulture));
            paid += payed;
            spent += Sum(sold.Prices, level);
        }
        var stacks = Enumerable.Range(0, Desks).Select(i => Int(DeskName(i) + CashierDeskCollectController.SaveSuffix));
        var saves = new BankSaves(coins.total, Int(BankDesksBuild.DesksPileName + MoneyStorage.SaveSuffix, BankTuning.StartMoney),
            Int(BankVaultBuild.VaultPileName + MoneyStorage.SaveSuffix), string.Join(",", stacks), new VaultSaveData(Domain, null).value.fillAmount,
            Int(GameScenarioController.TaskIndexKey), string.Join(",", levels), paid, spent);
        TempDataFolder.Restart();
        return saves;
    }

    /// <summary>
    /// Writes a start for the bank into an empty data folder, as earlier play would have left it: a balance, empty
    /// piles, the scenario at task <paramref name="task"/>, the vault filled to <paramref name="fill"/>, and
    /// the levels bought ("name=level,...", names of <see cref="Names"/>; the others at 0), nothing paid into the next.
    /// The levels must agree with the task, as play leaves them: a task passed has its level bought, one not reached has
    /// not. <paramref name="stacks"/> ("n,n,n") puts products on the desks' stacks.
    /// </summary>
    public static void Seed(string dataFolder, double balance, int task, int fill, string levels, string stacks = "")
    {
        TempDataFolder.Restart();
        using (var host = new HeadlessHost(dataPath: dataFolder))
        {
            SettingsContent.Register();
            using var coins = new PlayerSoftCurrencyCollectModel();
            if (balance > 0d) coins.Earn(balance, "Test", "Seed", true);
            new TheSaveProperty<int>(BankDesksBuild.DesksPileName + MoneyStorage.SaveSuffix, BankTuning.StartMoney, Domain).value = 0;
            new TheSaveProperty<int>(GameScenarioController.TaskIndexKey, 0, Domain).value = task;
            new VaultSaveData(Domain, null).value.fillAmount = fill;
            var stack = stacks.Split(',', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < stack.Length; i++)
                new TheSaveProperty<int>(DeskName(i) + CashierDeskCollectController.SaveSuffix, 0, Domain).value = int.Parse(stack[i], CultureInfo.InvariantCulture);
            var pairs = levels.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).ToList();
            if (pairs.GroupBy(p => p[0]).FirstOrDefault(g => g.Count() > 1) is { } twice)
                throw new ArgumentException($"Give {twice.Key} one level.", nameof(levels));
            foreach (var pair in pairs)
            {
                var sold = All.FirstOrDefault(s => s.Name == pair[0]) ?? throw new ArgumentException($"Name one of: {string.Join(", ", Names)}.", nameof(levels));
                var level = int.Parse(pair[1], CultureInfo.InvariantCulture);
                if (sold.Opening) new SequentialOpeningUnitsSaveData(sold.Key, 0, Domain, null).value.payedCount = level;
                else new IncUpPayingSaveData(sold.Key, null, Domain).value.rate = level;
            }
        }
        TempDataFolder.Restart();
    }

    private static (int Level, int Payed) Record(Sold sold)
    {
        if (sold.Opening)
        {
            var opening = new SequentialOpeningUnitsSaveData(sold.Key, 0, Domain, null).value;
            return (opening.payedCount, opening.payed);
        }
        var upgrade = new IncUpPayingSaveData(sold.Key, null, Domain).value;
        return (upgrade.rate, upgrade.payed);
    }

    private static int Int(string key, int start = 0) => new TheSaveProperty<int>(key, start, Domain).value;

    /// <summary>The name of desk <paramref name="index"/>'s object: its records are saved under it.</summary>
    public static string DeskName(int index) => BankDesksBuild.DeskName(index);

    private static int Sum(double[] prices, int bought) => (int)prices.Take(bought).Sum();
}
