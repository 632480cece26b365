using Engine.Hosting;

namespace Game.Tests.GameSceneUi;

/// <summary>The level's windows laid out headless on portrait, landscape and square screens: whole on screen, and each button takes a press at its centre.</summary>
public sealed class LevelWindowsLayoutTests
{
    [Theory]
    [MemberData(nameof(LevelWindows.Cases), MemberType = typeof(LevelWindows))]
    public void Each_window_fits_whole_on_the_screen_and_its_buttons_take_a_press(string window, int width, int height)
    {
        using var host = new HeadlessHost(width, height);
        using var world = new LevelUiWorld(false);
        LevelWindows.Open(world, window);
        var parts = LevelWindows.Parts(world, window);
        LevelWindows.AssertFits(parts, width, height);
        LevelWindows.AssertReachable(parts);
    }
}
