using Engine.Core;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Injection;
using GameCore.GameScene.Controllers.SceneContext;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.GameScene;
using QueltCore.Content.Bank;
using QueltCore.Content.BankScenario;
using QueltSDK.Modules.IdleArcade.TaskPanel;

namespace Game.Tests.Bank.Scenario;

/// <summary>
/// The bank in the real window from a fresh save with the scenario's first task on its panel, once the task's
/// attention shot has returned to the main camera, kept as "screenshots/bank-task-panel.png" beside the test
/// binaries: the card is found where its rect says, over the hall.
/// </summary>
public sealed class TaskPanelScreenshotTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    public static string ShotPath => Path.Combine(AppContext.BaseDirectory, "screenshots", "bank-task-panel.png");

    [SkippableFact]
    public void A_fresh_bank_shows_the_first_task_card_with_its_text_icon_bar_and_reward_over_the_hall()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        Log.Collector.Clear();
        TaskPanelView? card = null;
        Rect rect;
        using (var host = new DesktopHost(540, 960, "bank", seed: 1))
        using (new LevelContentScope())
        {
            host.UseFrameClock();
            BankSceneBuilder.Register();
            SceneManager.LoadScene(BankSceneBuilder.Name);
            for (int i = 0; i < 900 && card is null; i++)
            {
                host.Loop.Frame(Frame);
                card = GameObject.FindObjectsByType<TaskPanelView>(false).FirstOrDefault(v => v.model is not null);
            }
            Assert.NotNull(card);
            // The card's entrance (it grows, holds, then settles in its place) and the task's attention shot on the desk.
            var attention = GameObject.FindFirstObjectByType<SceneContext>()!.Container.Resolve<ActionAttentionAnimationController>();
            for (int i = 0; i < 900 && attention.shotsInProgress > 0; i++) host.Loop.Frame(Frame);
            Assert.Equal(0, attention.shotsInProgress);
            for (int i = 0; i < 60; i++) host.Loop.Frame(Frame);
            host.Step();
            rect = card!.GetComponent<RectTransform>()!.GetScreenRect();
            Assert.Equal("Open Cashier Desk", card._txtDescription!.Value);
            Assert.Equal("+5", card.GetComponent<GameCore.GameScene.UI.TaskPanelRewardLabel>()!._txtReward.Value[..2]);
            Assert.True(card._imgIcon!.Sprite is not null, "the task's icon is shown");
            if (File.Exists(ShotPath)) File.Delete(ShotPath);
            Assert.True(host.SaveScreenshot(ShotPath), "the screenshot was not written");
        }

        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(ShotPath)));
        // The card is dark over a light hall: most of its area is the card's own colour.
        var dark = 0;
        var total = 0;
        for (var y = (int)rect.YMin + 4; y < (int)rect.YMax - 4; y += 3)
            for (var x = (int)rect.XMin + 4; x < (int)rect.XMax - 4; x += 3)
            {
                var c = image.GetPixel32(x, y);
                total++;
                if (c.R < 80 && c.G < 80 && c.B < 90) dark++;
            }
        Assert.True(total > 100 && dark > total / 3, $"the card is not where its rect says ({dark} dark of {total} samples at {rect})");
        Assert.Empty(Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message));
    }
}
