namespace QueltSDK.Modules.IdleArcade.Controllers.Paying;

/// <summary>
/// The arithmetic of one gradual payment: a rate of max(timeout × total / maxDuration, minRate) per step, each bill
/// the rate rounded up, cut to what can be spent and to what is left. Plain state, no engine.
/// </summary>
public sealed class GradualPaymentRun
{
    public GradualPaymentRun(int needToPay, float timeout, float maxDuration, int minRate)
    {
        this.needToPay = needToPay;
        rate = Math.Max(timeout * needToPay / maxDuration, minRate);
    }

    public int needToPay { get; }
    public float rate { get; }

    /// <summary>Amount assigned to bills so far.</summary>
    public int payed { get; private set; }

    /// <summary>Bills taken so far.</summary>
    public int count { get; private set; }

    public bool done => payed == needToPay;

    /// <summary>The next bill's amount given what may still be spent; 0 when nothing can be spent (no bill is taken).</summary>
    public int TakeBill(int spendable)
    {
        var amount = Math.Min((int)MathF.Ceiling(rate), spendable);
        if (amount <= 0) return 0;
        count++;
        amount = Math.Min(amount, needToPay - payed);
        payed += amount;
        return amount;
    }
}
