using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Game.Tests.GameScenePlay;
using QueltCore.Content;
using QueltCore.Content.IdleArcade;
using QueltCore.Content.PopUps;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Scene;

/// <summary>
/// One of the shipped playable scenes loaded headless from a fresh save, as the App loads it: "level" (through
/// <see cref="LevelPlayer"/>, which also restores the settings it changes) or "shop" (the idle-arcade test scene,
/// with the shared settings assets put back as shipped and restored on dispose). <see cref="Step"/> runs one frame
/// of <see cref="StepSeconds"/>.
/// </summary>
internal sealed class ShippedSceneRun : IDisposable
{
    public const string Level = "level", Shop = "shop";
    public const float StepSeconds = 0.02f;

    private readonly LevelPlayer? _level;
    private readonly HeadlessHost? _shop;
    private readonly TempDataFolder? _data;
    private readonly ShippedSettings _settings = new();

    public ShippedSceneRun(string scene)
    {
        Log.Collector.Clear();
        if (scene == Level)
        {
            _level = new LevelPlayer(seed: 7);
            return;
        }
        if (scene != Shop) throw new ArgumentOutOfRangeException(nameof(scene), scene, "Use ShippedSceneRun.Level or Shop.");
        _data = new TempDataFolder();
        _shop = new HeadlessHost(dataPath: _data.Path);
        _settings.Apply(levels: false);
        IdleArcadeTestScene.Register();
        SceneManager.LoadScene(IdleArcadeTestScene.Name);
        Assert.True(_shop.StepUntil(() => GameObject.Find("Main Character")?.GetComponent<GameObjectContext>()?.Container?.HasBinding(typeof(JoystickController)) == true, 300, StepSeconds),
            "the shop's main character and its joystick were made");
        _shop.Step(5, StepSeconds);
    }

    /// <summary>The level's player, for the level scene.</summary>
    public LevelPlayer LevelPlayer => _level ?? throw new InvalidOperationException("Only the level scene has a level player.");

    /// <summary>Readies the scene for steering: the level lands its character on the start touch; the shop needs nothing.</summary>
    public void ReadyToSteer() => _level?.TouchToLand();

    public void Step()
    {
        if (_level is not null) _level.Step();
        else _shop!.Step(1, StepSeconds);
    }

    public void Dispose()
    {
        _level?.Dispose();
        if (_shop is null) return;
        _settings.Restore();
        _shop.Dispose();
        _data!.Dispose();
    }
}
