/*
 * Exercises the money suitcase from three sides: the controller's timer that shows it, the view's
 * show and hide animation, and the rewarded-video offer that opens when a player steps on it. The
 * constructor registers the dialog template and binds the manual video runner, so both are in
 * place before Suitcase builds a view and its controller. From there a test moves time with
 * Frames, which also ticks the controller, or raises the view's interaction signals through
 * StepOn. The template registry and the default settings are static, so Dispose has to put both
 * back for the tests that follow.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.RuntimeProperties;
using QueltCore.Game.Settings.Modules;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Controllers.MoneySuitcase;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.UI.Dialogs;
using QueltCore.Game.Views.UI.Controls;
using Game.Tests.UI;

namespace Game.Tests.IdleArcade;

public sealed class MoneySuitcaseTests : IDisposable
{
    private const string DialogKey = "TestWindows/RvGet";

    private readonly TempDataFolder _folder = new();
    private readonly WindowFactoryWorld _w = new();
    private readonly ManualRvRunner _rv = new();

    public MoneySuitcaseTests()
    {
        // The tests check that nothing logs an error; what earlier tests logged is not theirs.
        Engine.Diagnostics.Log.Collector.Clear();
        Resources.Register(DialogKey, () =>
        {
            var template = WindowFactoryWorld.DialogTemplate<RvGetDialog>("RvGetDialog");
            template.GetComponent<RvGetDialog>()!._rvOfferPanel = Game.Tests.LevelEnd.OfferFixture.Panel<RVOfferPanel>(template.Transform);
            return template;
        });
        // The catalogue entry carries the same key as the template registered above, which is how
        // the window id leads to this dialog.
        _w.Module.prefabRefs.Add(new UIWindowsGCSModule.UIWindowRef { id = RvGetDialog.WindowId, prefabRef = new AssetReference(DialogKey) });
        _w.World.Container.Bind<QueltCore.Game.API.IAdsRVRunner>().FromInstance(_rv);
        _w.World.Container.Bind<PlayerSoftCurrencyCollectModel>().AsSingle();
        _w.World.Container.Bind<IsTutorialActiveRuntimeProperty>().AsSingle();
        // Read before the next line fills the slot, so a null module is remembered as null and
        // restored as null.
        _rvAdBefore = QueltCore.Game.Settings.GameCoreNewSettings.def!._rvAd;
        QueltCore.Game.Settings.GameCoreNewSettings.def!._rvAd ??= new RvAdGCSModule();
    }

    private readonly RvAdGCSModule? _rvAdBefore;

    public void Dispose()
    {
        Resources.Unregister(DialogKey);
        QueltCore.Game.Settings.GameCoreNewSettings.def!._rvAd = _rvAdBefore;
        _w.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Returns a controller whose reward is 250: the upgrade config starts at 250 and the reward
    /// level is 1. Tests that show the view by hand leave appearRate at its default and do not tick
    /// the controller.
    /// </summary>
    private (MoneySuitcaseController Controller, MoneySuitcaseView View) Suitcase(int appearRate = 30)
    {
        var go = new GameObject("Suitcase");
        // The object stays inactive until its fields are set, so activation finds the lid and the
        // open angles in place.
        go.SetActive(false);
        var view = go.AddComponent<MoneySuitcaseView>();
        view._top = new GameObject("Lid", go.Transform).Transform;
        view._openAngles = new Vector3(-100f, 0f, 0f);
        go.SetActive(true);
        _w.World.Container.InjectGameObject(go);
        var reward = new UpgradePropertyDataConfig();
        reward.valueConfig.start = 250;
        // The view and model are bound in a sub-container, which keeps them out of the scene
        // container while the controller still gets its other dependencies from the parent.
        var sub = _w.World.Container.CreateSubContainer();
        sub.BindInstance(view);
        sub.BindInstance(new MoneySuitcaseModel { appearRate = appearRate, rewardAmountUpgradeConfig = reward, rewardAmountLevel = 1 });
        return (sub.Instantiate<MoneySuitcaseController>(), view);
    }

    /// <summary>
    /// Steps the host by 0.02 s and then calls Tick by hand, once per frame, so controller time and
    /// engine time advance together. One second is about 50 rounds.
    /// </summary>
    private void Frames(MoneySuitcaseController c, float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.02f)
        {
            _w.World.Host.Step(1, 0.02f);
            c.Tick();
        }
    }

    /// <summary>
    /// Raises the interaction inside a frame, then gives the dialog 0.1 s to appear. The log check
    /// covers everything since the constructor cleared it, so an error while opening the window
    /// fails here with its message.
    /// </summary>
    private void StepOn(MoneySuitcaseView view)
    {
        _w.InFrame(view.onInteract.Dispatch);
        _w.World.Seconds(0.1f);
        Assert.Empty(Engine.Diagnostics.Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message));
    }

    /// <summary>
    /// The 40 s spent in the tutorial exceed the rate of 30 and would show the suitcase if they
    /// counted. Afterwards 29 s is still too short, and 1.5 s more makes 30.5 s, which is enough.
    /// The last 2 s let the growth from scale 0 to 1 finish.
    /// </summary>
    [Fact]
    public void It_shows_after_its_rate_of_play_outside_the_tutorial_and_waits_while_shown()
    {
        var (c, view) = Suitcase(appearRate: 30);
        var tutorial = _w.World.Container.Resolve<IsTutorialActiveRuntimeProperty>();
        Assert.Equal((false, 0f), (view.GameObject.ActiveSelf, view.Transform.LocalScale.X));
        tutorial.On(this);
        Frames(c, 40f);
        Assert.False(view.isActive, "tutorial time does not count");
        tutorial.Off(this);
        Frames(c, 29f);
        Assert.False(view.isActive);
        Frames(c, 1.5f);
        Assert.True(view.isActive);
        Frames(c, 2f);
        Assert.Equal(1f, view.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Show_twice_opens_once_and_hiding_a_hidden_suitcase_does_nothing()
    {
        var (_, view) = Suitcase();
        view.Hide();
        Assert.False(view.GameObject.ActiveSelf);
        view.Show();
        _w.World.Seconds(0.3f);
        view.Show();
        _w.World.Seconds(2f);
        // 1440 degrees is four full turns, so the expected remainder is 0 and the suitcase ends
        // facing the way it started.
        Assert.Equal(1440f % 360f, view.Transform.LocalEulerAngles.Y % 360f, 1);
        view.Hide();
        _w.World.Seconds(1f);
        // Hiding a shown suitcase clears isActive and shrinks it to scale 0 but leaves the object
        // active, unlike the untouched suitcase above, whose object is still inactive.
        Assert.Equal((true, false), (view.GameObject.ActiveSelf, view.isActive));
        Assert.Equal(0f, view.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Refusing_the_offer_closes_it_and_stepping_on_again_opens_a_new_one()
    {
        var (c, view) = Suitcase();
        view.Show();
        StepOn(view);
        // Kept in a local because the controller's own reference becomes null once the dialog
        // closes.
        var first = c.rvDialog!;
        Assert.Equal("+250", first.rvOfferPanel!.txtRVBottom!.Value);
        Assert.Equal(0f, first.rvOfferPanel.delayForNoThanksButtonAppear);

        first.rvOfferPanel.onNoThanksClick.Dispatch();
        _w.World.Seconds(1f);
        Assert.Null(c.rvDialog);
        // The engine object converts to false once destroyed, so this checks the dialog itself and
        // not only the controller's cleared reference.
        Assert.False(first, "the refused dialog is gone");
        Assert.True(view.isActive, "the suitcase waits");

        StepOn(view);
        Assert.NotNull(c.rvDialog);
        // Walking off closes the second dialog without any button being pressed.
        view.onStopInteraction.Dispatch();
        _w.World.Seconds(1f);
        Assert.Null(c.rvDialog);
    }

    [Fact]
    public void A_watched_video_pays_the_reward_and_hides_the_suitcase_and_an_unwatched_one_changes_nothing()
    {
        var (c, view) = Suitcase();
        var soft = _w.World.Container.Resolve<PlayerSoftCurrencyCollectModel>();
        // The payout is measured as a difference, so the starting balance does not matter.
        double before = soft.total;
        view.Show();
        StepOn(view);
        var panel = c.rvDialog!.rvOfferPanel!;

        panel.onRvClick.Dispatch();
        _rv.Close(earned: false);
        Assert.Equal((0d, true), (soft.total - before, view.isActive));
        Assert.NotNull(c.rvDialog);

        // The same panel is clicked again because an unearned close leaves the dialog open. Each
        // click asks the runner for a video, hence two placements for one payment.
        panel.onRvClick.Dispatch();
        _rv.Close(earned: true);
        Assert.Equal(["MoneySuitcase", "MoneySuitcase"], _rv.placements);
        Assert.Equal((250d, false), (soft.total - before, view.isActive));
        Assert.Null(c.rvDialog);
    }
}
