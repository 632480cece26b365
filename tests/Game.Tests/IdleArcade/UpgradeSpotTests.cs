/*
 * Runs an upgrade spot end to end: walking on pays for a level, the level reprices the spot, and
 * the last level closes it. Build() assembles the spot's components, binds the config and
 * controllers, opens UpgradeSpotController and returns the parts with the model they share. The
 * tests then move the character on and off the section and compare the model's level with the
 * balance and the visible state. Flash and Attract are recording doubles for the feedback
 * animation and the attract effect.
 */
using Engine.Core;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;
using QueltSDK.Modules.IdleArcade.Misc;
using TestSupport;

namespace Game.Tests.IdleArcade;

public sealed class UpgradeSpotTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly PayWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    /// <summary>An upgrade feedback of 0.3 s that records whom it played for.</summary>
    private sealed class Flash : QueltSDK.Modules.IdleArcade.Components.AnimationItems.UpgradeSpotAnimationItem
    {
        public int plays;

        protected override void PlayInternal(Engine.Tweening.Sequence seq)
        {
            plays++;
            // The interval gives the sequence its length, which the timing in the animation test
            // depends on.
            seq.AppendInterval(0.3f);
        }
    }

    /// <summary>
    /// Keeps only the latest of the two calls, so playing tells whether the effect would be running
    /// now.
    /// </summary>
    private sealed class Attract : AttractInteractSpot
    {
        public bool playing;

        public override void PlayAttract() => playing = true;

        public override void StopAttract() => playing = false;
    }

    /// <summary>
    /// Order matters here: components are added and linked before injection, and the view and
    /// config are bound before the controller that needs them is opened. The model is fetched with
    /// the same config instance, so a test watches the level the spot is selling.
    /// </summary>
    private (UpgradeSpotView View, UpgradePaySection Section, PaySectionInteractItem Item, Attract Attract, PayInteractSpot Spot,
        QueltCore.Game.Models.UpgradePropertyModel Model) Build(Flash? flash = null)
    {
        // Going from level 1 to 2 costs 20 and from 2 to 3 costs 30; with maxLevel 3 the preset of
        // 40 is not charged in these tests.
        var config = new UpgradePropertyDataConfig
        {
            id = "Speed",
            maxLevel = 3,
            priceConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = [20, 30, 40] },
        };
        var go = new GameObject("SpeedSpot");
        var section = go.AddComponent<UpgradePaySection>();
        var item = go.AddComponent<PaySectionInteractItem>();
        var attract = go.AddComponent<Attract>();
        item.attractSpot = attract;
        var spot = PaySpots.Add(go.Transform);
        var view = go.AddComponent<UpgradeSpotView>();
        if (flash is not null)
        {
            view._upgradeAnimation = flash;
            flash._upgradePoint = go.Transform;
        }
        _world.Container.InjectGameObject(go);
        _world.Container.Bind<UpgradesControllerOvsolete>().AsSingle();
        _world.Container.Bind<UpgradesAvailabilityWatchController>().AsSingle();
        _world.Container.BindInstance(view);
        _world.Container.BindInstance(config);
        _world.Opening<UpgradeSpotController>();
        var model = _world.Container.Resolve<UpgradesControllerOvsolete>().GetModel(config, null);
        // Brings the spot on offer: after this and Validate() the section is Unlocked, which the
        // walking-off test asserts before paying.
        model.SetReveal(QueltCore.Game.Models.UpgradePropertyModel.Reveal.Showed);
        model.Validate();
        return (view, section, item, attract, spot, model);
    }

    [Fact]
    public void Each_bought_level_prices_the_next_and_the_last_shows_max_and_stops_taking_part()
    {
        _world.Soft.Earn(100, "Test", "Test", true);
        var (_, section, item, attract, spot, model) = Build();
        // The first Earn ran before the spot existed. Earning 0 goes through the balance once more
        // now that it does, without changing the 100 coins that the sums below start from.
        _world.Soft.Earn(0, "Test", "Test", true);
        Assert.True(attract.playing);

        // A model starts at level 1, priced by the first preset.
        for (var level = 2; level <= 3; level++)
        {
            // Every level gets a fresh visit, because the character is still on the section after
            // the previous purchase. On the first pass there is nothing to leave yet.
            _world.Leave(section);
            _world.Enter(section);
            Assert.True(_world.Host.StepUntil(() => model.level == level, 300, PayWorld.Dt), "level " + level);
            _world.Advance(1f);
        }

        // 100 - 20 - 30 = 50, and nothing is paid towards a further level.
        Assert.Equal((50, 0), (_world.balance, section.payed));
        // At the maximum the price text, the spot and the interact item change together, so
        // standing there can no longer start a payment.
        Assert.Equal(("MAX", false, false), (spot._txtPrice!.Value, spot.active, item.Enabled));
        Assert.False(attract.playing);
    }

    [Fact]
    public void A_bought_level_plays_the_spots_animation_for_the_main_character_and_holds_it_until_half_a_second_after()
    {
        _world.Soft.Earn(100, "Test", "Test", true);
        var flash = new GameObject("Flash").AddComponent<Flash>();
        var (_, section, _, _, _, model) = Build(flash);

        _world.Enter(section);
        Assert.True(_world.Host.StepUntil(() => model.level == 2, 300, PayWorld.Dt), "level 2 bought");
        Assert.Equal(1, flash.plays);
        // The animation must have been given the main character's view, the same object and not
        // just an equal one.
        Assert.Same(_world.Main.view, flash._mainCharacter);
        Assert.False(_world.Main.allowInteractions, "the character is held while the animation plays");

        // The animation's 0.3 s and the half second after it make 0.8 s, so at 0.9 s the hold must
        // be over.
        _world.Advance(0.9f);
        Assert.True(_world.Main.allowInteractions, "the character moves again after the animation and its pause");
        Assert.False(flash.isPlaying);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void Walking_off_the_spot_stops_the_payment_and_keeps_what_was_paid_for_the_next_visit()
    {
        _world.Soft.Earn(100, "Test", "Test", true);
        var (_, section, _, _, _, model) = Build();
        Assert.Equal(PaySectionState.Unlocked, section.state);

        _world.Enter(section);
        // Leaving after the first of the four bills was thrown: the rest of the price stays unpaid.
        Assert.True(_world.Host.StepUntil(() => _world.Paying.inFlight >= 5, 100, PayWorld.Dt), "paying began");
        _world.Leave(section);
        _world.Advance(2f);

        Assert.Equal(1, model.level);
        // One to three bills may have gone before the payment stopped. 0 would mean nothing was
        // kept and 20 would have bought the level.
        Assert.InRange(section.payed, 5, 15);
        Assert.Equal(100 - section.payed, _world.balance);
        Assert.False(_world.Paying.running);

        // The paid part is saved: a second visit pays only the rest of the price.
        _world.Enter(section);
        Assert.True(_world.Host.StepUntil(() => model.level == 2, 300, PayWorld.Dt), "level 2 bought with the rest");
        // Both visits together cost exactly the price: if 5 was paid first, the second visit takes
        // 15, and 100 - 20 leaves 80.
        Assert.Equal(80, _world.balance);
    }
}
