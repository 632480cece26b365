/*
 * Plays the idle-arcade scene in a headless host and checks stocking, carrying, hand-over, saving,
 * wiring and draw order. The constructor calls Start, which boots a host, puts the shared settings
 * in a known state, loads the scene and returns once the shelf is full, so a test begins with a
 * stocked scene. Restart drops the host but keeps the temporary data folder, which is how saved
 * stock reaches the next run. The static lookups search the current scene on every use, so they
 * follow a restart.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Content;
using QueltCore.Content.PopUps;
using QueltCore.Content.IdleArcade;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.SaveData;
using Game.Tests.UI;
using GameCore.GameScene.UI.Dialogs;
using QueltCore.Content.BankDialogs;
using QueltCore.Game.Factories;
using QueltCore.Game.Views.UI.Containers;

namespace Game.Tests.IdleArcade;

/// <summary>
/// The idle-arcade test scene played headless from a fresh save by a scripted player who steers only by dragging
/// the on-screen joystick: shelf, full stack, unit, hand-over; then the same data folder in a fresh host.
/// </summary>
public sealed class IdleArcadeTestSceneTests : IDisposable
{
    /// <summary>
    /// Seconds per simulated frame. The step limits below count these, so 500 steps are 10 s and
    /// 600 are 12 s.
    /// </summary>
    private const float Step = 0.02f;
    private static readonly Vector2 Press = new(270f, 480f);

    private readonly TempDataFolder _data = new();
    private HeadlessHost _host = null!;
    /// <summary>
    /// Null until the first Start takes the snapshot. A second Start must not overwrite it, since
    /// by then the settings hold the test's own values.
    /// </summary>
    private (GameCoreSettings.Controls, QueltCore.Game.Settings.Modules.PopUpsGCSModule?, QueltCore.Game.Settings.Modules.SoftCurrencyGCSModule?)? _settingsBefore;

    public IdleArcadeTestSceneTests() => Start();

    public void Dispose()
    {
        // The pattern matches only when a snapshot was taken; all three settings then go back in
        // one assignment.
        if (_settingsBefore is var (controls, popUps, soft))
            (GameCoreSettings.def!.controls, GameCoreNewSettings.def!._popUps, GameCoreNewSettings.def!._softCurrency) = (controls, popUps, soft);
        _host.Dispose();
        _data.Dispose();
    }

    private void Start()
    {
        // Emptied on each start, so Errors and the warning count cover only the current host.
        Log.Collector.Clear();
        _host = new HeadlessHost(dataPath: _data.Path);
        SettingsContent.Register();
        // The settings assets live for the whole process and other tests change them: what the scene needs is put
        // back as shipped, and what was there before is restored when the test ends.
        _settingsBefore ??= (GameCoreSettings.def!.controls, GameCoreNewSettings.def!._popUps, GameCoreNewSettings.def!._softCurrency);
        GameCoreSettings.def!.controls = SettingsContent.Core().controls;
        GameCoreNewSettings.def!._popUps = PopUpsSettingsContent.Module();
        GameCoreNewSettings.def!._softCurrency = QueltCore.Content.Currencies.CurrencySettingsContent.Soft();
        IdleArcadeTestScene.Register();
        SceneManager.LoadScene(IdleArcadeTestScene.Name);
        // The scene's ordered start runs a tenth of a second after the load; the spawner fills the shelf then.
        Assert.True(_host.StepUntil(() => Shelf.count == IdleArcadeTestTuning.ShelfMax, 600, Step),
            $"the shelf filled at start: {string.Join("; ", Errors())}");
        Assert.Empty(Errors());
    }

    private static LimitedProductStorage Shelf => GameObject.Find("Crate Shelf")!.GetComponent<LimitedProductStorage>()!;

    /// <summary>
    /// Acts as quitting and reopening the game: the old host goes first, then Start builds a new
    /// one over the same folder.
    /// </summary>
    private void Restart()
    {
        _host.Dispose();
        Start();
    }

    private static Vector3 CharacterPosition => GameObject.Find("Main Character")!.Transform.Position;

    private static InteractorCharacterProductsCarrier CarryStack =>
        GameObject.Find("Main Character")!.GetComponentInChildren<InteractorCharacterProductsCarrier>()!;

    private static HandInUnitController Unit =>
        GameObject.Find(IdleArcadeTestScene.UnitName)!.GetComponent<GameObjectContext>()!.Container.Resolve<HandInUnitController>();

    private static int Served =>
        GameObject.Find(IdleArcadeTestScene.UnitName)!.GetComponent<GameObjectContext>()!.Container.Resolve<ServingUnitController>().served;

    private static string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    /// <summary>Holds a finger down and keeps dragging it towards <paramref name="target"/> until the character is there, then lets go.</summary>
    private void WalkTo(Vector3 target, string what)
    {
        _host.PointerDown(Press);
        _host.Step(1, Step);
        // The condition also steers: on each check it aims the joystick afresh from the current
        // position, which corrects drift along the way.
        var arrived = _host.StepUntil(() =>
        {
            var d = target - CharacterPosition;
            var flat = new Vector2(d.X, d.Z);
            // Being within 0.25 ends the walk, and returning here also keeps a zero-length vector
            // away from Normalize.
            if (flat.Length() < 0.25f) return true;
            // Screen right is world +X and screen up world +Z: the camera looks along +Z.
            _host.PointerMove(Press + Vector2.Normalize(flat) * 150f);
            return false;
        }, 500, Step);
        _host.PointerUp();
        _host.Step(3, Step);
        Assert.True(arrived, $"the character reached {what} within 10 s (at {CharacterPosition})");
    }

    /// <summary>
    /// The total is what counts: a full stack of CarryCapacity crates must reappear as saved stock
    /// plus served crates, and the saved part must survive the restart.
    /// </summary>
    [Fact]
    public void A_player_fills_the_stack_at_the_shelf_hands_it_to_the_unit_and_finds_it_there_after_a_restart()
    {
        Assert.Equal((0, 0), (Unit.count, Unit.savedCount));
        var start = CharacterPosition;

        WalkTo(IdleArcadeTestScene.ShelfSpot, "the shelf");
        Assert.True(Vector3.Distance(start, CharacterPosition) > 4f, "the drags walked the character");
        Assert.True(_host.StepUntil(() => CarryStack.count == IdleArcadeTestTuning.CarryCapacity, 1000, Step),
            $"the stack filled up at the shelf (holds {CarryStack.count})");
        _host.Step(50, Step);
        Assert.Equal(IdleArcadeTestTuning.CarryCapacity, CarryStack.count);
        Assert.All(CarryStack.products, p => Assert.Equal(IdleArcadeTestTuning.CrateId, p.id));

        // Visitors queueing at the counter take crates as they land: what is held and what was served add up.
        WalkTo(IdleArcadeTestScene.UnitSpot, "the unit");
        Assert.True(_host.StepUntil(() => CarryStack.count == 0 && Unit.savedCount + Served == IdleArcadeTestTuning.CarryCapacity, 500, Step),
            $"everything was handed over (carried {CarryStack.count}, unit {Unit.count}, saved {Unit.savedCount}, served {Served})");
        _host.Step(30, Step);
        // Visitors take an unknown share, so the amount cannot be fixed in advance; the value of
        // this run is read and compared after the restart.
        var held = Unit.savedCount;
        Assert.Equal(held, Unit.count);
        Assert.Empty(Errors());

        Restart();
        Assert.Equal((held, held), (Unit.count, Unit.savedCount));
        Assert.Equal(0, CarryStack.count);
        var key = IdleArcadeTestScene.UnitName + HandInUnitController.SaveSuffix;
        Assert.Equal(held, new ProductsSaveData(key).value.GetAmount(key));
        Assert.Empty(Errors());
    }

    // saved stock of the counter, stock put back and saved (the counter holds UnitCapacity = 40)
    [Theory]
    [InlineData(40, 40)]
    [InlineData(41, 40)]
    [InlineData(1_000_000, 40)]
    [InlineData(-3, 0)]
    public void A_saved_stock_the_counter_can_not_hold_is_cut_to_fit_with_a_warning(int saved, int restored)
    {
        var key = IdleArcadeTestScene.UnitName + HandInUnitController.SaveSuffix;
        // Written while the first host is still up, then loaded by the next one. With 41 saved,
        // the counter restores 40, saves 40 and warns once; with -3 it restores 0 and also warns
        // once.
        new ProductsSaveData(key).value.SetAmount(key, saved);

        Restart();

        Assert.Equal((restored, restored), (Unit.count, Unit.savedCount));
        TempDataFolder.Restart();
        Assert.Equal(restored, new ProductsSaveData(key).value.GetAmount(key));
        // Restart cleared the log on its way, so these warnings come from the new load. The text
        // must name the amount as first saved, not the corrected one.
        var warnings = Log.Collector.GetEntries().Where(e => e.Type == LogType.Warning && e.Message.Contains($"Saved stock \"{key}\" of {saved}")).ToArray();
        Assert.Equal(saved == restored ? 0 : 1, warnings.Length);
    }

    [Fact]
    public void The_module_installers_compose_the_scene_and_the_main_character_contexts()
    {
        var scene = GameObject.FindFirstObjectByType<SceneContext>()!.Container;
        Assert.IsType<DefaultPayProvider>(scene.Resolve<IPayProvider>());
        Assert.True(scene.HasLocalBinding(typeof(ProductSpawnController)));
        var character = GameObject.Find("Main Character")!.GetComponent<GameObjectContext>()!.Container;
        // One model serves as the interactor model and the main character model.
        Assert.Same(character.Resolve<MainCharacterModel>(), character.Resolve<InteractorCharacterModel>());
        Assert.True(character.HasLocalBinding(typeof(JoystickController)), "the shipped controls enable the joystick");
        Assert.Same(character.Resolve<MainCharacterView>(), character.Resolve<InteractorCharacterView>());
        // Crosses the two containers: the model made in the character's context must be listed in
        // the collection held by the scene.
        Assert.Contains(character.Resolve<MainCharacterModel>(), scene.Resolve<InteractorCharactersCollection>().interactors);
    }

    [Fact]
    public void A_window_opened_through_the_factory_covers_the_hud_and_the_under_menu_pop_ups()
    {
        var scene = GameObject.FindFirstObjectByType<SceneContext>()!.Container;
        var under = GameObject.FindFirstObjectByType<PopUpContainerUnderMenu>()!;
        // A plain rectangle plays the pop-up: its parent puts it in the under-menu layer and its
        // Image gives it something to draw.
        var popUp = new GameObject("Pop-up", under.Transform).AddComponent<Engine.UI.RectTransform>();
        popUp.SizeDelta = new Vector2(200f, 80f);
        popUp.GameObject.AddComponent<Engine.UI.Image>();
        var window = scene.Resolve<UIWindowFactory>().Create<FalseAlertUIDialog>(BankDialogsContent.FalseAlert())!;
        window.Show();
        _host.StepSeconds(1f);
        var canvas = GameObject.Find("UI")!.Transform;
        DrawOrder.AssertCovers(window._overlay, window.Transform,
            [("the under-menu pop-up", popUp.Transform), ("the coins", canvas.Find("Coins")!), ("the products panel", canvas.Find("Products Panel")!)]);
        Assert.Empty(Errors());
    }

    [Fact]
    public void The_timed_spawner_refills_the_shelf_one_crate_at_a_time_up_to_its_maximum()
    {
        var shelf = Shelf;
        // The callback hides each crate taken out. The count drops by two, and that is the gap the
        // spawner has to close.
        shelf.GetOutLast(p => p.GameObject.SetActive(false));
        shelf.GetOutLast(p => p.GameObject.SetActive(false));
        Assert.Equal(IdleArcadeTestTuning.ShelfMax - 2, shelf.count);
        Assert.True(_host.StepUntil(() => shelf.count == IdleArcadeTestTuning.ShelfMax, 500, Step), "two crates came back within 10 s");
        // Three further seconds give the timer a chance to overfill the shelf; the count must stay
        // at the maximum.
        _host.StepSeconds(3f, Step);
        Assert.Equal(IdleArcadeTestTuning.ShelfMax, shelf.count);
        Assert.Empty(Errors());
    }
}
