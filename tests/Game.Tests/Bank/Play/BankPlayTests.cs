/*
 * Checks three short stretches of bank play through the real scene: opening the first desk,
 * handing products to the vault, and going back to the menu. Each test builds its own BankPlayer,
 * whose constructor returns only once the bank has loaded and its opening shot has ended, then
 * drives it by joystick or clicks and reads the results from scene objects. Time is counted in
 * fixed steps, and the closing error check also covers loading, because the log is cleared when
 * the host starts.
 */
using GameCore.GameScene.Components.Units;
using QueltCore.Content.Bank;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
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
        // The price ties to the balance awaited below: with 30 collected, one payment can open the
        // desk.
        Assert.Equal((PaySectionState.Unlocked, 30), (desk.paySection!.state, desk.paySection.price));

        Assert.True(p.WalkTo(BankLayout.DesksMoneyPile), $"reached the desks' money: {p.Why}");
        Assert.True(p.StandUntil(() => p.Balance >= 30, 5f), $"took the welcome money: {p.Why}");
        Assert.True(p.WalkTo(desk.paySection.payPoint.Position), $"reached the first desk's section: {p.Why}");
        Assert.True(p.StandUntil(() => desk.isActive, 10f), $"the first desk opened: {p.Why}");
        // Played has been running since the constructor, so the minute includes loading and the
        // opening shot; it is game time scaled by TimeScale, not wall-clock time.
        Assert.True(p.Played < 60f, $"within a minute ({p.Played:0.0} s) [seed {p.Seed}]");
        Assert.Empty(BankPlayer.Errors());
    }

    /// <summary>Keeps the highest world height its object reached, frame by frame.</summary>
    private sealed class HeightProbe : Engine.Core.Behaviour
    {
        public float highest = float.MinValue;

        protected override void LateUpdate() => highest = MathF.Max(highest, Transform.Position.Y);
    }

    [Fact]
    public void A_product_handed_into_the_vault_flies_over_the_biggest_dome_for_a_second_and_lands_in_the_vault_stack()
    {
        using var p = new BankPlayer(11);
        var vault = p.Refs.vaultUnitView!;
        var stack = vault.productsCarrier;
        var carried = p.Main.GetComponentInChildren<InteractorCharacterProductsCarrier>()!;
        var pool = p.Scene.Resolve<ProductSpawnController>();
        for (var i = 0; i < 3; i++) carried.Add(pool.Spawn(stack._acceptableDataConfigs[0], carried.container), false, null, null);
        HeightProbe? probe = null;
        float started = 0f, landed = 0f;
        var landedAt = System.Numerics.Vector3.Zero;
        // Both handlers are attached before the walk, since a handover can begin as soon as the
        // banker arrives.
        stack.onAddStart.On((product, _, _) =>
        {
            // Only the first product handed over is measured; the later ones leave the probe and
            // start time alone.
            if (probe is not null) return;
            probe = product.GameObject.AddComponent<HeightProbe>();
            started = p.Played;
        });
        stack.onAddComplete.On((product, _, _) =>
        {
            // Zero means not landed yet, so the first landing is kept. Both stamps are taken
            // inside a step, before Played advances, so their difference is unaffected: 12.00 to
            // 13.02 gives 1.02 s.
            if (probe is not null && ReferenceEquals(product.GameObject, probe.GameObject) && landed == 0f) (landed, landedAt) = (p.Played, product.Transform.Position);
        });

        p.WalkTo(vault.interactItem.Transform.Position);
        Assert.True(p.StandUntil(() => landed > 0f, 10f), $"a product landed in the vault: {p.Why}");

        var top = vault.Transform.Position.Y + BankVaultBuild.TopPointHeight;
        Assert.InRange(probe!.highest, top - 0.3f, top + 0.3f);
        Assert.InRange(landed - started, 0.95f, 1.1f);
        var off = landedAt - stack.Transform.Position;
        // Horizontal distance and height are limited separately: an offset of (1, 1, 1) passes at
        // 1.41 across, while (1.2, 0, 1) fails at 1.56.
        Assert.True(MathF.Sqrt(off.X * off.X + off.Z * off.Z) < 1.5f && MathF.Abs(off.Y) < 1.5f, $"landed in the vault's stack, {off} from it");
        Assert.Empty(BankPlayer.Errors());
    }

    [Fact]
    public void The_carousel_leads_into_the_bank_and_its_menu_button_back_to_the_menu()
    {
        using var p = new BankPlayer(3, BankPlayer.ThroughTheMenu);
        Assert.Equal(QueltCore.Content.GameScene.GameSceneContent.BankFloorId, p.Scene.Resolve<GameCore.GameScene.Floor.LevelDriller>().id);

        p.Click(Engine.Core.GameObject.FindFirstObjectByType<BankMenuButton>()!);
        // The pattern is false for a missing window as well as an uninitialized one; 600 frames
        // are 12 s of steps.
        Assert.True(p.StepUntil(() => Engine.Core.GameObject.FindFirstObjectByType<GameCore.Menu.MenuWindowUIMain>() is { initialized: true }, 600), $"back in the menu: {p.Why}");
        Assert.Null(Engine.Core.SceneManager.GetSceneByName(BankSceneBuilder.Name));
        Assert.Empty(BankPlayer.Errors());
    }
}
