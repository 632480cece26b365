using GameCore.GameScene.Components.Units;
using QueltCore.Content.Bank;
using QueltSDK.Modules.IdleArcade.Misc;

namespace Game.Tests.Bank.Play;

public sealed class BankPlayTests
{
    [Fact]
    public void From_a_fresh_save_the_camera_follows_the_banker_and_the_welcome_money_opens_the_first_desk_within_a_minute()
    {
        using var p = new BankPlayer(7);
        var follow = Engine.Core.GameObject.Find("VCam Main")!.GetComponent<Engine.Cameras.VirtualCamera>()!;
        Assert.Same(p.Main.Transform, follow.Follow);
        var desk = p.Refs.cashierDeskUnits!.list[0];
        Assert.Equal((PaySectionState.Unlocked, 30), (desk.paySection!.state, desk.paySection.price));

        Assert.True(p.WalkTo(BankLayout.DesksMoneyPile), $"reached the desks' money: {p.Why}");
        Assert.True(p.StandUntil(() => p.Balance >= 30, 5f), $"took the welcome money: {p.Why}");
        Assert.True(p.WalkTo(desk.paySection.payPoint.Position), $"reached the first desk's section: {p.Why}");
        Assert.True(p.StandUntil(() => desk.isActive, 10f), $"the first desk opened: {p.Why}");
        Assert.True(p.Played < 60f, $"within a minute ({p.Played:0.0} s) [seed {p.Seed}]");
        Assert.Empty(BankPlayer.Errors());
    }

    [Fact]
    public void The_carousel_leads_into_the_bank_and_its_menu_button_back_to_the_menu()
    {
        using var p = new BankPlayer(3, BankPlayer.ThroughTheMenu);
        Assert.Equal(QueltCore.Content.GameScene.GameSceneContent.BankFloorId, p.Scene.Resolve<GameCore.GameScene.Floor.LevelDriller>().id);

        p.Click(Engine.Core.GameObject.FindFirstObjectByType<BankMenuButton>()!);
        Assert.True(p.StepUntil(() => Engine.Core.GameObject.FindFirstObjectByType<GameCore.Menu.MenuWindowUIMain>() is { initialized: true }, 600), $"back in the menu: {p.Why}");
        Assert.Null(Engine.Core.SceneManager.GetSceneByName(BankSceneBuilder.Name));
        Assert.Empty(BankPlayer.Errors());
    }
}
