using Engine.Hosting;
using GameCore.GameScene.Controllers.ObjectContext.CashierDesk;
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
/// a batch a killed run left finished first): the balance, the desks' pile (the welcome money until it is first saved) and the vault's, each desk's stack, the
/// desks' and lines' openings (count bought, paid into the next), each desk's upgrade and hire (level, paid into the
/// next), and the vault's fill. <see cref="Spent"/> is what the levels bought cost, so <see cref="Owned"/> (balance,
/// piles, paid in and bought) is every coin the player has had.
/// </summary>
internal sealed record BankSaves(double Balance, int DesksPile, int VaultPile, string Stacks, int DesksOpen, int DeskPaid, int LinesOpen, int LinePaid,
    string Upgrades, string Hires, int UpgradePaid, int HirePaid, int Spent, int VaultFill)
{
    public const int Desks = 3;

    public double Owned => Balance + DesksPile + VaultPile + DeskPaid + LinePaid + UpgradePaid + HirePaid + Spent;

    /// <summary>What the player holds and has paid, leaving out the desks' pile (which visitors fill).</summary>
    public double Held => Owned - DesksPile;

    public int Stack(int desk) => int.Parse(Stacks.Split(',')[desk], System.Globalization.CultureInfo.InvariantCulture);

    public static BankSaves Read(string dataFolder)
    {
        TempDataFolder.Restart();
        using var host = new HeadlessHost(dataPath: dataFolder);
        SettingsContent.Register();
        const string domain = GameSceneContent.BankFloorId;
        using var coins = new PlayerSoftCurrencyCollectModel();
        int Int(string key, int start = 0) => new TheSaveProperty<int>(key, start, domain).value;
        var desks = new SequentialOpeningUnitsSaveData("CashierDesksOpening", 0, domain, null).value;
        var lines = new SequentialOpeningUnitsSaveData("HallLinesOpening", 0, domain, null).value;
        var upgrades = new IncUpPayingSaveData.InternalSaveData[Desks];
        var hires = new IncUpPayingSaveData.InternalSaveData[Desks];
        var stacks = new int[Desks];
        var spent = Sum(BankTuning.DeskOpenPrices, desks.payedCount) + Sum(BankTuning.LineOpenPrices, lines.payedCount);
        for (var i = 0; i < Desks; i++)
        {
            var desk = DeskName(i);
            stacks[i] = Int(desk + CashierDeskCollectController.SaveSuffix);
            upgrades[i] = new IncUpPayingSaveData("CashierDeskUpgrade" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), null, domain).value;
            hires[i] = new IncUpPayingSaveData(desk + "CashierDeskCashier", null, domain).value;
            spent += Sum(BankTuning.DeskUpgradePrices, upgrades[i].rate) + (hires[i].rate > 0 ? (int)BankTuning.CashierPrices[i] : 0);
        }
        var saves = new BankSaves(coins.total, Int("Desks Money" + MoneyStorage.SaveSuffix, BankTuning.StartMoney), Int("Vault Money" + MoneyStorage.SaveSuffix),
            string.Join(",", stacks), desks.payedCount, desks.payed, lines.payedCount, lines.payed,
            string.Join(",", upgrades.Select(u => u.rate)), string.Join(",", hires.Select(h => h.rate)),
            upgrades.Sum(u => u.payed), hires.Sum(h => h.payed), spent, new VaultSaveData(domain, null).value.fillAmount);
        TempDataFolder.Restart();
        return saves;
    }

    /// <summary>The name of desk <paramref name="index"/>'s object: its records are saved under it.</summary>
    public static string DeskName(int index) => "Cashier Desk " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int Sum(double[] prices, int bought) => (int)prices.Take(bought).Sum();
}
