/*
 * Covers several small views: the fever bar, the colour roulette, the download panel, the on/off
 * step and the swinging emoji. Each test assembles its view from bare objects, filling in the
 * fields that a prefab would supply, and then calls it directly. Animated results are read after
 * stepping the UiWorld by a fixed time, immediate ones straight after the call.
 */
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Controls.StepProgress.StepViews;

namespace Game.Tests.UI;

public sealed class SmallViewsTests : IDisposable
{
    private readonly UiWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_fever_fill_follows_the_amount_remapped_to_its_bounds_within_a_tenth_of_a_second()
    {
        var go = new GameObject("Fever");
        var view = go.AddComponent<FeverView>();
        view._progress = new GameObject("Fill", go.Transform).AddComponent<Image>();
        view._txtFever = new GameObject("Text", go.Transform).AddComponent<Text>();
        _w.Container.InjectGameObject(go);

        // The amount is remapped to (5 - 0) / (10 - 0) = 0.5, and the wait below is slightly
        // longer than the tenth of a second the fill may take.
        view.SetAmount(5f, 0f, 10f);
        _w.Seconds(0.12f);
        Assert.Equal(0.5f, view._progress.FillAmount, 0.001f);

        view.SetState(FeverState.Fever);
        Assert.True(view._txtFever.GameObject.ActiveSelf);
        // Gain hides only the fever text, while Stop hides the whole view.
        view.SetState(FeverState.Gain);
        Assert.Equal((true, false), (go.ActiveSelf, view._txtFever.GameObject.ActiveSelf));
        view.SetState(FeverState.Stop);
        Assert.False(go.ActiveSelf);
    }

    /// <summary>A roulette built from a sector template with one sector per colour.</summary>
    private ColorRouletteView Roulette(params Color[] colors)
    {
        var go = new GameObject("Roulette");
        var roulette = go.AddComponent<ColorRouletteView>();
        roulette._sectorsContainer = new GameObject("Sectors", go.Transform).Transform;
        roulette._selector = new GameObject("Selector", go.Transform).Transform;
        var template = GameObject.CreateTemplate("Sector", true);
        var sector = template.AddComponent<ColorRouletteSector>();
        sector._image = template.AddComponent<Image>();
        sector._btn = template.AddComponent<Button>();
        _w.Container.InjectGameObject(go);
        roulette.CreateRoulette(new ColorRouletteSettings { sectorPrefab = template, colors = colors });
        return roulette;
    }

    /// <summary>
    /// Four sectors are 360 / 4 = 90 degrees apart. Index 7 is clamped to the last sector, 3,
    /// giving 270 degrees, and -1 to sector 0.
    /// </summary>
    [Theory]
    // selected index, sector the selector turns to
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    [InlineData(-1, 0)]
    public void A_roulette_of_four_colours_has_quarter_turns_and_clamps_the_selection(int index, int sector)
    {
        var roulette = Roulette(Color.Red, Color.Green, Color.Blue, Color.White);
        // Passing false turns the selector at once; the angle is read without any time passing.
        roulette.SetSelectedSectorIndex(index, false);

        Assert.Equal([0f, 90f, 180f, 270f], roulette.sectors.Select(x => MathF.Round(x.Transform.LocalEulerAngles.Z)));
        Assert.Equal(Color.Blue, roulette.sectors[2]._image.Color);
        Assert.Equal(1f, roulette.sectors[0]._image.AlphaHitTestMinimumThreshold);
        // Rounded, as are the sector angles, because angles read back from a rotation carry small
        // float errors.
        Assert.Equal(sector * 90f, MathF.Round(roulette._selector.LocalEulerAngles.Z));
    }

    [Fact]
    public void Clicking_a_sector_announces_it_and_turns_the_selector_to_it()
    {
        var roulette = Roulette(Color.Red, Color.Green, Color.Blue);
        var clicked = new List<int>();
        roulette.onSectorClick.On(x => clicked.Add(x.index));

        roulette.sectors[1]._btn.OnClick.Invoke();
        // A click turns the selector over time, so it gets 0.3 seconds to arrive; with three
        // sectors, index 1 lies at 120 degrees.
        _w.Seconds(0.3f);

        Assert.Equal([1], clicked);
        Assert.Equal(120f, MathF.Round(roulette._selector.LocalEulerAngles.Z));
    }

    [Fact]
    public void The_no_internet_message_pulses_when_asked_every_frame_and_the_size_reads_in_megabytes()
    {
        var go = new GameObject("Download");
        var panel = go.AddComponent<DownloadingContentOverlapPanel>();
        panel._txtSize = new GameObject("Size", go.Transform).AddComponent<Text>();
        panel._txtMessage = new GameObject("Message", go.Transform).AddComponent<Text>();
        panel._txtMessage.Color = Color.White;
        panel._noInternetMessageColor = Color.Red;
        panel.Init();
        // 5,242,880 bytes are 5 x 1024 x 1024, so the panel shows 5 megabytes in total and 2.5 at
        // half progress.
        panel.SetSize(5_242_880);
        panel.SetProgress(0.5f, false);
        // The expected text is formatted with the current culture, so the test holds whatever
        // decimal separator the machine uses.
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "{0:N2}/{1:N2}Mb", 2.5f, 5f), panel._txtSize.Value);

        var greens = new List<float>();
        // 25 frames of 0.02 seconds make half a second. If each call restarted the pulse, the
        // colour would stay near white with green close to 1; reaching red brings green close to
        // 0.
        for (var i = 0; i < 25; i++)
        {
            // The downloader asks again every frame while nothing arrives.
            panel.PlayMessageColorNoInternet();
            _w.Host.Step(1, 0.02f);
            greens.Add(panel._txtMessage.Color.G);
        }

        Assert.True(greens[^1] < 0.1f, $"the message reached the warning colour (green {greens[^1]})");
        panel.StopMessageColorNoInternet();
        Assert.Equal(Color.White, panel._txtMessage.Color);
    }

    [Fact]
    public void Stopping_the_warning_colour_when_none_plays_leaves_the_message_as_it_is()
    {
        var go = new GameObject("Download");
        var panel = go.AddComponent<DownloadingContentOverlapPanel>();
        panel._txtMessage = new GameObject("Message", go.Transform).AddComponent<Text>();
        panel.Init();
        // Set after Init, so a Stop that wrote back a colour remembered at Init would be noticed.
        panel._txtMessage.Color = Color.Blue;

        panel.StopMessageColorNoInternet();

        Assert.Equal(Color.Blue, panel._txtMessage.Color);
    }

    /// <summary>
    /// This step view has only two looks, so the selected step counts as off, just like one not yet
    /// reached.
    /// </summary>
    [Theory]
    // call, on shown, off shown
    [InlineData("NotSelected", false, true)]
    [InlineData("Selected", false, true)]
    [InlineData("Passed", true, false)]
    public void An_on_off_step_is_on_only_when_passed(string call, bool on, bool off)
    {
        var view = new GameObject("Step").AddComponent<SimpleOnOffStepView>();
        view._imgOn = new GameObject("On", view.Transform).AddComponent<Image>();
        view._imgOff = new GameObject("Off", view.Transform).AddComponent<Image>();
        if (call == "NotSelected") view.SetNotSelected(true);
        else if (call == "Selected") view.SetSelected(true);
        else view.SetPassed(true);
        Assert.Equal((on, off), (view._imgOn.GameObject.ActiveSelf, view._imgOff.GameObject.ActiveSelf));
    }

    [Fact]
    public void An_emoji_swings_by_its_amplitude_times_the_sine_of_game_time_while_playing()
    {
        var icon = new GameObject("Emoji").AddComponent<EmojiIcon>();
        icon._randomSpriteAtStart = false;
        // X and Y start off zero so the test can tell that the swing writes only Z and keeps the
        // tilt; X is checked below.
        icon.Transform.LocalEulerAngles = new System.Numerics.Vector3(10f, 20f, 0f);
        _w.Host.StepSeconds(0.5f, 0.02f);

        var z = icon.Transform.LocalEulerAngles.Z;
        // The amplitude is 15 degrees and the sine advances 3 radians per second of game time; at
        // 0.5 seconds that is 15 x sin(1.5), about 14.96 degrees.
        var expected = 15f * MathF.Sin(Engine.Core.Time.ScaledTime * 3f);
        // Euler angles may read back in the range 0 to 360, so a swing of -10 degrees appears as
        // 350 and is folded back before comparing.
        Assert.Equal(expected, z > 180f ? z - 360f : z, 0.05f);
        Assert.Equal(10f, icon.Transform.LocalEulerAngles.X, 0.05f);

        // Stopping freezes the icon at its present angle; it does not return to upright.
        icon.playing = false;
        _w.Host.StepSeconds(0.3f, 0.02f);
        Assert.Equal(z, icon.Transform.LocalEulerAngles.Z, 0.001f);
    }
}
