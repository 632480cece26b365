using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using QueltCore.Content.BankScenario;

namespace Game.Tests.Bank.Scenario;

/// <summary>A task title on one line of a 320-unit label: the headless measurer gives a regular letter half its font size.</summary>
public sealed class ShrinkTextToWidthTests
{
    // title (after a long one was shown) -> font size it is drawn at
    [Theory]
    [InlineData("Serve Visitors", 34f)]
    [InlineData("Upgrade Vault Manager", 30f)]
    [InlineData("A title far too long for any task card to hold", 20f)]
    public void A_title_keeps_its_size_when_it_fits_and_shrinks_to_the_labels_width_down_to_the_floor(string title, float size)
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = new GameObject("Screen").AddComponent<Canvas>();
        var label = new GameObject("Description", canvas.Transform).AddComponent<Text>();
        label.RectTransform.SizeDelta = new Vector2(320f, 50f);
        label.FontSize = 34f;
        var fit = label.GameObject.AddComponent<ShrinkTextToWidth>();
        fit._text = label;
        fit._fontSize = 34f;
        label.Value = new string('W', 60);
        host.Step(1);

        label.Value = title;
        host.Step(1);

        Assert.Equal(size, label.FontSize);
        if (size > fit._minFontSize) Assert.True(label.PreferredWidth <= 320f, $"{label.PreferredWidth} wide at {label.FontSize}");
    }
}
