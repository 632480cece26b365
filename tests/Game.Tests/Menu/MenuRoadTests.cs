using Engine.Core;
using GameCore.GameScene.UI;
using GameCore.Menu;
using QueltCore.Content;
using QueltCore.Content.Levels;
using QueltCore.Content.LoadScene;
using QueltCore.Content.MenuScene;
using QueltCore.Content.PopUps;
using QueltCore.Game.Levels;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using Game.Tests.Scene;

namespace Game.Tests.Menu;

/// <summary>
/// The way in and back out, from a fresh save and by clicks and drags only: the first scene, the menu, play, the
/// loading screen, the level on the chosen floor, the pause window's exit back to the menu, the carousel; then a
/// second run on the same folder shows what the first left. The level's settings modules are put back as shipped
/// while the road runs (other tests change them) and restored afterwards.
/// </summary>
public sealed class MenuRoadTests : IDisposable
{
    private readonly ShippedSettings _settings = new();
    private MenuWorld? _world;

    public MenuRoadTests()
    {
        _settings.Keep();
    }

    public void Dispose()
    {
        _world?.Dispose();
        _settings.Restore();
    }

    private void Shipped() => _settings.Apply();

    [Fact]
    public void Play_leads_through_the_loading_screen_to_the_level_whose_pause_exit_comes_back_to_the_menu()
    {
        var w = _world = new MenuWorld(Shipped);
        var energyBefore = w.Energy.EnergyAmount;
        string energyText = w.Main._energyAmountText.Value;

        w.Click(w.Main._playBtn);
        Assert.True(w.StepUntil(() => SceneManager.GetSceneByName(LoadSceneBuilder.Name) is not null || SceneManager.GetSceneByName("GameScene") is not null),
            "the loading screen came up");
        Assert.True(w.StepUntil(() => LevelManager.instance.level is { started: true } && SceneManager.GetSceneByName(LoadSceneBuilder.Name) is null,
            TimeSpan.FromSeconds(30)), $"the level started and the loading screen went: {string.Join("; ", MenuWorld.Problems())}");
        Assert.Null(SceneManager.GetSceneByName(MenuSceneBuilder.Name));
        Assert.Equal("GameScene", SceneManager.ActiveScene.Name);
        Assert.Equal(energyBefore - w.Project.Resolve<GameCore.GameScene.Progression.EnergyData>().BattleCost, w.Saves.Energy.value);
        Assert.Equal(("Floor_01", 0), (w.Progress.lastPlayedFloor, w.Progress.targetLvlIndex));

        var pause = GameObject.FindFirstObjectByType<PauseUI>(true)!;
        w.Click(pause._pauseBtn);
        Assert.True(w.StepUntil(() => pause._exitBtn.GameObject.ActiveInHierarchy && pause._exitBtn.Transform.LocalScale.X > 0.99f, TimeSpan.FromSeconds(5)), "the pause window opened");
        w.Click(pause._exitBtn);
        Assert.True(w.StepUntil(() => GameObject.FindFirstObjectByType<MenuWindowUIMain>() is { initialized: true }), "the pause exit came back to the menu");
        Assert.Null(SceneManager.GetSceneByName("GameScene"));
        Assert.Equal(1f, Time.TimeScale);

        var carousel = w.Carousel;
        w.Drag(carousel, -2f * carousel.dragThreshold);
        Assert.Equal(1, carousel.curPlanet);
        Assert.True(carousel._locked.ActiveSelf, "the second floor is locked on a fresh save");
        Assert.False(w.Main._playBtn.Interactable);
        string spentText = w.Main._energyAmountText.Value;
        Assert.NotEqual(energyText, spentText);

        w.Restart();
        Assert.Equal(spentText, w.Main._energyAmountText.Value);
        Assert.Equal(("Floor_01", 0), (w.Progress.lastPlayedFloor, w.Progress.targetLvlIndex));
        Assert.Empty(Engine.Diagnostics.Log.Collector.GetEntries(Engine.Diagnostics.LogType.Exception));
    }
}
