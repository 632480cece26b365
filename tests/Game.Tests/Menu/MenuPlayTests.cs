using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using Game.Tests.GameScenePlay;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Spine;
using GameCore.GameScene.UI;
using GameCore.Menu;
using QueltCore.Content.Bootstrap;
using QueltCore.Content.LoadScene;
using QueltCore.Content.MenuScene;
using Xunit.Abstractions;

namespace Game.Tests.Menu;

/// <summary>
/// The whole road of the game from a fresh save, played by clicks and drags only: the first scene, the menu, play,
/// a level won on the first floor, back in the menu with the second floor unlocked, an upgrade bought with what the
/// win brought, play on the second floor, a level lost, back in the menu; then a second run on the same data folder
/// shows the same energy, currencies, upgrades and floors. The levels are the shipped ones shortened by
/// <see cref="LevelPlayTuning"/>, the winning one with extra health for its run only; the level is played by
/// <see cref="LevelPlayer"/>.
/// </summary>
public sealed class MenuPlayTests(ITestOutputHelper output) : IDisposable
{
    private const int Seed = 1234;
    private const float ExtraHealth = 5000f;
    private LevelPlayTuning? _tuning;
    private LevelPlayer? _player;

    public void Dispose()
    {
        _player?.Dispose();
        _tuning?.Dispose();
    }

    [Fact]
    public void The_game_is_a_loop_from_the_first_scene_through_a_win_and_a_loss_back_to_the_menu_and_survives_a_restart()
    {
        var p = _player = new LevelPlayer(Seed, open: OpenFirstScene);
        Assert.Equal(("Floor_01", 0, 0), (MenuFind.Progress.lastPlayedFloor, MenuFind.Progress.targetLvlIndex, MenuFind.Progress.maxPossiblePlayerFloor));
        Assert.Equal(0, MenuFind.Saves.Money.value);

        // A won level on the first floor.
        Play(p);
        Assert.Equal("Floor_01", Floor());
        _tuning = new LevelPlayTuning(2f, 15f, 90f);
        _tuning.Apply(p.Scene);
        // The lone scripted character outlives the boss fight it digs through: health of this level only, never saved.
        ((GameCore.GameScene.Combat.Damage.PlayerDamageReceiver)p.Player.DmgReceiver).IncreaseMaxHp(ExtraHealth);
        p.TouchToLand();
        Assert.True(p.PlayUntil(() => p.Extraction.State == ExtractionState.Extraction, 120f, p.Toward(() => NearestOre(p), 1.5f)),
            $"the boss came and died (wave {p.Waves.CurWave}, health {p.Player.DmgReceiver.Hp}, state {p.Extraction.State})");
        var ship = p.Extraction.Extractor!;
        Assert.True(p.PlayUntil(() => p.Extraction.State == ExtractionState.Won, _tuning.ExtractionSeconds, p.Toward(() => ship.Transform.Position, 0f)),
            $"the character boarded the ship (state {p.Extraction.State})");
        int credited = Continue(p, LvlEndOutcome.Won);
        Assert.True(credited > 0, "the win credited soft currency");

        // Back in the menu: the second floor is open, and the win pays for an upgrade.
        var menu = MenuFind.Main;
        Assert.Equal(credited.ToString(), menu._softCurrencyText.Value);
        Assert.Equal(1, MenuFind.Progress.maxPossiblePlayerFloor);
        Assert.Equal("Stage 2", menu._stageLevelText.Value);
        var bought = BuyAnUpgrade(p);
        output.WriteLine($"won: credited {credited}, bought {bought}");
        Click(p, MenuFind.Tabs._windowsButtons[MenuWindowType.Main].Btn);
        var carousel = MenuFind.Carousel;
        DragCarousel(p, carousel, -3f * carousel.dragThreshold);
        Assert.Equal(1, carousel.curPlanet);
        Assert.False(carousel._locked.ActiveSelf, "the second floor is unlocked after the win");
        Assert.True(MenuFind.Main._playBtn.Interactable);

        // A lost level on the second floor: the character stands among the enemies.
        Play(p);
        Assert.Equal("Floor_02", Floor());
        _tuning.Dispose();
        _tuning = new LevelPlayTuning(2f, 1f);
        _tuning.Apply(p.Scene);
        p.TouchToLand();
        Assert.True(p.StandUntil(() => !p.Player.DmgReceiver.IsAlive, 300f), $"the character died (health {p.Player.DmgReceiver.Hp})");
        Continue(p, LvlEndOutcome.Lost);

        var before = Shown();
        var upgradeBefore = MenuFind.Saves.GetUpgrade(bought.ToString())!.lvl;
        output.WriteLine($"before the restart: {before}");
        Assert.Equal(1, MenuFind.Progress.maxPossiblePlayerFloor);
        Assert.Empty(LevelPlayer.Errors());

        p.Restart();
        Assert.Equal(before, Shown());
        Assert.Equal(upgradeBefore, MenuFind.Saves.InitUpgradeSave(bought.ToString()).lvl);
        Assert.Equal(1, MenuFind.Progress.maxPossiblePlayerFloor);
        Assert.Empty(LevelPlayer.Errors());
    }

    /// <summary>The first scene as the App loads it, then the wait until the menu it goes on to has started.</summary>
    private void OpenFirstScene()
    {
        MenuWorld.RegisterRoad();
        SceneManager.LoadScene(BootstrapSceneBuilder.Name);
        AwaitMenu(_player);
    }

    private static void AwaitMenu(LevelPlayer? p)
    {
        bool Ready() => GameObject.FindFirstObjectByType<MenuWindowUIMain>() is { initialized: true } main && main.upgradesController.cells.Count == 3;
        for (int frame = 0; !Ready() && frame * LevelPlayer.StepSeconds < MenuWorld.StartTimeout.TotalSeconds; frame++)
        {
            if (p is null) Engine.Hosting.EngineRuntime.Loop!.Frame(LevelPlayer.StepSeconds);
            else p.Step();
        }
        Assert.True(Ready(), $"the menu started: {string.Join("; ", LevelPlayer.Errors())}");
    }

    private static void Play(LevelPlayer p)
    {
        int energy = MenuFind.Energy.EnergyAmount;
        Click(p, MenuFind.Main._playBtn);
        Assert.Equal(energy - MenuFind.Project.Resolve<EnergyData>().BattleCost, MenuFind.Energy.EnergyAmount);
        p.AwaitLevel();
        Assert.Null(SceneManager.GetSceneByName(MenuSceneBuilder.Name));
        Assert.True(p.StepUntil(() => SceneManager.GetSceneByName(LoadSceneBuilder.Name) is null, 200), "the loading screen went once the level was there");
    }

    /// <summary>Waits for the end window's continue button, clicks it and waits for the menu; the soft currency the window credited.</summary>
    private static int Continue(LevelPlayer p, LvlEndOutcome outcome)
    {
        var end = p.EndWindow;
        Assert.True(p.StepUntil(() => end._continueBtn.GameObject.ActiveInHierarchy && end._continueBtn.Transform.LocalScale.X > 0.99f, 600),
            "the end window brought up its continue button");
        Assert.Equal(outcome, end.Outcome);
        int credited = end.Credited;
        Click(p, end._continueBtn);
        AwaitMenu(p);
        Assert.Null(SceneManager.GetSceneByName("GameScene"));
        return credited;
    }

    private static UpgradeType BuyAnUpgrade(LevelPlayer p)
    {
        Click(p, MenuFind.Tabs._windowsButtons[MenuWindowType.Upgrades].Btn);
        p.Step(20);
        var upgrades = MenuFind.Main.upgradesController;
        foreach (var type in UpgradesController.enumValues)
        {
            var cell = upgrades.cells[type];
            if (!cell._btn.Interactable) continue;
            int money = MenuFind.Saves.Money.value;
            Click(p, cell._btn);
            Assert.True(MenuFind.Saves.Money.value < money, $"buying {type} took its price");
            Assert.Equal("Lv 1", cell._lvl.Value);
            return type;
        }
        throw new Xunit.Sdk.XunitException($"no upgrade could be paid with {MenuFind.Saves.Money.value}, {MenuFind.Inventory.GetAmount("Gem")} gems and {MenuFind.Inventory.GetAmount("Ingot")} ingots");
    }

    private static void Click(LevelPlayer p, Component element)
    {
        var rect = element.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        p.Click(new Vector2(rect.Center.X, rect.Center.Y));
    }

    private static void DragCarousel(LevelPlayer p, Component area, float dx)
    {
        var rect = area.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        var from = new Vector2(rect.Center.X, rect.Center.Y);
        var device = Engine.Input.Input.Device;
        device.SetMousePosition(from);
        device.SetMouseButton(0, true);
        p.Step();
        for (int i = 1; i <= 5; i++)
        {
            device.SetMousePosition(from + new Vector2(dx * i / 5f, 0f));
            p.Step();
        }
        device.SetMouseButton(0, false);
        p.Step(30);
    }

    /// <summary>What the menu shows of the save: balance, energy, stage, character level and the upgrade levels.</summary>
    private static string Shown()
    {
        var main = MenuFind.Main;
        var levels = string.Join(",", UpgradesController.enumValues.Select(t => main.upgradesController.cells[t]._lvl.Value));
        var gems = MenuFind.Inventory.GetAmount("Gem");
        return $"{main._softCurrencyText.Value} | {main._energyAmountText.Value} | {main._stageLevelText.Value} | {main._charLvlText.Value} | {levels} | gems {gems}";
    }

    private static string Floor() => GameObject.FindFirstObjectByType<LevelDriller>(true)!.id;

    /// <summary>The nearest gem vein block still standing (the crystals upgrades cost), else the nearest ore block.</summary>
    private static Vector3 NearestOre(LevelPlayer p) => Nearest(p, true) ?? Nearest(p, false) ?? p.Position;

    private static Vector3? Nearest(LevelPlayer p, bool gemsOnly)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var ore in p.Scene.Resolve<OreUnits>().list)
        {
            if (!ore.GameObject.ActiveInHierarchy || ore.Hp <= 0) continue;
            if (gemsOnly && ore._dropOre?.id != QueltCore.Content.GameScene.ProductsContent.GemId) continue;
            float d = Vector3.Distance(ore.Transform.Position, p.Position);
            if (d < bestDistance) (best, bestDistance) = (ore.Transform.Position, d);
        }
        return best;
    }
}
