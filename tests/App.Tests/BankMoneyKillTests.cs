using Xunit.Abstractions;
using System.Numerics;
using QueltCore.Content.Bank;
using QueltCore.Game.Models.GameCurrencies;
using QueltSDK.Modules.IdleArcade.Misc;
using static App.Tests.AppWriteStops;

namespace App.Tests;

/// <summary>
/// The bank floor's money under kills of the real App process. Each case starts from a data folder in a given state,
/// records the banker's joystick drags in this process, and plays them in App processes on copies of the folder: one
/// run halted at every write to its saves (every state a kill leaves is read and checked), then runs killed at halts
/// drawn from a seeded generator among those where money moved. A killed folder is started again by the App, which
/// must start cleanly (a batch journal left by the kill is finished), and keep what the kill left.
/// </summary>
public sealed class BankMoneyKillTests : IDisposable
{
    private const int Seed = BankKills.Seed;

    /// <summary>Kills per case, each in an equal slice of the halts where money moved.</summary>
    private const int Kills = 3;

    private const float BankLane = -2.6f;
    private const float CorridorX = 13f;
    private const float CrossZ = 13.7f;

    private readonly TempDataFolder _data = new();
    private readonly ITestOutputHelper _output;

    private readonly BankKills _kills;

    public BankMoneyKillTests(ITestOutputHelper output)
    {
        _output = output;
        _kills = new BankKills(_data, output);
    }

    public void Dispose() => _data.Dispose();

    private static PlayerSoftCurrencyCollectModel Coins => BankWalker.Scene.Resolve<PlayerSoftCurrencyCollectModel>();

    private static int DesksPile => BankWalker.Refs.cashierDeskUnits!.moneyStorageModule!.moneyStorage!.amountCollected;

    /// <summary>From the start: the welcome money picked up, the first desk opened on its mat, then its line (round the desk row by the east corridor).</summary>
    private static void PickUpAndOpen(BankWalker w)
    {
        w.WalkVia("the desks' pile", BankLayout.DesksMoneyPile);
        Assert.True(w.StandUntil(() => DesksPile == 0 && Coins.total >= BankTuning.StartMoney, 5f), $"the welcome money was taken: {w.Why}");
        var desk = BankWalker.Desk(0);
        w.WalkVia("the first desk's opening", desk.paySection!.payPoint.Position);
        Assert.True(w.StandUntil(() => desk.isActive, 10f), $"the first desk opened: {w.Why}");
        var line = BankWalker.Refs.hallLineUnits!.list[0];
        var spot = line.paySection!.payPoint.Position;
        w.WalkVia("the first line's opening", new Vector3(BankWalker.Position.X, 0f, BankLane), new Vector3(CorridorX, 0f, BankLane),
            new Vector3(CorridorX, 0f, CrossZ), new Vector3(spot.X, 0f, CrossZ), spot);
        Assert.True(w.StandUntil(() => line.isActive, 10f), $"the first line opened: {w.Why}");
    }

    /// <summary>From the start of a bank with the first desk and line open: the banker works the desk until its stack holds six products.</summary>
    private static void Serve(BankWalker w)
    {
        var desk = BankWalker.Desk(0);
        var spot = desk.workInteractSpot!.Transform.Position;
        w.WalkVia("the first desk's work spot", spot);
        Assert.True(w.StandUntil(() => desk.productsCarrier.count >= 6, 60f), $"visitors were served: {w.Why}");
    }

    /// <summary>From the start of a bank whose first desk holds a stack: the banker takes it and hands it into the vault (keeping off the vault's pile).</summary>
    private static void Deposit(BankWalker w)
    {
        var desk = BankWalker.Desk(0);
        var collect = desk.vaultManagerCollectFundsPoint.Position;
        w.WalkVia("the first desk's stack", new Vector3(collect.X, 0f, BankLane), collect);
        Assert.True(w.StandUntil(() => desk.productsCarrier.count == 0, 6f), $"the stack was taken: {w.Why}");
        w.WalkVia("the vault", new Vector3(collect.X, 0f, BankLane), BankWalker.Refs.vaultUnitView!.interactItem.Transform.Position);
        Assert.True(w.StandUntil(() => BankWalker.Carried.count == 0, 8f), $"the products went into the vault: {w.Why}");
        w.Frames(60);
    }

    /// <summary>From the start of a bank with money: the vault's pile picked up, the first desk's upgrade bought on its mat, then its cashier hired on its own.</summary>
    private static void UpgradeAndHire(BankWalker w)
    {
        var vault = BankWalker.Refs.vaultUnitView!.moneyStorageModule!;
        w.WalkVia("the vault's pile", vault.Transform.Position);
        Assert.True(w.StandUntil(() => vault.moneyStorage!.amountCollected == 0, 5f), $"the vault's pile was taken: {w.Why}");
        var desk = BankWalker.Desk(0);
        Buy(w, desk.upgradePaySection!, () => desk.upgradeController!.rate == 1, "the desk's upgrade");
        Buy(w, desk.buyCashierPaySection!, () => desk.hireCashierController!.rate == 1, "the desk's cashier");
    }

    private static void Buy(BankWalker w, QueltSDK.Modules.IdleArcade.Components.PaySections.PaySection section, Func<bool> bought, string what)
    {
        var spot = section.payPoint.Position;
        w.WalkVia(what, spot);
        Assert.True(w.StandUntil(bought, 15f), $"{what} was bought: {w.Why}");
        w.WalkVia("off " + what, spot + new Vector3(0f, 0f, -1.8f));
    }

    private const int Earned = 600;

    private static void Earn(BankWalker w)
    {
        Coins.Earn(Earned, "Test", "Seed", true);
        w.Frames(2);
    }

    [Fact]
    public void Kills_while_the_welcome_money_is_picked_up_and_the_first_desk_and_line_are_paid_for_neither_make_nor_lose_money()
    {
        Check(Folder("start"), PickUpAndOpen, (first, halt) =>
            Assert.True(halt.Saves.Owned == BankTuning.StartMoney, $"the welcome money is all there, no more: {halt}"));
    }

    [Fact]
    public void Kills_while_visitors_pay_at_a_worked_desk_keep_whole_payments_on_the_pile_backed_by_the_stack()
    {
        Check(Played("start", PickUpAndOpen), Serve, (first, halt) =>
        {
            var (pile, stack) = (halt.Saves.DesksPile - first.Saves.DesksPile, halt.Saves.Stack(0) - first.Saves.Stack(0));
            Assert.True(halt.Saves.Held == first.Saves.Held, $"only the desks' pile moved: {halt}");
            Assert.True(Payments(pile, stack), $"the pile's {pile} new coins are whole payments for the {stack} new products on the stack: {halt}");
        });
    }

    [Fact]
    public void Kills_while_a_stack_is_carried_into_the_vault_keep_the_vault_money_with_its_fill_and_make_no_products()
    {
        Check(Played("start", PickUpAndOpen, Serve), Deposit, (first, halt) =>
        {
            var (was, now) = (first.Saves, halt.Saves);
            Assert.True(now.VaultPile - was.VaultPile == BankProductsContent.CoinDeposit * (now.VaultFill - was.VaultFill), $"the vault's money is what its fill paid: {halt}");
            Assert.True(now.VaultFill - was.VaultFill <= was.Stack(0) - now.Stack(0), $"no more went in than left the desk: {halt}");
            Assert.True(now.Owned - now.VaultPile == was.Owned - was.VaultPile, $"nothing else moved: {halt}");
        });
    }

    [Fact]
    public void Kills_while_the_vault_pile_is_picked_up_and_a_desk_upgrade_and_its_cashier_are_paid_bill_by_bill_neither_make_nor_lose_money()
    {
        // The desk's upgrade is on sale once coins have gone into the vault. The cashier, once hired, serves on its own: the desks' pile is the visitors' money, left out.
        Check(Played("start", PickUpAndOpen, Serve, Deposit, Earn), UpgradeAndHire, (first, halt) =>
            Assert.True(halt.Saves.Held == first.Saves.Held, $"what the banker holds and paid is all there, no more: {halt}"));
    }

    /// <summary>Whether <paramref name="coins"/> is what visitors of one to three products pay for <paramref name="products"/> in all.</summary>
    private static bool Payments(int coins, int products)
    {
        var pay = BankTuning.PaymentByProducts;
        for (var threes = 0; threes * 3 <= products; threes++)
            for (var twos = 0; threes * 3 + twos * 2 <= products; twos++)
            {
                var ones = products - threes * 3 - twos * 2;
                if (ones * pay[0] + twos * pay[1] + threes * pay[2] == coins) return true;
            }
        return false;
    }

    private string Played(string name, params Action<BankWalker>[] walks) => _kills.Played(name, walks);

    private string Folder(string name) => _kills.Folder(name);

    /// <summary>
    /// Records <paramref name="walk"/> on a copy of <paramref name="start"/>, runs it in an App halted at every write
    /// (each state keeps <paramref name="keeps"/>, given the first state seen), then in Apps killed at seeded halts
    /// among those where the saves had changed, each started again after the kill.
    /// </summary>
    private void Check(string start, Action<BankWalker> walk, Action<Halt, Halt> keeps)
    {
        var recording = _kills.Record(start, walk);
        var all = _kills.Halted(recording, keeps);
        var moving = all.Halts.Skip(1).Where(h => h.Saves != all.Halts[h.Write - 1].Saves).Select(h => h.Write).ToArray();
        _output.WriteLine($"seed {Seed}: money moved at {moving.Length} halts");
        Assert.True(moving.Length >= Kills, $"money moved at {moving.Length} halts of {all.Halts.Count} [seed {Seed}]:\n{string.Join("\n", all.Halts)}");

        var random = new Random(Seed);
        for (var k = 0; k < Kills; k++)
        {
            var slice = moving.Length / Kills;
            var at = moving[(k * slice) + random.Next(slice)];
            // Where money moves between files, every other kill waits for a halt inside a batch, its journal on disk.
            var inBatch = k % 2 == 0 && all.Halts.Any(h => h.Journal);
            // The writes before that halt's pass unhalted: the kill comes at the first halt from there on.
            _kills.Kill(recording, halt => halt.Journal == inBatch,
                $"at halt {at}{(inBatch ? " or after, inside a batch" : " or after, outside a batch")}", halt => keeps(all.Halts[0], halt), BankKills.KeepsAll,
                all.Halts[at - 1].Seen);
        }
    }
}
