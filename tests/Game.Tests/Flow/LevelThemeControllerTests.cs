/*
 * Checks which theme a level gets and what the level theme appliers are told. Build stores a level
 * number, fills the settings with themes T0, T1 and so on, binds two appliers, and initialises the
 * controller, returning it with the indexes the appliers saw. A level may bring its own theme,
 * which takes the place of the one from the list. The themes count how often they are applied and
 * disposed.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Levels;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltSignals;

namespace Game.Tests.Flow;

public sealed class LevelThemeControllerTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    public sealed class Marker;

    /// <summary>
    /// The label is ordinary data that identifies a theme even in a copy. The counters and the
    /// injected marker are runtime state and are kept out of serialization.
    /// </summary>
    public sealed class TestTheme : QCTheme
    {
        public string label = "";
        [NonSerialized] public int applies, disposes;
        [NonSerialized] public Marker? injected;

        [Inject]
        public void Construct(Marker marker) => injected = marker;

        protected override void ApplyInternal() => applies++;

        public override void Dispose() => disposes++;
    }

    private sealed class Applier(List<int> seen) : ILevelThemeApplier
    {
        public void Apply(int themeIndex) => seen.Add(themeIndex);
    }

    private static TestTheme Theme(string label) => new() { label = label };

    private (LevelThemeController controller, List<int> seen) Build(int levelNumber, int step, int themeCount, TestTheme? own = null)
    {
        // The number is written through one save property and read through another instance bound
        // below, so it travels through the saved data and not through a shared object.
        new LevelNumSaveProperty().value = levelNumber;
        var settings = new GameCoreSettings.Themes { useThemes = true, levelThemesStep = new(step) };
        for (var i = 0; i < themeCount; i++) settings.themes.Add(Theme("T" + i));
        var seen = new List<int>();
        var c = new DiContainer();
        c.BindInstance(new SignalHub("Scene"));
        c.BindInstance(new Marker());
        c.BindInstance(new LevelNumSaveProperty());
        c.BindInstance(settings);
        // Both appliers write to the same list, so two equal entries mean that each was called
        // once.
        c.Bind<ILevelThemeApplier>().FromInstance(new Applier(seen));
        c.Bind<ILevelThemeApplier>().FromInstance(new Applier(seen));
        // A Level is bound just for tests with an own theme, so the controller must also resolve
        // without one. The theme component is added before the Level that leads to it.
        if (own is not null)
        {
            var levelObject = new GameObject("Level");
            levelObject.AddComponent<LevelTheme>().theme = own;
            c.BindInstance(levelObject.AddComponent<Level>());
        }
        c.Bind<LevelThemeController>().AsSingle();
        var controller = c.Resolve<LevelThemeController>();
        controller.Initialize();
        return (controller, seen);
    }

    /// <summary>
    /// The index is the level number divided by the step, without remainder, modulo the number of
    /// themes. With step 5 and three themes, level 14 gives 2, and level 15 gives 3, which wraps to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(14, 2)]
    [InlineData(15, 0)]
    public void Runs_of_levels_share_a_theme_cycling_through_the_list(int levelNumber, int index)
    {
        var (controller, seen) = Build(levelNumber, 5, 3);
        var theme = (TestTheme)controller.theme!;
        Assert.Equal("T" + index, theme.label);
        Assert.Equal(1, theme.applies);
        Assert.NotNull(theme.injected);
        Assert.Equal([index, index], seen);
    }

    /// <summary>
    /// The controller applies a copy, so the theme set on the level keeps a count of 0 and isn't
    /// changed by play. Appliers still get the index from the level number: 7 / 5 = 1. Disposing
    /// the controller disposes the copy.
    /// </summary>
    [Fact]
    public void The_level_s_own_theme_wins_while_appliers_follow_the_level_number()
    {
        var own = Theme("Own");
        var (controller, seen) = Build(7, 5, 3, own);
        var theme = (TestTheme)controller.theme!;
        Assert.Equal("Own", theme.label);
        Assert.NotSame(own, theme);
        Assert.Equal(0, own.applies);
        Assert.Equal([1, 1], seen);

        controller.Dispose();
        Assert.Equal(1, theme.disposes);
    }

    /// <summary>
    /// Treating step 0 as 1 avoids a division by zero: 7 / 1 = 7, and 7 modulo 3 is 1. With no
    /// themes, the appliers still get index 0, the theme stays null, and one warning is logged.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 3, "T1", 1)]
    [InlineData(7, 5, 0, null, 0)]
    public void A_zero_step_counts_as_one_and_an_empty_list_applies_no_theme(int levelNumber, int step, int count, string? label, int index)
    {
        var (controller, seen) = Build(levelNumber, step, count);
        Assert.Equal(label, controller.theme is TestTheme t ? t.label : null);
        Assert.Equal([index, index], seen);
        Assert.Equal(label is null ? 1 : 0, _log.Of(LogType.Warning).Length);
    }
}
