/*
 * Tests a layout that stacks cards by moving their pivots, the button control that toggles it, and
 * a component that caps a preferred height. Stack builds a configured stack on a headless host and
 * records each onChange value in _changes, where true means unfolded. The tests then fold or
 * unfold, step time in 0.01 s frames and compare the cards' X pivots. Objects are kept inactive
 * while they are set up, so the components first become active with their settings and children in
 * place.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Controls.Layouts;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace Game.Tests.UI;

public sealed class PivotStackLayoutTests : IDisposable
{
    private const float Frame = 0.01f;
    private readonly HeadlessHost _host = new(400, 400);
    private readonly List<bool> _changes = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A stack of <paramref name="count"/> cards, X driven: folded from 0.5 by 0.1, unfolded from 0.5 by 1.</summary>
    private PivotStackLayout Stack(int count, bool attraction = false, float autoFold = 0f, Action<PivotStackLayout>? setUp = null)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Stack", canvas.Transform);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        // Stays off until the settings, the cards and the listener are ready; the object is
        // switched on at the end.
        go.SetActive(false);
        var stack = go.AddComponent<PivotStackLayout>();
        stack.pivots = Axis2D.X;
        stack.foldStartPivot = new Vector2(0.5f, 0.5f);
        stack.foldSpacing = new Vector2(0.1f, 0f);
        stack.unfoldStartPivot = new Vector2(0.5f, 0.5f);
        stack.unfoldSpacing = new Vector2(1f, 0f);
        stack.attractionWhenFolded = attraction;
        stack.autoFoldSec = autoFold;
        // Runs before the cards exist and while the object is inactive, so a test can add
        // components that wake together with the stack.
        setUp?.Invoke(stack);
        for (int i = 0; i < count; i++)
        {
            var card = new GameObject("Card" + i, go.Transform).AddComponent<RectTransform>();
            card.SizeDelta = new Vector2(50, 50);
            // The Y pivot of 0.3 differs from the 0.5 in both start pivots, so a write to the axis
            // that is not selected would show.
            card.Pivot = new Vector2(0.5f, 0.3f);
        }
        // Subscribed before activation, so the state reported on start is recorded too.
        stack.onChange.On(_changes.Add);
        go.SetActive(true);
        _host.Step(1, Frame);
        return stack;
    }

    /// <summary>
    /// Rounds to three decimals so that sums of 0.1 compare equal to literals.
    /// </summary>
    private static float[] PivotsX(PivotStackLayout stack) => stack.RectChildren.Select(c => MathF.Round(c.Pivot.X, 3)).ToArray();

    [Fact]
    public void Folded_cards_step_back_from_the_last_one_on_the_selected_axis_only()
    {
        var stack = Stack(3);
        // The last card sits at the start pivot 0.5 and each one before it adds 0.1, which gives
        // 0.6 and then 0.7.
        Assert.Equal([0.7f, 0.6f, 0.5f], PivotsX(stack));
        Assert.All(stack.RectChildren, c => Assert.Equal(0.3f, c.Pivot.Y));
        Assert.All(stack.RectChildren, c => Assert.Equal(Vector2.Zero, c.AnchoredPosition));
        Assert.False(_changes.Last());
    }

    [Fact]
    public void A_single_card_stays_unfolded_and_neither_folds_nor_animates()
    {
        var stack = Stack(1);
        stack.Fold();
        stack.Unfold();
        // For a lone card the flag reads false although the last reported change is true, so the
        // two must not be taken as the same thing.
        Assert.False(stack.unfold);
        Assert.Equal([0.5f], PivotsX(stack));
        Assert.True(_changes.Last());
        Assert.False(Engine.Tweening.Tween.IsTweening(stack));
    }

    [Fact]
    public void Unfolding_animates_to_the_fan_and_folds_back_by_itself_after_the_auto_fold_time()
    {
        var stack = Stack(3, autoFold: 1f);
        stack.Unfold();
        Assert.True(_changes.Last());
        _host.StepSeconds(0.25f, Frame);
        // The lower bound lies just above the folded 0.7, proving that the card has moved; the
        // upper one leaves room above the final 2.5.
        Assert.InRange(PivotsX(stack)[0], 0.71f, 3f); // the out-back ease overshoots
        _host.StepSeconds(0.3f, Frame);
        // After 0.55 s the fan is at rest: 0.5 for the last card, then 1 more for each card before
        // it.
        Assert.Equal([2.5f, 1.5f, 0.5f], PivotsX(stack));

        _host.StepSeconds(0.9f, Frame);
        // This is 1.45 s after Unfold and the stack is still open, so the 1 s of auto-fold does
        // not count from the call itself. By 1.95 s it has folded and its cards are back at rest.
        Assert.True(stack.unfold);
        _host.StepSeconds(0.5f, Frame);
        Assert.False(stack.unfold);
        Assert.Equal([0.7f, 0.6f, 0.5f], PivotsX(stack));
    }

    [Fact]
    public void Folding_before_the_auto_fold_cancels_it()
    {
        var stack = Stack(3, autoFold: 1f);
        stack.Unfold();
        _host.StepSeconds(0.6f, Frame);
        stack.Fold();
        _host.StepSeconds(0.4f, Frame);
        stack.Unfold(0f);
        _host.StepSeconds(0.05f, Frame);
        // Counted after the explicit fold, so that any further fold raises the number. An
        // auto-fold left over from the first unfold would come about 1.5 s after that call, within
        // the 0.8 s stepped next.
        int folds = _changes.Count(c => !c);
        // Only the new unfold's own auto-fold (1 s from now) may fold it again.
        _host.StepSeconds(0.8f, Frame);
        Assert.True(stack.unfold);
        Assert.Equal(folds, _changes.Count(c => !c));
    }

    [Fact]
    public void While_folded_the_cards_nudge_one_after_another_each_cycle()
    {
        var stack = Stack(4, attraction: true, setUp: s => s.attractionStep = new Vector2(0.1f, 0f));
        // Zero means that the card has not moved yet; just the first move of each card is stored.
        var firstMove = new float[4];
        var rest = PivotsX(stack);
        // 250 frames make 2.5 s, enough to reach the last expected start at 1.95 s.
        for (int frame = 1; frame <= 250; frame++)
        {
            _host.Step(1, Frame);
            var now = PivotsX(stack);
            for (int i = 0; i < 4; i++)
                if (firstMove[i] == 0f && now[i] > rest[i] + 0.0001f) firstMove[i] = frame * Frame;
        }
        // The stack started before the first frame stepped above; a nudge shows one frame after it starts.
        float[] expected = [1.5f, 1.65f, 1.8f, 1.95f];
        // Starts are 0.15 s apart, from the first card to the last. The window runs from half a
        // frame early to two and a half frames late, far narrower than the gap between cards, so a
        // wrong order fails.
        for (int i = 0; i < 4; i++) Assert.InRange(firstMove[i], expected[i] - 0.005f, expected[i] + 0.025f);
    }

    [Fact]
    public void The_control_toggles_the_stack_and_cards_take_clicks_only_while_unfolded()
    {
        PivotStackLayout? stack = null;
        stack = Stack(2, setUp: s =>
        {
            s.GameObject.AddComponent<Image>();
            s.GameObject.AddComponent<Button>();
            s.GameObject.AddComponent<PivotStackLayoutControl>();
        });
        var groups = stack.RectChildren.Select(c => c.GameObject.AddComponent<CanvasGroup>()).ToList();
        // A child without a CanvasGroup, to show that the control copes with it.
        var plain = new GameObject("Plain", stack.Transform).AddComponent<RectTransform>();
        _host.Step(1, Frame);
        var control = stack.GetComponent<PivotStackLayoutControl>()!;
        // The groups were added after the control became active, so it is validated by hand before
        // the folded state is checked.
        control.Validate(false);
        Assert.All(groups, g => Assert.False(g.BlocksRaycasts));

        stack.GetComponent<Button>()!.OnClick.Invoke();
        // The flag and the raycast blocking change within the click; no frame is stepped between
        // the click and the checks.
        Assert.True(stack.unfold);
        Assert.All(groups, g => Assert.True(g.BlocksRaycasts));
        stack.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(stack.unfold);
        Assert.All(groups, g => Assert.False(g.BlocksRaycasts));
        // The control changes groups that exist and adds none.
        Assert.Null(plain.GameObject.GetComponent<CanvasGroup>());
    }

    [Theory]
    // max height, with content -> preferred height (three children of 100 with spacing 10)
    [InlineData(250f, true, 250f)]
    [InlineData(500f, true, 330f)]
    [InlineData(500f, false, 77f)]
    public void The_preferred_height_sums_the_content_up_to_the_cap(float max, bool withContent, float expected)
    {
        // Three rows of 100 and two gaps of 10 make 330. A cap of 250 cuts that to 250, a cap of
        // 500 leaves it, and without content the element keeps the 77 it was given.
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.Transform);
        panel.AddComponent<RectTransform>();
        panel.SetActive(false);
        var element = panel.AddComponent<LayoutElement>();
        element.PreferredHeight = 77f;
        var adjust = panel.AddComponent<AdjustLayoutPreferredHeight>();
        adjust.maxHeight = max;
        if (withContent)
        {
            var content = new GameObject("Content", panel.Transform).AddComponent<RectTransform>();
            var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
            (group.Spacing, group.ChildControlHeight, group.ChildForceExpandHeight) = (10f, false, false);
            for (int i = 0; i < 3; i++)
                new GameObject("Row" + i, content.Transform).AddComponent<RectTransform>().SizeDelta = new Vector2(10, 100);
            // The third row is switched off but still counts: two rows alone would give 210, not
            // the expected 330.
            content.Transform.GetChild(2).GameObject.SetActive(false);
            adjust.content = content;
        }
        panel.SetActive(true);
        _host.Step(2, Frame);
        Assert.Equal(expected, element.PreferredHeight, 3);
    }
}
