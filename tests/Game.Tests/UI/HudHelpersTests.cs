/*
 * Checks small HUD helpers: hints that remove themselves, an object gated by level, a delayed
 * diagnostic button and a shaking bonus level button. Each component is built on an inactive
 * object, given its fields, injected and only then activated, so it wakes fully set up. Tests send
 * state switches through the signal hub and drags through a shared event catcher, then advance the
 * UI world's clock.
 */
using Engine.Core;
using Engine.Events;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.States;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Game.Views;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Hints;
using QueltSignals;

namespace Game.Tests.UI;

/// <summary>A diagnostic panel that only remembers whether it was opened.</summary>
internal sealed class TestDiagnosticPanel : IDiagnosticPanelGUI
{
    public bool active { get; private set; }
    public void SetActive(bool value) => active = value;
    public void OnGUI() { }
    public TheSignal<float, float> onDraw { get; } = new();
    public TheSignal onShow { get; } = new();
    public TheSignal onHide { get; } = new();
}

public sealed class HudHelpersTests : IDisposable
{
    /// <summary>
    /// The id is what counts: hints are set to "Play", so a switch to Play matches and one to Menu
    /// does not.
    /// </summary>
    private sealed class Play : State { public override string id => "Play"; }
    private sealed class Menu : State { public override string id => "Menu"; }

    private readonly TempDataFolder _folder = new();
    private readonly UiWorld _w = new();
    private readonly EventCatcher _catcher;

    public HudHelpersTests()
    {
        // Bound before any hint is injected, so hints listen to the same catcher that Drag
        // dispatches on.
        _catcher = new GameObject("Touch").AddComponent<EventCatcher>();
        _w.Container.BindInstance(_catcher);
    }

    public void Dispose()
    {
        _w.Dispose();
        _folder.Dispose();
    }

    private T Hint<T>() where T : HintView
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var hint = go.AddComponent<T>();
        // Each hint type has its own _state field, so it is set by type; a hint of another type is
        // left as it is.
        if (hint is DeactivateHintViewOnState a) a._state = "Play";
        if (hint is DeactivateHintViewOnStateWithDrag b) b._state = "Play";
        _w.Container.InjectGameObject(go);
        go.SetActive(true);
        return hint;
    }

    /// <summary>
    /// Dispatches the switch signal directly, so no state machine has to run.
    /// </summary>
    private void Switch(State state) => _w.Hub.Get<QCSgnl.StateMachineSignals.Switch>().Dispatch(state);

    private void Drag() => _catcher.onDrag.Dispatch(new PointerEventData(null));

    [Fact]
    public void A_state_hint_stays_through_other_states_and_goes_half_a_second_after_its_own()
    {
        var hint = Hint<DeactivateHintViewOnState>();
        Switch(new Menu());
        _w.Seconds(1f);
        Assert.True(hint.GameObject.IsAlive);

        Switch(new Play());
        _w.Seconds(0.3f);
        Assert.True(hint.GameObject.IsAlive, "the fade takes half a second");
        // The total is now 0.6 s, past the half-second fade, where the first 0.3 s was still
        // inside it.
        _w.Seconds(0.3f);
        Assert.False(hint.GameObject.IsAlive);
    }

    [Fact]
    public void A_drag_hint_ignores_drags_before_its_state_and_goes_at_the_first_drag_after()
    {
        var hint = Hint<DeactivateHintViewOnStateWithDrag>();
        Drag();
        _w.Seconds(1f);
        Assert.True(hint.GameObject.IsAlive);

        Switch(new Play());
        _w.Seconds(1f);
        Assert.True(hint.GameObject.IsAlive, "the state alone does not remove it");
        Drag();
        _w.Seconds(0.6f);
        Assert.False(hint.GameObject.IsAlive);
        // The removed hint must leave no handler on the catcher, which outlives it.
        Assert.Equal(0, _catcher.onDrag.count);
    }

    /// <summary>
    /// The saved number is compared as stored, from 0, and the limit is inclusive: 2 stays hidden
    /// and 3 is shown.
    /// </summary>
    [Theory]
    // saved level number (from 0), shown from level 3
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void An_object_shows_only_from_its_level_on(int saved, bool shown)
    {
        var levelNum = new LevelNumSaveProperty { value = saved };
        _w.Container.BindInstance(levelNum);
        var go = new GameObject("Gate");
        go.SetActive(false);
        go.AddComponent<EnableFromLevel>()._fromLevel = 3;
        _w.Container.InjectGameObject(go);
        go.SetActive(true);
        _w.Host.Step();
        Assert.Equal(shown, go.ActiveSelf);
    }

    [Fact]
    public void The_diagnostic_button_reveals_itself_after_its_delay_and_a_disable_restarts_the_wait()
    {
        var panel = new TestDiagnosticPanel();
        // A sub-container keeps the panel binding to this test while still giving access to the
        // world's bindings.
        var c = _w.Container.CreateSubContainer();
        c.Bind<IDiagnosticPanelGUI>().FromInstance(panel);
        var go = new GameObject("Diagnostics");
        go.SetActive(false);
        var button = go.AddComponent<CallDiagnosticPanelButton>();
        button._showDelay = 2f;
        c.InjectGameObject(go);
        go.SetActive(true);

        _w.Seconds(1f);
        go.SetActive(false);
        go.SetActive(true);
        // 2.5 s have passed since the first activation but only 1.5 s since the second, so with a
        // 2 s delay the button is still scaled to zero. The next 0.6 s brings the wait to 2.1 s.
        _w.Seconds(1.5f);
        Assert.Equal(System.Numerics.Vector3.Zero, go.Transform.LocalScale);
        _w.Seconds(0.6f);
        Assert.Equal(System.Numerics.Vector3.One, go.Transform.LocalScale);

        button.button.OnClick.Invoke();
        Assert.True(panel.active);
        go.SetActive(false);
        panel.SetActive(false);
        // The button's object is inactive now, and a click must no longer reach the panel, so
        // disabling has to drop the click handler.
        button.button.OnClick.Invoke();
        Assert.False(panel.active);
    }

    [Fact]
    public void The_bonus_level_button_hides_itself_until_shown_and_shakes_its_icon_without_end()
    {
        var go = new GameObject("BonusLevel");
        go.SetActive(false);
        var button = go.AddComponent<BonusLevelRunButton>();
        button._button = go.AddComponent<Button>();
        button._icon = new GameObject("Icon", go.Transform).AddComponent<Image>();
        _w.Container.InjectGameObject(go);
        go.SetActive(true);
        _w.Host.Step();
        Assert.False(go.ActiveSelf);

        // The button hid itself after its first activation; activating it again is what shows it.
        go.SetActive(true);
        button.Shake();
        // A round is half a second of rest and ten 0.1 s swings; look well past the first.
        _w.Seconds(4.6f);
        var angles = new List<float>();
        // 150 steps of 0.01 s cover 1.5 s, one whole round, so both extremes are sampled wherever
        // in the round the sampling starts.
        for (var i = 0; i < 150; i++)
        {
            _w.Host.Step(1, 0.01f);
            var z = button._icon.Transform.LocalEulerAngles.Z;
            // Euler angles may be reported from 0 to 360, so a swing to the other side reads as
            // 355 and is turned into -5.
            angles.Add(z > 180f ? z - 360f : z);
        }
        Assert.InRange(angles.Max(), 3f, 5.01f);
        Assert.InRange(angles.Min(), -5.01f, -3f);
    }
}
