using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using QueltCore.Content.BankScenario;

namespace Game.Tests.Bank.Scenario;

/// <summary>The shipped task panel's place on the bank's screen (1080 × 1920 reference, turned on its side in a wide window).</summary>
public sealed class TaskPanelPlacementTests
{
    // window width, height, screen reference width, height, whether the card lies right of the middle
    [Theory]
    [InlineData(540, 960, 1080f, 1920f, false)]
    [InlineData(800, 800, 1080f, 1920f, false)]
    [InlineData(1280, 720, 1920f, 1080f, true)]
    public void The_card_lies_wholly_on_screen_under_the_top_bar_centred_in_a_tall_window_and_to_the_right_in_a_wide_one(
        int width, int height, float refWidth, float refHeight, bool right)
    {
        using var host = new HeadlessHost(width, height);
        var canvas = new GameObject("Screen").AddComponent<Canvas>();
        BankTaskPanelContent.Build(canvas);
        host.Step(1);

        var holder = canvas.Transform.Find("Task Panel")!.GameObject.GetComponent<RectTransform>()!;
        var size = BankTaskPanelContent.CardSize;
        var centre = new Vector2(holder.AnchorMin.X * refWidth, holder.AnchorMin.Y * refHeight) + holder.AnchoredPosition;
        float left = centre.X - size.X / 2f, rightEdge = centre.X + size.X / 2f, top = centre.Y + size.Y / 2f;
        Assert.True(left >= 0f && rightEdge <= refWidth, $"card from {left} to {rightEdge} of {refWidth}");
        Assert.InRange(refHeight - top, 100f, 250f);
        if (right) Assert.True(left > refWidth / 2f, $"card from {left}");
        else Assert.Equal(refWidth / 2f, centre.X, 0.01f);
    }
}
