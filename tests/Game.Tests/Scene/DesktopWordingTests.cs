using System.Text.RegularExpressions;
using Engine.Core;
using Engine.UI;
using QueltCore.Content.LevelScene;

namespace Game.Tests.Scene;

/// <summary>The shipped scenes speak to a desktop player: what they show says "click", never "touch" or "tap".</summary>
public sealed partial class DesktopWordingTests
{
    [GeneratedRegex(@"\b(touch|tap)", RegexOptions.IgnoreCase)]
    private static partial Regex TouchWords();

    [Theory]
    // scene, a text it must show (empty: none in particular)
    [InlineData(ShippedSceneRun.Level, GameSceneBuilder.StartCall)]
    [InlineData(ShippedSceneRun.Shop, "")]
    public void No_text_of_the_scene_asks_for_a_touch_or_a_tap(string scene, string shown)
    {
        using var run = new ShippedSceneRun(scene);
        var texts = GameObject.FindObjectsByType<Text>(true).Select(t => t.Value ?? "").ToList();
        Assert.NotEmpty(texts);
        if (shown.Length > 0) Assert.Contains(shown, texts);
        Assert.DoesNotContain(texts, t => TouchWords().IsMatch(t));
    }
}
