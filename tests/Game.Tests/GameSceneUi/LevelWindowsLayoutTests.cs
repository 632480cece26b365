using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using QueltCore.Content.GameSceneUi;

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

    [Theory]
    // the registered screen
    [InlineData(LevelHudTemplate.Name)]
    [InlineData(LvlRewardTemplate.Name)]
    [InlineData(LvlEndWindowTemplate.Name)]
    public void A_screen_shows_nothing_before_it_starts_that_it_hides_once_started(string id)
    {
        using var world = new LevelUiWorld();
        var started = world.Ui.Canvas.Transform.Find(id)!;
        // The screens are copies of their templates: the same children in the same order.
        var template = Resources.Load<GameObject>(GameSceneUiContent.Path + id)!.Transform;
        var shownEarly = new List<string>();
        Compare(template, started, "", shownEarly);
        Assert.True(shownEarly.Count == 0, $"Drawn in the first frames, hidden once started: {string.Join(", ", shownEarly)}");
    }

    private static void Compare(Transform template, Transform started, string path, List<string> shownEarly)
    {
        for (int i = 0; i < template.ChildCount; i++)
        {
            var t = template.GetChild(i);
            var s = started.GetChild(i);
            if (!t.GameObject.ActiveSelf) continue;
            var here = path + "/" + t.GameObject.Name;
            if (t.GameObject.GetComponent<Graphic>() is not null && !s.GameObject.ActiveInHierarchy) shownEarly.Add(here);
            else Compare(t, s, here, shownEarly);
        }
    }
}
