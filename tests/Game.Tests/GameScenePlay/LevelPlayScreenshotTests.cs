using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.UI;
using QueltCore.Content.GameScene;
using QueltCore.Content.GameSceneUi;
using static Game.Tests.GameSceneUi.Picture;

namespace Game.Tests.GameScenePlay;

/// <summary>
/// One shortened level of the real scene played in a real window by <see cref="LevelPlayer"/>: the floor is
/// pictured mid-fight, the first reward choice as it is offered and the end window after the character falls. The
/// pictures are kept in "screenshots" beside the test binaries for a person to judge; the checks make sure the
/// character and the enemies stand in the picture, and that the HUD, the cards and the results are drawn.
/// </summary>
public sealed class LevelPlayScreenshotTests : IDisposable
{
    private const int Seed = 77;

    private readonly LevelPlayTuning _tuning = new(leadWaveSeconds: 4f, gunDamageFactor: 1f);
    private LevelPlayer? _player;

    public void Dispose()
    {
        _player?.Dispose();
        _tuning.Dispose();
    }

    public static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");

    [SkippableFact]
    public void A_level_in_the_window_shows_the_fight_the_reward_choice_and_the_end_window()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var p = _player = new LevelPlayer(Seed, window: true);
        _tuning.Apply(p.Scene);
        p.TouchToLand();

        // Mid-fight: a few enemies close in while the gun has one of them in its sights.
        Assert.True(p.StandUntil(() => EnemiesNear(p).Count >= 3 && p.Player.WeaponController.Weapons[0].CurrentTarget is not null, 40f),
            $"enemies closed in on the character ({EnemiesNear(p).Count} near)");
        var fightPath = Save(p, "level-play-fight");
        var camera = GameObject.Find("Main Camera")!.GetComponent<Camera>()!;
        AssertOnScreen(camera, p.Position, "the character");
        // Enemies right beside the character may stand just past the picture's edge or behind the planet's curve.
        var near = EnemiesNear(p);
        Assert.True(near.Count(e => OnScreen(camera, e.Transform.Position)) >= 1, $"only {near.Count(e => OnScreen(camera, e.Transform.Position))} of {near.Count} near enemies are in the picture");

        // The first level-up offers its three cards; the picture is taken once they have grown in.
        p.AutoPickRewards = false;
        // Kills drop crystals at their own pace, slower on a loaded machine; a few red ones at the character's feet
        // bring the first level-up without waiting on them.
        p.Experience.DropExperienceFountain(p.Position, 3, GameCore.GameScene.Configs.ExpType.Red);
        Assert.True(p.StandUntil(() => p.RewardWindow.IsOpen, 90f), "a level-up offered rewards within a minute and a half");
        p.Step(60);
        var rewardPath = Save(p, "level-play-reward");
        p.AutoPickRewards = true;

        Assert.True(p.StandUntil(() => !p.Player.DmgReceiver.IsAlive, 180f), "the character fell among the enemies");
        var end = p.EndWindow;
        Assert.True(p.StepUntil(() => end._continueBtn.Transform.LocalScale.X > 0.99f, 400), "the end window brought up its continue button");
        Assert.Equal(LvlEndOutcome.Lost, end.Outcome);
        var endPath = Save(p, "level-play-end");
        _player.Dispose();
        _player = null;

        var fight = Load(fightPath);
        AssertLively(fight, 120);
        Assert.True(Count(fight, c => Near(c, FloorsContent.Layouts[0].ground, 60)) > 8000, "The planet's ground covers little of the fight picture.");
        Assert.True(Count(fight, c => Near(c, GameSceneUiLook.Red, 45)) > 200, "The HUD's health bar is not drawn in the fight picture.");

        var reward = Load(rewardPath);
        AssertLively(reward, 40);
        Assert.True(Count(reward, c => Near(c, GameSceneUiLook.Gold, 45)) > 2000, "The cards' gold frames and stars are not drawn.");
        Assert.True(Count(reward, c => Near(c, GameSceneUiLook.Panel, 25)) > 15000, "The three cards cover too little of the reward picture.");

        var endImage = Load(endPath);
        AssertLively(endImage, 40);
        Assert.True(Count(endImage, c => Near(c, GameSceneUiLook.Red, 45)) > 2000, "The failure banner is not drawn.");
        Assert.True(Count(endImage, c => Near(c, GameSceneUiLook.Panel, 25)) > 10000, "The results panel covers too little of the end picture.");
    }

    private static List<EnemyUnit> EnemiesNear(LevelPlayer p)
    {
        var near = new List<EnemyUnit>();
        foreach (var enemy in GameObject.FindObjectsByType<EnemyUnit>())
            if (enemy.DmgReceiver.IsAlive && Vector3.Distance(enemy.Transform.Position, p.Position) < 7f) near.Add(enemy);
        return near;
    }

    private static bool OnScreen(Camera camera, Vector3 at)
    {
        var s = camera.WorldToScreenPoint(at);
        return s.Z > 0f && s.X >= 0f && s.X <= Screen.Width && s.Y >= 0f && s.Y <= Screen.Height;
    }

    private static void AssertOnScreen(Camera camera, Vector3 at, string what) =>
        Assert.True(OnScreen(camera, at), $"{what} at {at} is off the picture ({camera.WorldToScreenPoint(at)}).");

    private static string Save(LevelPlayer p, string name)
    {
        var path = Shot(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Delete(path);
        Assert.True(p.Window!.SaveScreenshot(path), "the screenshot was not written");
        return path;
    }
}
