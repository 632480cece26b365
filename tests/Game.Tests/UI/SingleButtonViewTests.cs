/*
 * Checks the scale animation of SingleButtonView when it is shown, hidden or interrupted, and that
 * clicks pass only while it is interactable. Each test creates a view in a UiWorld, calls Show or
 * Hide, and drives time through Watch, which samples every frame so that a brief jump or
 * deactivation is caught as well as the end state.
 */
using System.Numerics;
using QueltCore.Game.Views.UI.Controls;
using static Game.Tests.UI.ControlsFixture;

namespace Game.Tests.UI;

public sealed class SingleButtonViewTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    private SingleButtonView View(bool activeAtStart)
    {
        var go = ButtonObject(Canvas(), "SingleButton");
        var view = go.AddComponent<SingleButtonView>();
        view._btn = go.GetComponent<Engine.UI.Button>()!;
        // Set before injection, because the starting scale and active state are expected as soon
        // as View returns.
        view._activeAtStart = activeAtStart;
        _world.Container.InjectGameObject(go);
        return view;
    }

    /// <summary>Steps in small frames and returns the lowest and highest scale seen and whether the object stayed active.</summary>
    private (float min, float max, bool alwaysActive) Watch(SingleButtonView view, float seconds)
    {
        float min = float.MaxValue, max = float.MinValue;
        var alwaysActive = true;
        // The small margin absorbs rounding in the summed time, so 0.25 seconds gives 25 frames
        // and not a stray 26th.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.01f)
        {
            _world.Host.Step(1, 0.01f);
            var s = view.Transform.LocalScale.X;
            min = MathF.Min(min, s);
            max = MathF.Max(max, s);
            // Once false it stays false, so a single inactive frame is remembered.
            alwaysActive &= view.GameObject.ActiveSelf;
        }
        return (min, max, alwaysActive);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 1f)]
    public void The_view_starts_as_set_in_the_editor(bool activeAtStart, bool active, float scale)
    {
        var view = View(activeAtStart);
        Assert.Equal(active, view.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(scale), view.Transform.LocalScale);
    }

    [Fact]
    public void The_first_show_grows_from_zero_to_full_size_in_half_a_second()
    {
        var view = View(false);
        view.Show();
        Assert.True(view.GameObject.ActiveSelf);
        Watch(view, 0.25f);
        var mid = view.Transform.LocalScale.X;
        // The upper bound lies above 1 to allow the growth to overshoot before it settles at
        // exactly full size.
        Assert.InRange(mid, 0.05f, 1.2f);
        Watch(view, 0.25f);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }

    /// <summary>
    /// The interruptions fall at the start, the middle and just before the end of a hide of about
    /// half a second.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.25f)]
    [InlineData(0.49f)]
    public void A_show_that_interrupts_a_hide_keeps_the_object_active_and_ends_at_full_scale(float hideFor)
    {
        var view = View(true);
        view.Hide();
        Watch(view, hideFor);
        view.Show();
        // Watches well past the time the hide would have ended; if its completion were still
        // pending, it would deactivate the object here.
        var (_, _, alwaysActive) = Watch(view, 1f);
        Assert.True(alwaysActive);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }

    [Fact]
    public void A_finished_hide_shrinks_to_zero_and_deactivates()
    {
        var view = View(true);
        view.Hide();
        // The hide is pinned between two moments: still active at 0.45 seconds, inactive by 0.51.
        Watch(view, 0.45f);
        Assert.True(view.GameObject.ActiveSelf);
        Watch(view, 0.06f);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, view.Transform.LocalScale);
    }

    [Fact]
    public void Show_on_a_shown_view_restarts_without_a_visible_jump()
    {
        var view = View(true);
        view.Show();
        Watch(view, 0.6f);
        view.Show();
        var (min, max, alwaysActive) = Watch(view, 0.6f);
        Assert.True(alwaysActive);
        // A restart that began again from zero would pull the minimum far below 1, and an
        // overshoot would lift the maximum.
        Near(1f, min, 1e-4f);
        Near(1f, max, 1e-4f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_click_dispatches_on_click_only_while_interactable(bool interactable, int clicks)
    {
        var view = View(true);
        var heard = 0;
        view.onClick.On(() => heard++);
        view.interactable = interactable;
        // Runs a frame before the click, which goes through the host's pointer input at the canvas
        // centre and not straight to the button's event.
        _world.Host.Step();
        _world.Host.Click(Centre);
        Assert.Equal(interactable, view.interactable);
        Assert.Equal(clicks, heard);
    }
}
