/*
 * Tests the pay spot's visible state and its reaction to a character walking onto it. The first
 * tests use PaySpots.Add and call the spot directly to check the lock, badge, price and refusal
 * text. The touch tests build a spot with a trigger sensor and a hero with a rigidbody, then move
 * the hero in and out with Put so that physics raises the contacts. Hero starts outside the
 * sensor, and a test has to set the lock state before moving it in.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Spots;

namespace Game.Tests.IdleArcade;

public sealed class PayInteractSpotTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Locking_hides_badge_and_price_and_unlocking_brings_back_the_badge_not_the_price()
    {
        var spot = PaySpots.Add(new GameObject("Section").Transform);
        var onLock = new GameObject("Chains");
        var onUnlock = new GameObject("Arrow");
        spot._activeOnLock.Add(onLock);
        spot._activeOnUnlock.Add(onUnlock);
        spot.SetLocked(false);
        spot.SetAsRv(true);

        spot.SetLocked(true);
        // The tuple reads lock, badge, price, object shown on lock, object shown on unlock.
        Assert.Equal((true, false, false, true, false), (spot._lock!.ActiveSelf, spot._rv!.ActiveSelf, spot._txtPrice!.GameObject.ActiveSelf, onLock.ActiveSelf, onUnlock.ActiveSelf));
        Assert.False(spot.CanInteract());

        spot.SetLocked(false);
        // The price stays hidden after unlocking because the spot is still in badge mode.
        // SetAsRv(false) is what swaps the badge for the price.
        Assert.Equal((false, true, false, false, true), (spot._lock.ActiveSelf, spot._rv.ActiveSelf, spot._txtPrice.GameObject.ActiveSelf, onLock.ActiveSelf, onUnlock.ActiveSelf));
        spot.SetAsRv(false);
        Assert.Equal((false, true), (spot._rv.ActiveSelf, spot._txtPrice.GameObject.ActiveSelf));
        Assert.True(spot.CanInteract());
        // Being unlocked is not enough: an inactive spot refuses interaction too.
        spot.active = false;
        Assert.False(spot.CanInteract());
    }

    // columns: price set again while the refusal shows, price shown afterwards
    [Theory]
    [InlineData(0, 40)]
    [InlineData(25, 25)]
    public void A_spot_refusing_a_character_with_products_reads_hands_full_for_a_moment_then_the_price(int newPrice, int shownAfter)
    {
        var spot = PaySpots.Add(new GameObject("Section").Transform);
        spot.SetPrice(40);
        spot.CarryingProducts();
        // A second refusal while the first is showing must not make the refusal text the one that
        // is restored later.
        spot.CarryingProducts();
        Assert.Equal(PayInteractSpot.CarryingProductsText, spot._txtPrice!.Value);
        // Zero stands for no new price, so the old 40 must come back. With 25, the price set
        // during the refusal is the one shown afterwards.
        if (newPrice > 0) spot.SetPrice(newPrice);

        _world.Advance(PayInteractSpot.RefusalSeconds + 0.1f);

        // Only the end of the text is compared, which leaves anything before the number unchecked.
        Assert.EndsWith(QueltCore.Tools.TextFormatter.ToIdleFormat(shownAfter, 2, 1), spot._txtPrice.Value);
        // Refusing full hands is separate from lacking money, so the no-money cue must not have
        // played.
        Assert.Equal(0, spot.NoMoneyCount());
    }

    [Fact]
    public void The_price_is_the_idle_number_and_a_text_replaces_it_unchanged_and_no_money_plays_the_cue()
    {
        var spot = PaySpots.Add(new GameObject("Section").Transform);
        spot.SetPrice(1500);
        Assert.EndsWith(QueltCore.Tools.TextFormatter.ToIdleFormat(1500, 2, 1), spot._txtPrice!.Value);
        spot.SetTextAtPriceField("MAX");
        Assert.Equal("MAX", spot._txtPrice.Value);
        spot.NoMoney();
        spot.NoMoney();
        Assert.Equal(2, spot.NoMoneyCount());

        // This spot has no cue assigned, and NoMoney then logs a message with the object's name
        // instead of playing one.
        var bare = new GameObject("Bare").AddComponent<PayInteractSpot>();
        bare.NoMoney();
        Assert.Contains("NoMoney called for Bare", Engine.Diagnostics.Log.Collector.GetEntries().Select(e => e.Message));
    }

    /// <summary>
    /// The sensor is a 2 x 2 x 2 trigger at the origin, so it reaches 1 unit each way. The ring is
    /// a separate child that grows to 1.5 while the sensor stays on the spot itself. All fields are
    /// set before activation.
    /// </summary>
    private static PayInteractSpot TouchSpot()
    {
        var go = new GameObject("Spot");
        go.SetActive(false);
        var sensor = go.AddComponent<BoxCollider>();
        sensor.Size = new Vector3(2f, 2f, 2f);
        sensor.IsTrigger = true;
        var spot = go.AddComponent<PayInteractSpot>();
        spot._isScaleOnTouch = true;
        spot._scaleOnTouchSensor = sensor;
        spot._whatToScaleOnTouch = new GameObject("Ring", go.Transform).Transform;
        spot._scaleOnTouch = new Vector3(1.5f, 1.5f, 1.5f);
        go.SetActive(true);
        return spot;
    }

    /// <summary>
    /// Starts at z = -5, well outside the sensor. The MainCharacterView is the only difference
    /// between the main character and any other body here.
    /// </summary>
    private static Rigidbody Hero(bool main)
    {
        var go = new GameObject("Hero");
        go.SetActive(false);
        go.Transform.Position = new Vector3(0f, 0f, -5f);
        go.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1.6f, 0.4f);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        if (main) go.AddComponent<MainCharacterView>();
        go.SetActive(true);
        return body;
    }

    /// <summary>
    /// Moves the kinematic body through physics instead of setting its transform, then runs 0.5 s
    /// so that the contact is noticed and the scaling can finish.
    /// </summary>
    private void Put(Rigidbody body, Vector3 at)
    {
        body.MovePosition(at);
        _world.Advance(0.5f);
    }

    [Theory]
    // main character, spot locked when entering, grown while inside
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_spot_grows_for_the_main_character_only_while_it_can_interact_and_shrinks_when_it_leaves(bool main, bool locked, bool grows)
    {
        var spot = TouchSpot();
        spot.SetLocked(locked);
        var hero = Hero(main);
        // Runs briefly with the hero outside, so the move that follows is a real entry.
        _world.Advance(0.1f);

        Put(hero, Vector3.Zero);
        Assert.Equal(grows, spot.scaled);
        Assert.Equal(grows ? 1.5f : 1f, spot._whatToScaleOnTouch!.LocalScale.X, 2);

        // Locking while grown does not keep it grown once the character leaves.
        spot.SetLocked(true);
        Put(hero, new Vector3(0f, 0f, -5f));
        Assert.False(spot.scaled);
        Assert.Equal(1f, spot._whatToScaleOnTouch.LocalScale.X, 2);
    }

    [Fact]
    public void A_disabled_spot_ignores_its_sensor_and_listens_again_once_enabled()
    {
        var spot = TouchSpot();
        spot.SetLocked(false);
        var hero = Hero(main: true);
        spot.Enabled = false;
        Put(hero, Vector3.Zero);
        Assert.False(spot.scaled);

        // The hero leaves while the spot is still disabled, so the later move is a fresh entry
        // that the enabled spot can notice.
        Put(hero, new Vector3(0f, 0f, -5f));
        spot.Enabled = true;
        Put(hero, Vector3.Zero);
        Assert.True(spot.scaled);
    }
}
