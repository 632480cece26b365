/*
 * Clicks the level and currency buttons that the commands controller draws in the cheat panel, and
 * checks the stored level and the soft currency total. The constructor swaps shipped modules into
 * the process-wide settings and Dispose puts the old ones back. Open starts the tools, runs a
 * scene context if a test needs bindings from one, resolves the controller and shows the panel, in
 * that order. After that a test sets fields or values and clicks what the last GUI pass drew.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.CheatAndDebug;
using QueltCore.Content;
using QueltCore.Content.Currencies;
using QueltCore.Content.Levels;
using QueltCore.Game.Levels;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Cheats;

public sealed class CheatCommandsTests : IDisposable
{
    private readonly CheatsWorld _w = new();
    private readonly (LevelsGCSModule? Levels, SoftCurrencyGCSModule? Soft) _before;
    private QCCheatCommandsController _commands = null!;

    public CheatCommandsTests()
    {
        SettingsContent.Register();
        // Settings assets live for the process and other tests change them: the modules these sections read are
        // put in as shipped here, and what was there is put back at the end.
        var settings = GameCoreNewSettings.def!;
        _before = (settings._levels, settings._softCurrency);
        settings._levels = new LevelsGCSModule { storyLevelsCollection = LevelsContent.BuildStory(), enableCheatPanel = true };
        settings._softCurrency = CurrencySettingsContent.Soft();
    }

    public void Dispose()
    {
        var settings = GameCoreNewSettings.def!;
        (settings._levels, settings._softCurrency) = _before;
        _w.Dispose();
    }

    private void Open(Action<DiContainer>? scene = null)
    {
        var service = _w.Start();
        if (scene is not null)
        {
            var go = new GameObject("SceneContext");
            go.SetActive(false);
            var context = go.AddComponent<SceneContext>();
            // Without the automatic run the context installs only at the explicit Run below, once
            // the installer is listed.
            context.AutoRun = false;
            context.Installers.Add(new ActionInstaller(scene));
            go.SetActive(true);
            context.Run();
        }
        // A child of the root container sees the panel that the service bound there, so the
        // service must be started first.
        var container = RootContainer.Container.CreateSubContainer();
        container.Bind<QCCheatCommandsController>().AsSingle();
        _commands = container.Resolve<QCCheatCommandsController>();
        service.SwitchCheatPanel();
        _w.Host.Step(2);
    }

    private static int StoredLevel => LevelManager.instance.levelNumSaveProperty.value;

    /// <summary>
    /// The field counts from 1 and the stored number from 0: 12 gives 11, and 5000 gives 4999,
    /// clamped to 999. The smallest int is there because subtracting 1 from it can wrap round to
    /// the largest, which would clamp to 999 and not to the expected 0.
    /// </summary>
    [Theory]
    // level field, stored level number after "Set Level"
    [InlineData("5000", 999)]
    [InlineData("12", 11)]
    [InlineData("1", 0)]
    [InlineData("0", 0)]
    [InlineData("-2147483648", 0)]
    public void Set_level_stores_the_field_less_one_clamped_to_0_to_999(string field, int stored)
    {
        Open();
        _commands.levelNumStr = field;
        _w.Click("Set Level");
        Assert.Equal(stored, StoredLevel);
        CheatsWorld.AssertNoErrors();
    }

    [Fact]
    public void A_level_field_that_is_not_a_number_is_logged_and_changes_nothing()
    {
        Open();
        // A value other than 0 shows that the bad text does not reset the level either.
        LevelManager.instance.levelNumSaveProperty.value = 4;
        _commands.levelNumStr = "four";
        _w.Click("Set Level");
        Assert.Equal(4, StoredLevel);
        Assert.Contains("[Cheats] Level 'four' is not a whole number.", Log.Collector.GetEntries(LogType.Error).Select(e => e.Message));
        // The sections after the level one still draw.
        Assert.Contains("Switch console", CheatsWorld.Texts());
    }

    [Theory]
    // stored level before, button, stored after
    [InlineData(0, "Prev Level", 0)]
    [InlineData(3, "Prev Level", 2)]
    [InlineData(3, "Next Level", 4)]
    [InlineData(999, "Next Level", 999)]
    public void Prev_and_next_step_the_stored_level_within_its_bounds(int before, string button, int after)
    {
        Open();
        LevelManager.instance.levelNumSaveProperty.value = before;
        // The panel was last drawn with the old level, so it is drawn again before the text is
        // read.
        _w.Host.Step(2);
        Assert.Contains($"Actual level index {LevelManager.instance.actualLevelIndex + 1}", CheatsWorld.Texts());
        _w.Click(button);
        Assert.Equal(after, StoredLevel);
    }

    [Theory]
    // button, total after from 250
    [InlineData("0", 0d)]
    [InlineData("+10", 260d)]
    [InlineData("+1k", 1250d)]
    [InlineData("1m", 1000250d)]
    public void Currency_buttons_earn_their_amount_and_0_takes_the_balance_to_zero(string button, double total)
    {
        Open(c => c.Bind<PlayerSoftCurrencyCollectModel>().AsSingle());
        var soft = GameObject.FindFirstObjectByType<SceneContext>()!.Container.Resolve<PlayerSoftCurrencyCollectModel>();
        // Earning the difference brings the total to exactly 250, whatever balance was there
        // before.
        soft.Earn(250d - soft.total, "Test", "Start", true);

        // The soft row is the first currency row drawn after the energy one, if any; its buttons follow its label.
        ClickAfter("Soft Currency", button);

        Assert.Equal(total, soft.total);
    }

    /// <summary>
    /// The tools are not started here, so the root has no panel to offer; the controller must still
    /// resolve, with a null panel.
    /// </summary>
    [Fact]
    public void Without_a_cheat_panel_the_commands_draw_nothing()
    {
        var container = RootContainer.Container.CreateSubContainer();
        container.Bind<QCCheatCommandsController>().AsSingle();
        var commands = container.Resolve<QCCheatCommandsController>();
        Assert.Null(commands.cheatPanelGUI);
        _w.Host.Step(2);
        Assert.Empty(Engine.Gui.Gui.DrawList.Commands);
    }

    /// <summary>
    /// Several rows can have buttons with the same text, so the search starts at the row's label
    /// and takes the first match after it.
    /// </summary>
    private void ClickAfter(string label, string button)
    {
        var commands = Engine.Gui.Gui.DrawList.Commands;
        int start = commands.ToList().FindIndex(c => c.Text == label);
        Assert.True(start >= 0, $"\"{label}\" was drawn: {CheatsWorld.Texts()}");
        var found = commands.Skip(start).First(c => c.Text == button);
        // GUI rectangles measure y from the top and the pointer from the bottom, hence the flip.
        _w.Host.Click(new System.Numerics.Vector2(found.Rect.Center.X, Screen.Height - found.Rect.Center.Y));
        _w.Host.Step(2);
    }

    private sealed class ActionInstaller(Action<DiContainer> install) : IInstaller
    {
        public void InstallBindings(DiContainer container) => install(container);
    }
}
