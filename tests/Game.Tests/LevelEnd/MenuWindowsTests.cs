/*
 * Checks menu and info windows one at a time, without the ad network or a level end. Window builds
 * the window under test on an inactive object, and the tests then drive it through hub signals,
 * Show, Hide or clicks. Animations move only when _world.Seconds advances time, so the waits
 * decide which phase of a fade an assertion sees. xUnit makes a new instance for each case, which
 * gives each its own world and data folder.
 */
using Engine.Core;
using Engine.Events;
using Engine.Injection;
using Engine.UI;
using Game.Tests.UI;
using QueltCore.Game.API;
using QueltCore.Game.Misc;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.States;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.Menus;
using CurrentLevel = QueltCore.Game.Levels.Level;

namespace Game.Tests.LevelEnd;

public sealed class MenuWindowsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the folder exists before the world is built; Dispose
    /// goes the other way round.
    /// </summary>
    private readonly TempDataFolder _data = new();
    private readonly UiWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// A state with nothing but an id, enough to send through the Switch signal.
    /// </summary>
    private sealed class Named(string name) : State
    {
        public override string id => name;
    }

    /// <summary>
    /// Order matters: fill sets the serialized fields before injection, so code run by injection
    /// finds them. Bindings go into a sub-container and do not leak into the world's own. The
    /// helper never activates the object; that is left to the window.
    /// </summary>
    private T Window<T>(Action<T>? fill = null, Action<DiContainer>? bind = null) where T : UIWindow
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.AddComponent<CanvasGroup>();
        var w = go.AddComponent<T>();
        fill?.Invoke(w);
        var c = _world.Container.CreateSubContainer();
        bind?.Invoke(c);
        c.InjectGameObject(go);
        return w;
    }

    /// <summary>
    /// "Play" shows the menu and a following "End" hides it, while "Start" neither hides a shown
    /// menu nor shows a hidden one.
    /// </summary>
    [Theory]
    // states entered in order, the menu's alpha afterwards, its object active
    [InlineData("Play", 1f, true)]
    [InlineData("Play End", 0f, false)]
    [InlineData("Play Start", 1f, true)]
    [InlineData("Start", 0f, false)]
    public void The_gameplay_menu_follows_the_play_and_end_states(string states, float alpha, bool active)
    {
        var level = new GameObject("Level").AddComponent<CurrentLevel>();
        var menu = Window<GameplayUIMenuWindow>(bind: c => c.Bind<CurrentLevel>().FromInstance(level));
        foreach (var s in states.Split(' '))
        {
            _world.Hub.Get<QCSgnl.StateMachineSignals.Switch>().Dispatch(new Named(s));
            // Gives each fade time to finish before the next state arrives, so the final alpha is
            // exactly 0 or 1.
            _world.Seconds(0.7f);
        }
        Assert.Equal((alpha, active), (menu.GameObject.GetComponent<CanvasGroup>()!.Alpha, menu.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_start_menu_cannot_be_shown_and_fades_once_then_goes_a_second_later()
    {
        var menu = Window<LevelStartUIMenuWindow>(m => m._activeAtStart = true);
        Assert.Equal(LevelStartUIMenuWindow.ShowError, Assert.Throws<InvalidOperationException>(() => menu.Show(0f)).Message);
        int hides = 0, completes = 0;
        menu.onHideStart.On(_ => hides++);
        menu.onHideComplete.On(_ => completes++);
        menu.Hide(0f);
        // A repeated Hide must not raise the events again, hence one of each below.
        menu.Hide(0f);
        // The checks fall 0.76, 1.66 and 1.86 s after Hide: completion has been raised by the
        // first, the object still exists at the second and is gone by the third.
        _world.Seconds(0.76f);
        Assert.Equal((1, 1), (hides, completes));
        _world.Seconds(0.9f);
        Assert.True(menu, "the menu went before its second was up");
        _world.Seconds(0.2f);
        // A destroyed object converts to false, so this proves removal and not mere hiding.
        Assert.False(menu);
    }

    [Fact]
    public void The_game_info_window_closes_on_its_overlay_once_fully_visible()
    {
        var overlay = new GameObject("Overlay");
        var info = Window<GameInfoWindow>(w =>
        {
            overlay.Transform.SetParent(w.Transform, false);
            w._overlay = overlay;
            w._btnPrivacyPolicy = new GameObject("Privacy", w.Transform).AddComponent<Button>();
            w._btnDataSettings = new GameObject("Data", w.Transform).AddComponent<Button>();
            w._txtAppVersion = new GameObject("Version", w.Transform).AddComponent<Text>();
        });
        Assert.False(info._btnPrivacyPolicy.GameObject.ActiveSelf);
        Assert.False(info._btnDataSettings.GameObject.ActiveSelf);
        info.Show();
        // The window gets the click directly, so the raycast target is what tells it a tap on the
        // overlay from one on a button.
        PointerEventData On(GameObject go) => new(null) { Button = InputButton.Left, PointerCurrentRaycast = new RaycastResult { GameObject = go } };
        _world.Seconds(0.2f);
        info.OnPointerClick(On(overlay));
        Assert.True(info.shown, "a tap while fading in closed the window");
        // By now 0.7 s have passed and the fade is over, so the next tap is refused for its target
        // alone.
        _world.Seconds(0.5f);
        info.OnPointerClick(On(info._btnPrivacyPolicy.GameObject));
        Assert.True(info.shown, "a tap on a button closed the window");
        info.OnPointerClick(On(overlay));
        _world.Seconds(0.6f);
        Assert.False(info);
    }

    [Fact]
    public void A_window_holds_the_chosen_display_on_top_until_it_starts_to_hide()
    {
        var soft = new SoftCurrencyPresenter();
        var other = new object();
        // A second holder shows that holds are counted and not just switched: 2 with the window, 1
        // once it hides, 0 after this one lets go.
        soft.MoveDisplayOnTopOrder(other);
        var window = Window<TestGlassWindow>(w =>
        {
            w._group = w.GameObject.GetComponent<CanvasGroup>()!;
            var lift = w.GameObject.AddComponent<MoveOnTopGameCurrencyDisplaysForWindow>();
            lift._soft = true;
            lift._hard = true;
        }, c => c.Bind<SoftCurrencyPresenter>().FromInstance(soft));
        Assert.Equal(2, soft.onTopHolders);
        window.Show();
        _world.Seconds(1f);
        window.Hide();
        // No time passes after Hide, so the hold must be released at the start of the fade, not at
        // its end.
        Assert.Equal(1, soft.onTopHolders);
        soft.ResetDisplayOrder(other);
        Assert.Equal(0, soft.onTopHolders);
    }
}
