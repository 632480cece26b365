using QueltCore.Content.Bank;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace Game.Tests.Bank.Play;

public sealed class BankPlayThroughTests
{
    /// <summary>The bank is tuned to be bought out in about twenty minutes of play; the scripted player gets a little more.</summary>
    public const float PlayLimitSeconds = 25f * 60f;

    [Fact]
    public void A_fresh_bank_is_bought_out_by_joystick_alone_and_two_restarts_keep_every_record_and_all_the_money()
    {
        using var p = new BankPlayer(20261230, BankPlayer.ThroughTheMenu);
        var routine = new BankRoutine(p);
        var restarts = 0;
        BankLedger? before = null;
        routine.OnPaying = section =>
        {
            // The first restart comes in the middle of a payment, some way into the play.
            if (restarts != 0 || p.Played < 120f || section.payed == 0 || section.leftToPay == 0) return false;
            before = BankLedger.Read(p);
            return true;
        };
        while (!BankLedger.AllBought(p) && p.Played < PlayLimitSeconds)
        {
            routine.Decide();
            if (before is not null)
            {
                restarts++;
                RestartAndCompare(p, before, true);
                before = null;
            }
            else if (restarts == 1 && p.Played > 600f)
            {
                restarts++;
                RestartAndCompare(p, BankLedger.Read(p), false);
            }
        }
        Console.WriteLine($"[bank play-through] bought out after {p.Played:0} s of play [seed {p.Seed}]");
        Assert.True(BankLedger.AllBought(p), $"everything bought within {PlayLimitSeconds} s; after {p.Played:0} s left: {BankLedger.Left(p)}; last doing: {routine.Last}; {p.Why}");
        Assert.Equal(2, restarts);
        Assert.Empty(BankPlayer.Errors());
    }

    private static void RestartAndCompare(BankPlayer p, BankLedger before, bool midPayment)
    {
        BankLedger? read = null;
        p.OnLoaded = () => read = BankLedger.Read(p);
        p.Restart();
        p.OnLoaded = null;
        var after = read!;
        Assert.True(before.Money == after.Money, $"no money made or lost: {before} -> {after} [seed {p.Seed}]");
        // Bills in the air land as the App ends: paid moves from the balance to the section, nothing else. The
        // restart meant to come between payments may still find the banker on a price spot, so both allow it; the
        // one in the middle of a payment must find bills there.
        Assert.Equal(before with { Balance = 0, Paid = "", PaidTotal = 0 }, after with { Balance = 0, Paid = "", PaidTotal = 0 });
        Assert.True(after.PaidTotal >= before.PaidTotal, $"the payment under way kept what it had: {before} -> {after} [seed {p.Seed}]");
        if (midPayment) Assert.True(after.PaidTotal > 0, $"the restart came in the middle of a payment: {after} [seed {p.Seed}]");
    }
}
