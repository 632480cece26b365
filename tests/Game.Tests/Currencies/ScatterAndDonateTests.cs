/*
 * Covers two ways soft currency leaves its owner: scattered as 3D pick-ups, and donated through a
 * pop-up button whose icons fly off. The split rules are tested as plain functions, the rest in a
 * headless scene prepared by Scatter or Donate. A donation runs from the tap through the checks
 * and the spending to the icon flight, completion, fade and return to the pool, with the menu
 * blocked from the spending until the return.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Game.Controllers.Currencies.DonateButton;
using QueltCore.Game.Controllers.Currencies.Scatters;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace Game.Tests.Currencies;

public sealed class ScatterAndDonateTests : IDisposable
{
    private readonly CurrencyWorld _w = new();

    public void Dispose() => _w.Dispose();

    // amount, count, worth of each pick-up
    [Theory]
    [InlineData(10, 4, new[] { 2, 2, 2, 2, 2 })]
    [InlineData(3, 10, new[] { 1, 1, 1 })]
    [InlineData(10, 3, new[] { 3, 3, 3, 1 })]
    [InlineData(7, 2, new[] { 4, 3 })]
    public void The_count_form_splits_into_even_shares_rounded_half_to_even(int amount, int count, int[] values)
    {
        var result = new List<int>();
        // 10 / 4 = 2.5 rounds to 2, so five pieces come out rather than four. 3 / 10 rounds to 0
        // and is raised to 1. When the share does not divide the amount, the last piece takes the
        // rest, as in 3, 3, 3, 1.
        GameCurrencyScatterSplit.ByCount(amount, count, result);
        Assert.Equal(values, result);
    }

    // amount, max count, least and most worth of a pick-up
    [Theory]
    [InlineData(25, 10, 1, 5)]
    [InlineData(7, 10, 1, 1)]
    [InlineData(100, 10, 5, 15)]
    public void The_amount_form_puts_out_exactly_the_amount_in_pieces_around_its_share(int amount, int maxCount, int least, int most)
    {
        // The sizes are random, so twenty fixed seeds give variety while a failure stays
        // repeatable.
        for (var seed = 0; seed < 20; seed++)
        {
            var result = new List<int>();
            GameCurrencyScatterSplit.ByAmount(amount, maxCount, new RandomSource(seed), result);
            Assert.Equal(amount, result.Sum());
            // The last piece is left out because it holds whatever remains and may fall below the
            // range.
            Assert.All(result.Take(result.Count - 1), v => Assert.InRange(v, least, most));
        }
    }

    private SoftCurrencyScatterController Scatter()
    {
        // The pool and the config have to be bound before Instantiate, which resolves the
        // controller's dependencies from the container.
        _w.BindSoftPool();
        _w.Container.BindInstance(new GameCurrencyScatterDataConfig());
        return _w.Container.Instantiate<SoftCurrencyScatterController>();
    }

    [Fact]
    public void A_scatter_throws_dynamic_pickable_pieces_up_around_the_point()
    {
        var scatter = Scatter();
        var made = new List<QueltCore.Game.Components.GameCurrencies._3DViews.GameCurrency3DView>();
        scatter.Scatter(new Vector3(0f, 1f, 0f), 10, 4, made.Add);
        Assert.Equal(5, made.Count);
        Assert.All(made, v =>
        {
            // The bill template is a kinematic trigger, so the scatter has to switch both off
            // before a piece can fly and collide.
            Assert.True(v.pickable && !v.collider!.IsTrigger && !v.rigidbody!.IsKinematic);
            // 10 in 4 gives a share of 2, replacing the template's own worth of 1.
            Assert.Equal(2, v.capacity);
            Assert.InRange(v.Transform.Position.X, -0.2f, 0.2f);
            Assert.True(v.rigidbody.Velocity.Y >= 0f);
        });
    }

    [Fact]
    public void A_count_scatter_of_nothing_logs_and_makes_nothing()
    {
        var scatter = Scatter();
        var made = 0;
        scatter.Scatter(Vector3.Zero, 0, 5, _ => made++);
        Assert.Equal(0, made);
        Assert.Equal([GameCurrencyScatterController.ZeroAmountMessage], _w.Errors());
    }

    private (SoftCurrencyDonateButtonsController controller, MenuBlockOverlay overlay, QueltCore.Game.Models.GameCurrencies.PlayerSoftCurrencyCollectModel model) Donate(double balance, int maxFly = 10)
    {
        // Balance and button config go into the settings before the model and controller are
        // created from them. The world's own fly animation is used so that icon departures stay
        // 0.1 s apart.
        _w.Soft.startAmount.SetRuntimeValue((int)balance);
        _w.Soft.donateButtonConfigs = [new DonateButtonDataConfig { popUpTypeRef = typeof(GameCurrencyDonateButtonPopUpView), flyAnimation = _w.Fly, maxFlyAmount = maxFly }];
        var (model, _) = _w.BindSoft();
        // The flight needs a registered display as its target.
        _w.Display<SoftCurrencyDisplay>();
        var overlay = new GameObject("MenuBlock").AddComponent<MenuBlockOverlay>();
        _w.Container.BindInstance(overlay);
        return (_w.Container.Instantiate<SoftCurrencyDonateButtonsController>(), overlay, model);
    }

    /// <summary>
    /// Raises the click directly, so no pointer input or raycast is involved.
    /// </summary>
    private static void Tap(GameCurrencyDonateButtonPopUpView button) => button.onClick.Dispatch();

    // price, most icons, icons that fly
    [Theory]
    [InlineData(25, 10, 10)]
    [InlineData(3, 10, 3)]
    public void A_donation_spends_the_price_at_once_and_flies_at_most_the_configured_icons(int price, int maxFly, int icons)
    {
        var (controller, _, model) = Donate(100, maxFly);
        var button = controller.Spawn(price)!;
        Tap(button);
        Assert.Equal(100d - price, model.total);
        // The button is a pop-up too and counts as one next to the icons.
        Assert.Equal(1 + icons, _w.PopUps.active.Count);
        Assert.Equal(icons, _w.PopUps.active.Count(p => p is SoftCurrencyFlyingPopUpView));
    }

    [Fact]
    public void The_button_reports_completion_before_it_fades_and_returns_to_the_pool_0_8_s_after_the_last_icon()
    {
        var (controller, overlay, _) = Donate(10);
        var button = controller.Spawn(10)!;
        var log = new List<string>();
        button.onDonateStart.On(() => log.Add("start"));
        button.onDonateComplete.On(() => log.Add("complete:" + button.group.Alpha));
        Tap(button);
        Assert.True(overlay.GameObject.ActiveSelf);

        // Ten icons leave between 0 and 0.9 s and fly for about 0.5 s, so the last lands near 1.4
        // s; two frames are added as slack.
        _w.Advance(1.4f + 0.02f);
        Assert.Equal(["start", "complete:1"], log);
        // This reaches 2.17 s, just short of 1.4 + 0.8 = 2.2 s, and the next step passes it.
        _w.Advance(0.75f);
        Assert.True(button.GameObject.ActiveSelf);
        _w.Advance(0.06f);
        Assert.False(button.GameObject.ActiveSelf);
        // Alpha, scale and listeners are back to their initial state, so the next Spawn from the
        // pool does not inherit them.
        Assert.Equal((1f, Vector3.One), (button.group.Alpha, button.Transform.LocalScale));
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Equal(0, button.onDonateComplete.count);
    }

    [Fact]
    public void Two_donations_at_once_keep_the_menu_blocked_until_both_are_done()
    {
        var (controller, overlay, _) = Donate(10);
        var quick = controller.Spawn(1)!;
        var slow = controller.Spawn(5)!;
        Tap(slow);
        Tap(quick);
        Assert.Equal(2, overlay.count);
        // The quick button lands its single icon near 0.5 s and lets go at about 1.3 s. The slow
        // one sends its fifth icon at 0.4 s, lands it near 0.9 s and holds the overlay until about
        // 1.7 s.
        _w.Advance(1.35f);
        Assert.Equal(1, overlay.count);
        Assert.True(overlay.GameObject.ActiveSelf);
        _w.Advance(0.5f);
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_free_donation_completes_at_once_and_releases_the_menu()
    {
        var (controller, overlay, model) = Donate(0);
        var button = controller.Spawn(0)!;
        var completed = 0;
        button.onDonateComplete.On(() => completed++);
        Tap(button);
        // A price of 0 flies no icons, so completion arrives inside the tap, before a frame has
        // run.
        Assert.Equal((1, 0d), (completed, model.total));
        _w.Advance(0.85f);
        Assert.False(button.GameObject.ActiveSelf);
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    // balance, price, donated
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(4, 5, false)]
    public void A_balance_equal_to_the_price_is_enough(double balance, int price, bool donated)
    {
        var (controller, overlay, model) = Donate(balance);
        var button = controller.Spawn(price)!;
        var notEnough = 0;
        button.onNotEnough.On(() => notEnough++);
        Tap(button);
        Assert.Equal((donated ? 0 : 1, donated ? balance - price : balance), (notEnough, model.total));
        // The overlay is raised only when the donation goes ahead, so a refused tap leaves the
        // menu usable.
        Assert.Equal(donated, overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_owner_refusal_spends_nothing()
    {
        var (controller, _, model) = Donate(10);
        var button = controller.Spawn(5)!;
        // The balance of 10 covers the price of 5, so this getter is the sole reason for the
        // refusal.
        button.isCanBeDonatedGetter = () => false;
        var refused = 0;
        button.onCantBeDonated.On(() => refused++);
        Tap(button);
        Assert.Equal((1, 10d), (refused, model.total));
    }
}
