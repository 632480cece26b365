/*
 * Checks the buttons that run or earn a booster: their label, whether they can be pressed, and
 * which signals refresh them. The constructor builds the ads world and resolves a
 * BoostersController in a sub-container, as a scene would. Button<T> creates a button for one
 * booster id and injects it from the container it is given, so a test can choose between the scene
 * and a bare container without a controller.
 */
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.Views.UI.Controls;
using QueltSignals;

namespace Game.Tests.Boosters;

public sealed class BoosterButtonsTests : IDisposable
{
    private readonly BoostersWorld _w = new();
    private readonly DiContainer _scene;
    private readonly BoostersController _boosters;

    public BoosterButtonsTests()
    {
        _w.Ads.Build();
        _scene = _w.Ads.Container.CreateSubContainer();
        _scene.Bind<BoostersController>().AsSingle();
        _boosters = _scene.Resolve<BoostersController>();
    }

    public void Dispose() => _w.Dispose();

    private T Button<T>(string id, DiContainer container) where T : BoosterButton
    {
        var go = new GameObject(typeof(T).Name);
        // Kept inactive until the label and the data config are set. The object is never activated
        // here, so a button found active later was switched on by its own code.
        go.SetActive(false);
        var button = go.AddComponent<T>();
        button._txtAmount = new GameObject("Amount", go.Transform).AddComponent<Text>();
        // The id must be one of the module's boosters, as the null check is suppressed.
        button._dataConfig = _w.Module.dataConfigs.Find(c => c.id == id)!;
        container.InjectGameObject(go);
        return button;
    }

    [Fact]
    public void Without_a_boosters_controller_every_button_hides_and_listens_to_nothing()
    {
        // The bare container has a signal hub but no boosters controller. With the hub present,
        // the listener counts of 0 show that the buttons chose not to subscribe.
        var bare = new DiContainer();
        var hub = new SignalHub("Bare");
        bare.BindInstance(hub);
        var run = Button<BoosterRunButton>("Magnet", bare);
        var earn = Button<BoosterEarnButton>("Magnet", bare);

        Assert.False(run.GameObject.ActiveSelf);
        Assert.False(earn.GameObject.ActiveSelf);
        Assert.Equal(0, hub.Get<QCSgnl.BoosterSignals.Run>().count);
        Assert.Equal(0, hub.Get<QCSgnl.BoosterSignals.Earn>().count);
    }

    [Theory]
    // booster, runner available, label, pressable
    [InlineData("Magnet", true, "x3", true)]
    [InlineData("Magnet", false, "x3", false)]
    [InlineData("Shield", true, "x0", false)]
    public void A_run_button_shows_the_count_and_can_be_pressed_with_boosters_left_and_an_available_runner(string id, bool available, string label, bool pressable)
    {
        // Availability is set before the button is created, so the first state the button shows
        // already depends on it.
        _w.Magnet.available = available;
        _w.Shield.available = available;
        var button = Button<BoosterRunButton>(id, _scene);

        Assert.True(button.GameObject.ActiveSelf);
        // Both conditions are needed: Magnet starts with 3 and is blocked only by its runner,
        // while Shield starts with 0 and stays blocked although its runner is available.
        Assert.Equal((label, pressable), (button._txtAmount!.Value, button.btn.Interactable));
    }

    [Fact]
    public void Runs_and_activity_changes_refresh_only_the_buttons_of_that_booster()
    {
        var magnet = Button<BoosterRunButton>("Magnet", _scene);
        var shield = Button<BoosterEarnButton>("Shield", _scene);

        magnet.btn.OnClick.Invoke();
        Assert.Equal("x2", magnet._txtAmount!.Value);
        _w.Magnet.SetAvailable(false);
        Assert.False(magnet.btn.Interactable);

        // The saved amount changes without a signal. The Magnet signal must leave the Shield label
        // at the outdated x0, and only the Shield signal makes the button read the 4.
        _w.Ads.Container.Resolve<QueltCore.Game.SaveProperties.SaveData.BoostersSaveData>().value.SetAmount("Shield", 4);
        _scene.Resolve<SignalHub>().Get<QCSgnl.BoosterSignals.Earn>().Dispatch("Magnet");
        Assert.Equal("x0", shield._txtAmount!.Value);
        _scene.Resolve<SignalHub>().Get<QCSgnl.BoosterSignals.Earn>().Dispatch("Shield");
        Assert.Equal("x4", shield._txtAmount!.Value);
    }

    [Fact]
    public void An_earn_of_its_booster_plays_the_earn_button_effect_and_an_earn_of_another_does_not()
    {
        var button = Button<BoosterEarnButton>("Shield", _scene);
        var fx = new GameObject("Fx", button.Transform).AddComponent<Engine.Rendering.ParticleSystem>();
        // The effect starts switched off, so an active object proves that the button turned it on.
        fx.GameObject.SetActive(false);
        button._earnFx = fx;
        var earn = _scene.Resolve<SignalHub>().Get<QCSgnl.BoosterSignals.Earn>();

        // The signal for the other booster goes first, because once the effect has been switched
        // on its absence could no longer be shown.
        earn.Dispatch("Magnet");
        Assert.False(fx.GameObject.ActiveSelf);
        earn.Dispatch("Shield");
        Assert.True(fx.GameObject.ActiveSelf);
        Assert.True(fx.IsPlaying);
    }
}
