using GameCore.GameScene.Components.Units;
using QueltCore.Content.Bank;
using QueltSDK.Modules.IdleArcade.Misc;

namespace Game.Tests.Bank.Play;

public sealed class BankPlayTests
{
    [Fact]
    public void From_a_fresh_save_the_welcome_money_opens_the_first_desk_within_a_minute()
    {
        using var p = new BankPlayer(7);
        var desk = p.Refs.cashierDeskUnits!.list[0];
        Assert.Equal((PaySectionState.Unlocked, 30), (desk.paySection!.state, desk.paySection.price));

        Assert.True(p.WalkTo(BankLayout.DesksMoneyPile), $"reached the desks' money: {p.Why}");
        Assert.True(p.StandUntil(() => p.Balance >= 30, 5f), $"took the welcome money: {p.Why}");
        Assert.True(p.WalkTo(desk.paySection.payPoint.Position), $"reached the first desk's section: {p.Why}");
        Assert.True(p.StandUntil(() => desk.isActive, 10f), $"the first desk opened: {p.Why}");
        Assert.True(p.Played < 60f, $"within a minute ({p.Played:0.0} s) [seed {p.Seed}]");
        Assert.Empty(BankPlayer.Errors());
    }
}
