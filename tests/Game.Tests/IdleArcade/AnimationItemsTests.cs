/*
 * Checks the life cycle of animation items: what Play returns, which signals are raised, and
 * whether an item stops by itself or waits for Stop. Each test creates items on bare objects,
 * wires their fields by hand and steps the shared world's time, since the sequences move only as
 * time is advanced. Signals are counted or logged through handlers attached before Play. The disc
 * fill test stands apart, as it sets a value and reads the angles with no time passing.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Misc;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;

namespace Game.Tests.IdleArcade;

public sealed class AnimationItemsTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Grows its object over 0.5 s; keeps the default life-cycle switches.</summary>
    private sealed class GrowItem : AnimationItem
    {
        public int plays;

        protected override void PlayInternal(Sequence seq)
        {
            // Counts the sequences built, so a Play that was ignored leaves the number unchanged.
            plays++;
            seq.Append(Transform.TweenScale(2f, 0.5f));
        }
    }

    private static T Item<T>(string name) where T : AnimationItem => new GameObject(name).AddComponent<T>();

    [Fact]
    public void A_playing_item_ignores_another_play_and_stays_playing_until_stopped()
    {
        var item = Item<GrowItem>("Appear");
        var log = new List<string>();
        item.onPrepare.On(() => log.Add("prepare"));
        item.onPlayComplete.On(() => log.Add("played"));
        item.onStop.On(() => log.Add("stop"));

        Assert.NotNull(item.Play());
        // The refused Play returns null, yet it still raises onPrepare, which is why the log below
        // holds "prepare" twice.
        Assert.Null(item.Play());
        _world.Advance(1f);
        // One second is twice the sequence's length, so the item stays in the playing state after
        // its tween has ended. Only Stop ends it, and a second Stop raises nothing.
        Assert.Equal((1, true), (item.plays, item.isPlaying));
        Assert.Equal(2f, item.Transform.LocalScale.X, 3);
        item.Stop();
        item.Stop();
        Assert.False(item.isPlaying);
        Assert.Equal(["prepare", "prepare", "played", "stop"], log);
        Assert.Equal("Override this method", Assert.Throws<NotImplementedException>(() => item.Complete()).Message);
    }

    [Fact]
    public void An_upgrade_item_restarts_on_play_and_stops_itself_when_its_sequence_ends()
    {
        var item = Item<VfxUpgradeSpotAnimationItem>("Upgrade");
        item._upgradePoint = item.Transform;
        var stops = 0;
        item.onStop.On(() => stops++);

        Assert.NotNull(item.Play());
        _world.Advance(0.3f);
        Assert.NotNull(item.Play());
        _world.Advance(0.3f);
        // 0.6 s after the first Play the item is only 0.3 s into its second run. Without a restart
        // the first run would have ended by now, and zero stops also shows that restarting raises
        // no onStop.
        Assert.Equal((true, 0), (item.isPlaying, stops));
        _world.Advance(0.3f);
        Assert.Equal((false, 1), (item.isPlaying, stops));
    }

    [Fact]
    public void A_stopped_pulse_settles_back_then_hides_itself_and_shows_what_it_hid()
    {
        var item = Item<PulseAndVfxAnimationItem>("Pulse");
        var label = new GameObject("Label");
        item._hideOnPlay = [label];
        item._pulseTrs = new GameObject("Icon", item.Transform).Transform;
        item.Play();
        _world.Advance(0.6f);
        Assert.False(label.ActiveSelf);
        Assert.True(Tween.IsTweening(item._pulseTrs), "pulsing endlessly");

        item.Stop();
        // Stop does not cut the pulse off: the scale needs this time to return to 1 before the
        // label reappears and the item's own object goes inactive.
        _world.Advance(0.3f);
        Assert.Equal(1f, item._pulseTrs.LocalScale.X, 3);
        Assert.Equal((true, false), (label.ActiveSelf, item.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_flash_reaches_the_alert_colour_loops_times_and_ends_in_its_first_colour()
    {
        var shape = new GameObject("Spot").AddComponent<Disc>();
        var seen = new List<Color>();
        var item = new GameObject("Flash").AddComponent<FlashShapeNoMoneyAnimationItem>();
        item._shapeRenderer = shape;
        item._alertColor = Color.Red;
        var stops = 0;
        item.onStop.On(() => stops++);
        _world.Advance(0.02f);
        item.Play();
        for (int i = 0; i < 100; i++) { _world.Host.Step(1, 0.005f); seen.Add(shape.Color); }

        int peaks = 0;
        for (int i = 1; i < seen.Count - 1; i++)
            if (seen[i].G < seen[i - 1].G && seen[i].G <= seen[i + 1].G) peaks++;
        Assert.Equal(3, peaks);
        Assert.Equal(Color.White, shape.Color);
        Assert.Equal((1, false), (stops, item.isPlaying));
    }

    /// <summary>
    /// The end angle is 90 minus 360 times the value held to at most 1: 0.5 gives 90 - 180 = -90,
    /// and 2 gives the same -270 as 1.
    /// </summary>
    [Theory]
    // value, end angle in degrees
    [InlineData(0f, 90f)]
    [InlineData(0.5f, -90f)]
    [InlineData(1f, -270f)]
    [InlineData(2f, -270f)]
    public void A_disc_fills_from_its_start_angle_in_proportion_to_the_value(float value, float endDegrees)
    {
        var disc = new GameObject("Disc").AddComponent<Disc>();
        var provider = new GameObject("Fill").AddComponent<FillDiscShapeSetValueProvider>();
        provider._disc = disc;
        provider.SetValue(value);
        Assert.Equal(90f * 0.017453292f, disc.AngleRadiansStart, 5);
        Assert.Equal(endDegrees * 0.017453292f, disc.AngleRadiansEnd, 4);
        // The provider reports the value as given, so 2 stays 2 although the drawn fill stops at a
        // full turn.
        Assert.Equal(value, provider.value);
    }

    [Fact]
    public void The_upgrade_motion_walks_the_character_onto_the_point_facing_its_forward_then_stops()
    {
        var item = Item<MainCharacterMotionAndVFXUpgradeAnimationItem>("Motion");
        var point = new GameObject("Point").Transform;
        point.Position = new System.Numerics.Vector3(2f, 0f, 1f);
        // The quarter turn makes the point's forward differ from an unturned hero's, so the facing
        // check below cannot pass without a rotation.
        point.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI / 2f);
        item._upgradePoint = point;
        var hero = new GameObject("Hero").AddComponent<QueltSDK.Modules.IdleArcade.Components.Characters.MainCharacterView>();
        item.SetMainCharacter(hero);
        var stops = 0;
        item.onStop.On(() => stops++);

        item.Play();
        _world.Advance(0.4f);
        Assert.Equal(point.Position, hero.Transform.Position);
        Assert.True(System.Numerics.Vector3.Dot(point.Forward, hero.Transform.Forward) > 0.999f, "faces the point's forward");
        // Arriving on the point is not the end: the item goes on playing and stops at some moment
        // between 0.4 s and 1 s.
        Assert.Equal(0, stops);
        _world.Advance(0.6f);
        Assert.Equal((1, false), (stops, item.isPlaying));
    }
}
