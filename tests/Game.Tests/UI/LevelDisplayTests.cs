/*
 * Checks the text that LevelDisplay writes for a saved level under different season, numbering and
 * bonus settings. The constructor swaps an empty levels module into the shared game settings and
 * Dispose puts the earlier one back. Each case sets the module's switches and the saved number,
 * binds the level manager and bonus info in a sub-container, and reads the text straight after
 * injection.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Levels;
using QueltCore.Game.Models;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Controls;

namespace Game.Tests.UI;

/// <summary>A story collection that places every level at season 2, level 5 of that season (both from 0: 1 and 4).</summary>
public sealed class SeasonedCollection : SimpleStoryLevelsCollection
{
    public override int GetSeasonIndex(int levelIndex) => 1;

    public override int GetLevelIndexInSeason(int levelIndex) => 4;
}

internal sealed class BonusInfo : IBonusLevelsInfo
{
    public BonusLevelsModel model { get; } = new();

    public int bonusLevelIndex { get; set; }
}

public sealed class LevelDisplayTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly UiWorld _w = new();
    private readonly LevelsGCSModule? _shipped;
    private readonly LevelsGCSModule _levels = new();

    public LevelDisplayTests()
    {
        // Registered only when missing, so settings that another test has already provided are
        // reused.
        if (!Resources.Exists(Settings<GameCoreNewSettings>.resourcePath))
            Resources.Register(Settings<GameCoreNewSettings>.resourcePath, () => new GameCoreNewSettings());
        _shipped = GameCoreNewSettings.def!._levels;
        GameCoreNewSettings.def._levels = _levels;
    }

    public void Dispose()
    {
        // The settings object is static, so leaving the test module in it would affect later
        // tests.
        GameCoreNewSettings.def!._levels = _shipped;
        _w.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Saved 11 is shown as 12 under total numbering, which applies only with seasons on: the third
    /// case has it set but still shows season indexes 1 and 4 as 2-5. The bonus flag overrides
    /// both.
    /// </summary>
    [Theory]
    // collection, seasons, total numbering, bonus level, saved level number, text
    [InlineData("seasoned", true, true, false, 11, "Level 12")]
    [InlineData("seasoned", true, false, false, 11, "Level 2-5")]
    [InlineData("seasoned", false, true, false, 11, "Level 2-5")]
    [InlineData("seasoned", true, true, true, 11, "Bonus 1")]
    [InlineData("plain", false, false, false, 0, "Level 1-1")]
    public void The_level_text_follows_bonus_levels_then_total_numbering_then_seasons(
        string collection, bool seasons, bool total, bool bonus, int saved, string text)
    {
        _levels.enableSeasons.SetRuntimeValue(seasons);
        _levels.useTotalLevelNumWithSeasons.SetRuntimeValue(total);
        _levels.storyLevelsCollection = collection == "seasoned" ? new SeasonedCollection() : new SimpleStoryLevelsCollection();
        var manager = LevelManager.instance;
        manager.levelNumSaveProperty.value = saved;
        var c = _w.Container.CreateSubContainer();
        c.BindInstance(manager);
        var info = new BonusInfo();
        // bonusLevelIndex is left at 0, which the display shows as 1.
        info.model.isCurrLevelBonus = bonus;
        c.Bind<IBonusLevelsInfo>().FromInstance(info);
        var go = new GameObject("Level");
        go.SetActive(false);
        var display = go.AddComponent<LevelDisplay>();
        display._prefix = "Level";
        display._prefixBonusLevel = "Bonus";
        display._txtLevel = go.AddComponent<Text>();

        // Injection writes the text, with the object still inactive, so fields, settings and
        // bindings must all be ready before this call.
        c.InjectGameObject(go);

        Assert.Equal(text, display._txtLevel.Value);
    }
}
