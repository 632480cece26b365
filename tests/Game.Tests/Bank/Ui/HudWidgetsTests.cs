/*
 * Checks an upgrades button that opens a window for its group, and an aim marker whose icon is
 * pulsed by a tween. The constructor registers a test window, points the shared settings at it and
 * binds the window controller, all of which must be done before a button is injected and pressed.
 * Resources and GameCoreSettings.def outlive a single test, so registration is skipped when
 * already done and the old window id is put back at the end. The log is cleared at the start, so
 * an error logged during a test fails it in Dispose.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Tweening;
using Engine.UI;
using Game.Tests.Boosters;
using Game.Tests.UI;
using GameCore.GameScene.UI;
using GameCore.GameScene.UI.PopUps;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Bank.Ui;

public sealed class HudWidgetsTests : IDisposable
{
    private const string Key = "TestWindows/BankUpgrades";

    private readonly WindowFactoryWorld _w = new();
    private readonly string? _windowIdBefore;

    public HudWidgetsTests()
    {
        Log.Collector.Clear();
        if (!Resources.Exists(Key)) Resources.Register(Key, () => WindowFactoryWorld.DialogTemplate<TestUpgradesWindow>("Upgrades"));
        _w.Module.prefabRefs.Add(new UIWindowsGCSModule.UIWindowRef { id = "BankUpgrades", prefabRef = new AssetReference(Key) });
        // The settings asset has to be available before GameCoreSettings.def is read below.
        if (!Resources.Exists(Settings<GameCoreSettings>.resourcePath))
            Resources.Register(Settings<GameCoreSettings>.resourcePath, () => new GameCoreSettings());
        _windowIdBefore = GameCoreSettings.def!.upgrades.upgradesWindowId;
        GameCoreSettings.def!.upgrades.upgradesWindowId = "BankUpgrades";
        _w.World.Container.Bind<UpgradesWindowController>().AsSingle();
    }

    public void Dispose()
    {
        // The shared id is restored before the log check, so a failing check cannot leave the test
        // window set for later tests.
        GameCoreSettings.def!.upgrades.upgradesWindowId = _windowIdBefore;
        _w.Dispose();
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    private UpgradesButton Button(UpgradesGroupDataConfig group)
    {
        var go = new GameObject("Upgrades Button");
        // The object stays inactive while the component is added, so the group is already set when
        // the button first becomes active. Injection comes after that.
        go.SetActive(false);
        var button = go.AddComponent<UpgradesButton>();
        button._upgradesGroup = group;
        go.SetActive(true);
        _w.World.Container.InjectGameObject(go);
        return button;
    }

    private static void Press(Button button) => button.OnPointerClick(new PointerEventData(null) { Button = InputButton.Left });

    [Fact]
    public void The_upgrades_button_hides_until_shown_and_opens_its_group_under_the_upgrades_caption_with_the_game_paused()
    {
        var group = new UpgradesGroupDataConfig();
        var button = Button(group);
        Assert.False(button.GameObject.ActiveSelf);

        button.Show();
        Assert.True(button.GameObject.ActiveSelf);
        // The press runs inside a frame, and the 0.3 s after it give the window time to open.
        _w.InFrame(() => Press(button.button));
        _w.World.Seconds(0.3f);

        var window = Assert.Single(GameObject.FindObjectsByType<TestUpgradesWindow>(false));
        Assert.Same(group, Assert.Single(window.groups));
        Assert.Equal("UPGRADES", window.txtCaption.Value);
        Assert.True(_w.Pause.paused);
    }

    [Fact]
    public void The_aim_marker_pulses_its_icon_while_shown_and_stops_when_hidden()
    {
        var go = new GameObject("Aim");
        go.SetActive(false);
        var aim = go.AddComponent<AimPopUpView>();
        aim._iconAim = new GameObject("Icon", go.Transform).Transform;
        go.SetActive(true);

        // The scale is sampled each 0.02 s for 1.2 s and the largest value kept. Samples can miss
        // the exact top of the pulse, near 1.15, so the range reaches a little below it, and just
        // above it for float error.
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            _w.World.Seconds(0.02f);
            peak = MathF.Max(peak, aim._iconAim.LocalScale.X);
        }
        Assert.InRange(peak, 1.14f, 1.151f);
        Assert.True(Tween.IsTweening(aim));

        go.SetActive(false);
        Assert.False(Tween.IsTweening(aim));
        // The icon may stop at any scale; what counts is that it is unchanged 0.3 s later, so
        // nothing still drives it.
        var frozen = aim._iconAim.LocalScale;
        _w.World.Seconds(0.3f);
        Assert.Equal(frozen, aim._iconAim.LocalScale);
    }
}
