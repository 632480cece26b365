/*
 * Tests the overlay screens: progress text and disc, fading in and out, and content switching.
 * Screen builds a screen of the wanted kind and injects it through the world's container, and the
 * tests then drive it by its public calls. Fades are run with the time scale at zero, so they pass
 * only if they advance on real time.
 */
using Engine.Core;
using Engine.UI;
using QueltCore.Game.Views.UI.Windows.OverlayScreens;

namespace Game.Tests.UI;

public sealed class OverlayScreensTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    private T Screen<T>() where T : OverlayScreen
    {
        var go = new GameObject("Screen");
        var screen = go.AddComponent<T>();
        // Injection needs the component in place, so it comes after AddComponent.
        _world.Container.InjectGameObject(go);
        return screen;
    }

    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    public void The_text_kind_fills_the_disc_and_writes_the_whole_percent_rounding_halves_to_even(float value, string text)
    {
        // For 0.125 the percent is 12.5, which goes to the even 12, while 37.5 goes to the even
        // 38. Both inputs are exact in binary, so these are true halves.
        var screen = Screen<DiscTextTimerOverlayScreen>();
        screen._disc = new GameObject("Disc", screen.Transform).AddComponent<Image>();
        screen._txtPercent = new GameObject("Percent", screen.Transform).AddComponent<Text>();
        screen.SetProgress(value);
        Assert.Equal((value, text), (screen._disc.FillAmount, screen._txtPercent.Value));
    }

    [Fact]
    public void Init_hides_the_screen_and_a_show_fades_it_in_on_real_time()
    {
        var screen = Screen<SimpleProgressOverlayScreen>();
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Equal(0f, screen.group.Alpha);
        var completes = 0;
        screen.onShowComplete.On(_ => completes++);
        // With scaled time frozen, a fade tied to it would stay at alpha 0.
        Time.TimeScale = 0f;
        screen.Show();
        Assert.True(screen.GameObject.ActiveSelf);
        _world.Seconds(0.3f);
        Assert.Equal((1f, 1), (screen.group.Alpha, completes));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hide_ends_once_with_the_screen_destroyed_also_at_time_scale_zero_or_when_destroyed_midway(bool destroyMidway)
    {
        var screen = Screen<InfiniteOverlayScreen>();
        screen.Show();
        _world.Seconds(0.3f);
        var hideCompletes = 0;
        screen.onHideComplete.On(_ => hideCompletes++);
        Time.TimeScale = 0f;
        screen.Hide();
        _world.Seconds(0.06f);
        // Destroys the screen 0.06 s into the hide, before the fade has run its course; the
        // completion must still arrive, and just once.
        if (destroyMidway) EngineObject.Destroy(screen.GameObject);
        _world.Seconds(0.3f);
        Assert.Equal(1, hideCompletes);
        // Uses the engine object's conversion to bool, which gives false once the object is
        // destroyed.
        Assert.False(screen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_break_screen_switches_its_content(bool value)
    {
        var screen = Screen<InterstitialOverlayScreen>();
        screen._content = new GameObject("Content", screen.Transform);
        // Starts from the opposite state, so the assertion fails if ShowContent does nothing.
        screen._content.SetActive(!value);
        screen.ShowContent(value);
        Assert.Equal(value, screen._content.ActiveSelf);
    }
}
