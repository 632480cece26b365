/*
 * Checks money piles from storing and saving an amount to the bills flying into the character and
 * the earnings shown. Tests get a pile from Pile or, through the unit module, from ModulePile, and
 * a paying character from PayingHero. The amount and the bills are separate things: the amount
 * changes at once, while bills and displayed earnings follow in simulated time, moved on by
 * Advance. Restart tests dispose the world, call TempDataFolder.Restart and open a new world on
 * the same folder.
 */
using System.Numerics;
using Engine.Core;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;

namespace Game.Tests.IdleArcade;

public sealed class MoneyStorageTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    /// <summary>
    /// Not readonly, because restart tests replace it while the save folder stays.
    /// </summary>
    private IdleArcadeWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    private MoneyStorage Pile(string saveKey, int startAmount = 0)
    {
        var storage = MoneyFixture.Pile(_world, "Till", startAmount);
        // The key comes before Restore, which reads the amount saved under it.
        storage.SetSaveKey(saveKey, null);
        storage.Restore();
        return storage;
    }

    /// <summary>
    /// A restore shows one bill for each 10 of money, rounded up and capped at 200: 1234 gives 124,
    /// 7 gives 1, and 5000 would give 500 but stops at 200.
    /// </summary>
    [Theory]
    // stored amount, bills shown after a restore
    [InlineData(1234, 124)]
    [InlineData(5000, 200)]
    [InlineData(7, 1)]
    [InlineData(0, 0)]
    public void A_pile_is_rebuilt_from_its_saved_amount_after_a_restart(int amount, int bills)
    {
        var pile = Pile("Hall0");
        // Adds the money with a single bill, so the count after the restart can only come from the
        // amount. Zero is skipped because adding nothing logs an error.
        if (amount > 0) pile.AddWithAnimation(Vector3.Zero, amount, 1, 0f, 1f, 0.2f);

        _world.Dispose();
        TempDataFolder.Restart();
        _world = new IdleArcadeWorld();
        var again = Pile("Hall0");

        Assert.Equal(amount, again.amountCollected);
        Assert.Equal(bills, again.billsCount);
    }

    [Fact]
    public void Adding_stores_the_whole_amount_and_shows_at_most_count_new_bills_landing_in_place()
    {
        var pile = Pile("Desk");
        pile.AddWithAnimation(new Vector3(3f, 0f, 0f), 57, 20, 0f, 1f, 0.2f);
        // Adding shows the requested 20 bills for 57, where a restore of the same amount would
        // show 6. Both numbers are right before any time has passed.
        Assert.Equal((57, 20), (pile.amountCollected, pile.billsCount));
        _world.Advance(3f);
        // Full scale on all bills shows that each landing animation has run to its end.
        Assert.All(pile.GetComponentsInChildren<BoundsMB>(false), b => Assert.Equal(Vector3.One, b.Transform.LocalScale));

        // A zero amount is refused with a logged error, and the pile keeps its money and bills.
        pile.AddWithAnimation(Vector3.Zero, 0, 5, 0f, 1f, 0.2f);
        Assert.Contains("Adding amount of zero doesn't make sens.", _world.Errors());
        Assert.Equal((57, 20), (pile.amountCollected, pile.billsCount));
    }

    [Fact]
    public void Stepping_on_the_pile_credits_it_all_and_empties_it_and_an_empty_pile_does_nothing()
    {
        // Nothing is saved under this key yet, so the restore falls back to the start amount.
        var pile = Pile("Vault", startAmount: 150);
        var who = _world.Character("Hero", 5);
        var currency = _world.Container.Resolve<PlayerSoftCurrencyCollectModel>();
        double before = currency.total;
        var pickUps = 0;
        pile.onPickUp.On(() => pickUps++);

        pile.interactItem!.Interact(who.Model);
        Assert.Equal(150, currency.total - before);
        Assert.Equal((0, 0, 1), (pile.amountCollected, pile.billsCount, pickUps));

        // The pile is now empty, so a second visit must neither credit money nor raise onPickUp.
        pile.interactItem!.Interact(who.Model);
        Assert.Equal(150, currency.total - before);
        Assert.Equal(1, pickUps);
    }

    [Fact]
    public void A_pile_of_150_bills_flies_100_into_the_character_and_the_display_catches_up_to_the_full_amount()
    {
        var pile = Pile("Vault", startAmount: 1500);
        // 1500 / 10 = 150, which is below the cap of 200 and above the 100 that may fly.
        Assert.Equal(150, pile.billsCount);
        var who = _world.Character("Hero", 5);
        var module = new GameObject("Paying", who.Model.view.Transform).AddComponent<DefaultMainCharacterPayingAnimationModule>();
        var pocket = new GameObject("Pocket", module.Transform).Transform;
        pocket.LocalPosition = new Vector3(0f, 1f, 0.3f);
        module._graduallyPaymentSpawnPoint = pocket;
        who.Model.view.Transform.Position = new Vector3(0f, 0f, -3f);
        var currency = _world.Container.Resolve<PlayerSoftCurrencyCollectModel>();
        double before = currency.earned;
        // Collected before the pick-up and including inactive ones, because the bills are switched
        // off or moved under the pocket later and would be missed by a search.
        var bills = pile.GetComponentsInChildren<BoundsMB>(true).Select(b => b.Transform).ToList();

        pile.interactItem!.Interact(who.Model);
        Assert.Equal(0, pile.amountCollected);
        // Of 150 bills 100 fly, so the other 50 are switched off at once.
        Assert.Equal(50, bills.Count(b => !b.GameObject.ActiveSelf));
        // The vanished bills' shares show at once; the flying ones' are held back until they land.
        Assert.Equal(500, currency.earned - before);

        _world.Advance(0.45f);
        // Bills hang under the pocket during the flight, so they keep up with the character.
        Assert.Contains(bills, b => b.Parent == pocket);
        _world.Advance(1.5f);
        Assert.Equal(1500, currency.earned - before);
        Assert.All(bills, b => Assert.False(b.GameObject.ActiveSelf));
        // Spent bills go back under the pile, switched off, and do not stay attached to the
        // character.
        Assert.All(bills, b => Assert.Same(pile.Transform, b.Parent));
    }

    /// <summary>
    /// The paying module sits under the view and carries the pocket the bills fly to; the hero
    /// stands 3 units off, so there is a way to fly.
    /// </summary>
    private (IdleArcadeWorld.Taker Who, Transform Pocket) PayingHero()
    {
        var who = _world.Character("Hero", 5);
        var module = new GameObject("Paying", who.Model.view.Transform).AddComponent<DefaultMainCharacterPayingAnimationModule>();
        var pocket = new GameObject("Pocket", module.Transform).Transform;
        pocket.LocalPosition = new Vector3(0f, 1f, 0.3f);
        module._graduallyPaymentSpawnPoint = pocket;
        who.Model.view.Transform.Position = new Vector3(0f, 0f, -3f);
        return (who, pocket);
    }

    [Fact]
    public void A_pile_with_money_but_no_bill_releases_the_earnings_and_tells_the_display_at_once()
    {
        var pile = Pile("Desk");
        // A count of 0 stores the money without showing a bill, so there is no landing that could
        // release the earnings later.
        pile.AddWithAnimation(Vector3.Zero, 80, 0, 0f, 1f, 0.2f);
        Assert.Equal((80, 0), (pile.amountCollected, pile.billsCount));
        var (who, _) = PayingHero();
        var currency = _world.Container.Resolve<PlayerSoftCurrencyCollectModel>();
        double before = currency.earned;
        var changes = new List<uint>();
        currency.onChange.On(changes.Add);

        pile.interactItem!.Interact(who.Model);

        Assert.Equal(80, currency.earned - before);
        // The display listens to onChange, so a correct total without a signal would leave it
        // showing the old value.
        Assert.NotEmpty(changes);
        Assert.Equal(0, pile.amountCollected);
    }

    [Theory]
    // random seeds: which bills vanish differs, the first bill of the pile among them in some
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_earnings_show_once_after_the_last_flying_bill_has_turned_whichever_bills_vanish(int seed)
    {
        // Fixes the random choice of vanishing bills, so each row tests the same choice every
        // time.
        Engine.Mathematics.Rand.Seed(seed);
        var pile = Pile("Vault", startAmount: 30);
        // 30 gives three bills and only one may fly, so two vanish. The release must hang on the
        // flying bill, whichever of the three it is.
        pile._collectAnimateMax = 1;
        Assert.Equal(3, pile.billsCount);
        var (who, _) = PayingHero();
        var currency = _world.Container.Resolve<PlayerSoftCurrencyCollectModel>();
        var shown = 0;
        // The signal carries a code for what changed, and changes other than earnings must not be
        // counted.
        currency.onChange.On(code => { if (code == GameCurrencyCollectModel.EarnedCode) shown++; });

        pile.interactItem!.Interact(who.Model);
        // Drops the signals raised during the pick-up itself, so the count covers just the delayed
        // release.
        shown = 0;
        // The flying bill turns for at least 0.3 s and the earnings follow 0.2 s later.
        _world.Advance(0.45f);
        // The earliest release is at 0.3 + 0.2 = 0.5 s, so nothing may have shown after 0.45 s.
        Assert.Equal(0, shown);
        _world.Advance(1.5f);
        // Exactly one: no signal would leave the display behind, and more would mean several bills
        // each triggered the release.
        Assert.Equal(1, shown);
    }

    /// <summary>A till whose unit module names its save slot and restores it (no ordered initialisation: at once).</summary>
    private MoneyStorage ModulePile(bool keyAsName, string customKey, string? domain)
    {
        var pile = MoneyFixture.Pile(_world, "Till");
        var module = pile.GameObject.AddComponent<QueltSDK.Modules.IdleArcade.Components.Units.Modules.MoneyStorageModule>();
        (module._moneyStorage, module._saveKeyAsName, module._customSaveKey) = (pile, keyAsName, customKey);
        (module._useSaveDomain, module._saveDomain) = (domain is not null, domain ?? "");
        // Injection comes last because it makes the module name the slot and restore the pile, so
        // the key and domain fields must be filled by then.
        _world.Container.Inject(module);
        return pile;
    }

    /// <summary>
    /// The key is the object's name or the custom key, followed by MoneyStorage. The domain is not
    /// part of it and is passed separately.
    /// </summary>
    [Theory]
    // key from the object's name, custom key, domain, saved key
    [InlineData(true, "", null, "TillMoneyStorage")]
    [InlineData(false, "Desk7", "Bank", "Desk7MoneyStorage")]
    public void A_unit_module_names_the_piles_slot_and_restores_1234_as_124_bills_after_a_restart(bool keyAsName, string customKey, string? domain, string key)
    {
        var pile = ModulePile(keyAsName, customKey, domain);
        Assert.Equal(key, pile.amountCollectedSaveProperty!.key);
        pile.AddWithAnimation(Vector3.Zero, 1234, 1, 0f, 1f, 0.2f);

        _world.Dispose();
        TempDataFolder.Restart();
        _world = new IdleArcadeWorld();
        // Reads the slot directly, with a default of 0, before any pile exists in the new world,
        // so the 1234 must come from the disk.
        Assert.Equal(1234, new QueltCore.Game.SaveProperties.Api.TheSaveProperty<int>(key, 0, domain).value);
        var again = ModulePile(keyAsName, customKey, domain);

        Assert.Equal((1234, 124), (again.amountCollected, again.billsCount));
    }

    private sealed class HelperView : QueltSDK.Modules.IdleArcade.Components.Characters.InteractorCharacterView;

    /// <summary>
    /// A character that is not the main one, to show that standing on the pile is not enough to
    /// take the money.
    /// </summary>
    private QueltSDK.Modules.IdleArcade.Models.InteractorCharacterModel Helper()
    {
        var view = new GameObject("Helper").AddComponent<HelperView>();
        var sub = _world.Container.CreateSubContainer();
        sub.Bind<QueltSDK.Modules.IdleArcade.Components.Characters.InteractorCharacterView>().FromInstance(view);
        return sub.Instantiate<QueltSDK.Modules.IdleArcade.Models.InteractorCharacterModel>();
    }

    [Theory]
    // who stands on the pile, steps off before the payment, the payment is taken once its bills landed
    [InlineData("main", false, true)]
    [InlineData("main", true, false)]
    [InlineData("helper", false, false)]
    public void Money_added_while_the_main_character_stands_on_the_pile_is_taken_as_its_bills_land(string who, bool stepsOff, bool taken)
    {
        var pile = Pile("Desk");
        var (hero, _) = PayingHero();
        var stander = who == "main" ? hero.Model : Helper();
        var currency = _world.Container.Resolve<PlayerSoftCurrencyCollectModel>();
        // Entering is reported by hand, so the case does not depend on colliders meeting.
        pile.interactItem!.OnEnter(stander);
        if (stepsOff) pile.interactItem.OnExit(stander);

        // The bills fly for 0.4 s. The money is still in the pile at 0.3 s and, with the main
        // character standing there, gone by 0.7 s.
        pile.AddWithAnimation(new Vector3(2f, 0f, 0f), 15, 3, 0f, 1f, 0.4f);
        _world.Advance(0.3f);
        Assert.Equal(15, pile.amountCollected);
        _world.Advance(0.4f);

        Assert.Equal(taken ? 0 : 15, pile.amountCollected);
        // The taken bills fly on into the character; the display rises as they arrive.
        _world.Advance(1.5f);
        // A payment that was not taken must leave the currency at 0, even after this long wait.
        Assert.Equal(taken ? 15d : 0d, currency.total);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void Money_added_without_bills_to_a_pile_the_main_character_stands_on_is_taken_at_once()
    {
        var pile = Pile("Desk");
        var (hero, _) = PayingHero();
        pile.interactItem!.OnEnter(hero.Model);
        pile.AddWithAnimation(Vector3.Zero, 40, 0, 0f, 1f, 0.4f);
        // No Advance is called: without bills there is nothing to wait for, so the pile is empty
        // and the total has risen within the same call.
        Assert.Equal((0, 40d), (pile.amountCollected, _world.Container.Resolve<PlayerSoftCurrencyCollectModel>().total));
    }
}
