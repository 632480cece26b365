/*
 * Runs deposits through a whole vault: a carrier holding products interacts with the vault, time
 * advances, and the saved record, the money, the pile and the bar are compared. The first dome
 * variant holds 10 products and the second 30, which is where most expected numbers come from.
 * Tests that need a given starting fill write it to the record and call Restart, so the views are
 * built from saved data. The temp folder outlives the worlds and carries that data across.
 */
using GameCore.GameScene.Components;
using TestSupport;

namespace Game.Tests.Bank.Vault;

/// <summary>Products handed into the vault: what they pay, how the fill rises, what the vault remembers and shows.</summary>
public sealed class VaultDepositTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    /// <summary>
    /// Not readonly, because Restart puts a new world here. Objects taken from the old world must
    /// not be used after that.
    /// </summary>
    private VaultWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
        // Unexpected errors logged on the way fail the test.
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }

    /// <summary>
    /// Disposes the old world before creating the next, so two never run over the same save folder
    /// at once. What the new one knows comes from the saved data.
    /// </summary>
    private VaultWorld Restart()
    {
        _world.Dispose();
        _world = new VaultWorld();
        _world.Build();
        return _world;
    }

    /// <summary>
    /// Passing true includes inactive items, so hidden ones are reported as false instead of being
    /// left out. With one item of the kind in each of three piles the result has three flags.
    /// </summary>
    private bool[] ShownItems(string kind) =>
        _world.Fillment._pileVariants
            .SelectMany(p => p.GameObject.GetComponentsInChildren<VaultFillmentItem>(true))
            .Where(i => i.id == kind).Select(i => i.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void Each_product_handed_in_pays_its_kind_and_raises_the_fill_by_one()
    {
        _world.Build();
        var hero = _world.Carrier(_world.Coin, _world.Gem, _world.Coin);
        _world.HandIn(hero);

        Assert.Equal(0, hero.Hands.count);
        Assert.Equal((3, 2 * VaultWorld.CoinPay + VaultWorld.GemPay), (_world.Record.value.fillAmount, _world.money));
        Assert.Equal(3, _world.Fillment.fillAmount);
        // Three products out of a capacity of 10 give 0.3.
        Assert.Equal(0.3f, _world.Bar._sliders[0].Value, 3);
        Assert.Empty(_world.Errors());
        Assert.Empty(_world.Warnings());
    }

    [Fact]
    public void A_vault_whose_money_saves_apart_from_its_record_says_so_once_and_still_pays()
    {
        _world.Build(moneyDomain: "Elsewhere");
        // Two coins are handed in, so a warning repeated for each payment would break the
        // Assert.Single below.
        _world.HandIn(_world.Carrier(_world.Coin, _world.Coin));

        var warning = Assert.Single(_world.Warnings());
        Assert.Contains("saves in domain \"Elsewhere\", not the vault's \"Bank1\": its money is not this floor's own", warning);
        Assert.Equal(2 * VaultWorld.CoinPay, _world.money);
    }

    [Fact]
    public void A_deposit_into_a_full_milestone_pays_but_does_not_raise_the_level()
    {
        _world.Build();
        // Nine coins stop one short of the capacity of 10, so the next hand-in crosses the limit
        // halfway through.
        _world.HandIn(_world.Carrier(Enumerable.Repeat(_world.Coin, 9).ToArray()), 4f);
        Assert.True(_world.Fillment.fillRatio < 1f);
        var money = _world.money;

        _world.HandIn(_world.Carrier(_world.Coin, _world.Coin, _world.Coin));

        // Of the three extra coins the first takes the fill from 9 to 10 and the other two leave
        // it there, yet all three are paid.
        Assert.Equal(10, _world.Record.value.fillAmount);
        Assert.Equal(money + 3 * VaultWorld.CoinPay, _world.money);
        Assert.Equal(1f, _world.Fillment.fillRatio);
        Assert.Equal(1f, _world.Bar._sliders[0].Value);
    }

    [Fact]
    public void A_saved_fill_beyond_the_milestone_shows_clamped_and_the_next_deposit_does_not_count()
    {
        _world.Build();
        _world.Record.value.fillAmount = 25;
        Restart();
        Assert.Equal((1f, 1f), (_world.Fillment.fillRatio, _world.Bar._sliders[0].Value));

        _world.HandIn(_world.Carrier(_world.Coin));

        // The excess is clamped for display only: the record keeps 25 and is neither cut to 10 nor
        // raised to 26.
        Assert.Equal(25, _world.Record.value.fillAmount);
        Assert.Equal(VaultWorld.CoinPay, _world.money);
    }

    [Fact]
    public void The_first_deposit_of_a_kind_shows_its_items_in_every_pile_even_into_a_full_milestone_and_after_a_restart()
    {
        _world.Build();
        // The milestone is already full, so the gem cannot raise the fill. Its items must appear
        // because the kind was recorded.
        _world.Record.value.fillAmount = 10;
        Restart();
        Assert.Equal([false, false, false], ShownItems("Gem"));

        _world.HandIn(_world.Carrier(_world.Gem));
        Assert.Equal([true, true, true], ShownItems("Gem"));
        Assert.Equal([false, false, false], ShownItems("Coin"));

        Restart();
        Assert.Equal([true, true, true], ShownItems("Gem"));
        Assert.Equal([false, false, false], ShownItems("Coin"));
    }

    [Fact]
    public void A_product_stacked_without_animation_raises_the_fill_but_pays_nothing_and_records_no_kind()
    {
        _world.Build();
        // Puts the gem straight on the vault's stack with animation off, going round the hand-in.
        // The fill follows the stack, while the payment and the remembered kind do not come with
        // such an add.
        _world.Vault.productsCarrier.Add(_world.Product(_world.Gem), false, null, null);
        _world.Advance(0.1f);

        Assert.Equal((1, 0), (_world.Record.value.fillAmount, _world.money));
        Assert.False(_world.Record.value.IsContainsProduct("Gem"));
    }

    [Fact]
    public void Deposited_products_leave_the_vault_stack_for_the_pool_after_their_glow()
    {
        _world.Build();
        _world.HandIn(_world.Carrier(_world.Coin, _world.Coin), 1.5f);
        _world.Advance(1f);

        Assert.Empty(_world.Vault.productsCarrier.products);
        Assert.Equal(2, _world.Container.Resolve<QueltSDK.Modules.IdleArcade.Controllers.Products.ProductSpawnController>().PooledCount("Coin"));
        Assert.Equal(2, _world.Record.value.fillAmount);
    }

    [Fact]
    public void A_deposited_product_taken_elsewhere_before_it_leaves_the_vault_is_left_where_it_went()
    {
        _world.Build();
        var hero = _world.Carrier(_world.Coin);
        var product = hero.Hands.products[0];
        _world.Vault.interactItem.Interact(hero.Model);
        // Stops at the step in which the coin is counted. It is still on the vault's stack then,
        // which leaves time to take it away before the vault removes it.
        Assert.True(_world.Host.StepUntil(() => _world.Record.value.fillAmount == 1, 100, VaultWorld.Dt), "the coin landed");
        _world.Vault.productsCarrier.GetOut(product);
        var other = _world.Carrier();
        other.Hands.Add(product, false, null, null);

        // Time enough for the vault's delayed removal to come due. It must neither hide the
        // product nor pull it out of the other carrier's hands.
        _world.Advance(1f);

        Assert.True(product.GameObject.ActiveSelf);
        Assert.Equal([product], other.Hands.products);
    }

    [Fact]
    public void Buying_the_vault_upgrade_opens_the_next_milestone_so_the_fill_rises_again()
    {
        _world.Build();
        _world.Record.value.fillAmount = 10;
        Restart();
        _world.Soft.Earn(1000, "Test", "Test", true);
        _world.Upgrade.Reveal();
        _world.Buy(_world.Vault.upgradePaySection);
        Assert.Equal(1, _world.Upgrade.rate);
        _world.Advance(2f);
        Assert.Equal(1, _world.Vault.domeVariant);
        Assert.Equal((30, 10), (_world.Fillment.capacity, _world.Fillment.prevCapacity));
        // The slider measures from the previous capacity: (10 - 10) / (30 - 10) = 0, although 10
        // products are stored.
        Assert.Equal(0f, _world.Bar._sliders[1].Value);

        _world.HandIn(_world.Carrier(_world.Coin, _world.Coin));

        Assert.Equal(12, _world.Record.value.fillAmount);
        // (12 - 10) / (30 - 10) = 0.1, while the slider of the finished stage stays full.
        Assert.Equal(0.1f, _world.Bar._sliders[1].Value, 3);
        Assert.Equal(1f, _world.Bar._sliders[0].Value);
    }
}
