/*
 * Measures when flying currency icons land on the display, for both ways of spacing their
 * departures. Arrivals starts one flight of several icons and records the simulated time of each
 * landing, and the two tests compare those times with the expected schedule.
 */
using System.Numerics;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;

namespace Game.Tests.Currencies;

public sealed class CurrencyFlyAnimationTests : IDisposable
{
    private readonly CurrencyWorld _w = new();

    public void Dispose() => _w.Dispose();

    private List<float> Arrivals(int icons, bool byIndex)
    {
        _w.Fly.applyIndexInsteadOfRandom = byIndex;
        var (_, presenter) = _w.BindSoft();
        // The display has to exist before the flight starts, because the icons fly to it.
        _w.Display<SoftCurrencyDisplay>();
        var arrivals = new List<float>();
        var started = Engine.Core.Time.ScaledTime;
        presenter.SpawnAndFlyToCollectDisplay(Vector3.Zero, icons, 0f, onItemComplete: () => arrivals.Add(Engine.Core.Time.ScaledTime - started));
        // Long enough for the slowest case, an indexed tenth icon landing at 1.4 seconds.
        _w.Advance(1.6f);
        return arrivals;
    }

    [Fact]
    public void By_index_ten_icons_leave_a_tenth_apart_and_the_last_lands_at_one_point_four_seconds()
    {
        var arrivals = Arrivals(10, true);
        Assert.Equal(10, arrivals.Count);
        // Each flight takes 0.5 seconds after a delay of i * 0.1, so icon 9 lands at 0.5 + 0.9 =
        // 1.4. The margin of 0.015 allows for landings being noticed only on a frame.
        for (var i = 0; i < 10; i++) Assert.InRange(arrivals[i], 0.5f + i * 0.1f - 0.015f, 0.5f + i * 0.1f + 0.015f);
    }

    [Fact]
    public void At_random_each_icon_leaves_between_a_tenth_and_a_half_second()
    {
        var arrivals = Arrivals(20, false);
        Assert.Equal(20, arrivals.Count);
        // The same 0.5 second flight plus a random delay of 0.1 to 0.5 gives 0.6 to 1.0.
        Assert.All(arrivals, a => Assert.InRange(a, 0.6f - 0.015f, 1.0f + 0.015f));
    }
}
