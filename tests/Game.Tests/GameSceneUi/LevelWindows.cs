using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.UI;
using static QueltCore.Content.GameSceneUi.GameSceneUiLook;

namespace Game.Tests.GameSceneUi;

/// <summary>
/// The level's three windows (reward choice, end window, pause window) opened on a <see cref="LevelUiWorld"/> and
/// read back as the parts a player must see and reach: titles, panels and buttons, each with its screen rect and
/// the colour it is drawn in. Window shapes are portrait, landscape and nearly square.
/// </summary>
internal static class LevelWindows
{
    public const string Reward = "reward", End = "end", Pause = "pause";

    public static readonly string[] Names = [Reward, End, Pause];

    /// <summary>Portrait, landscape and nearly square, the shapes a desktop window is dragged to, and the smallest phone.</summary>
    public static readonly (int Width, int Height)[] Shapes = [(720, 1280), (960, 540), (1200, 1150), (360, 640)];

    /// <summary>Every window at every shape: window, width, height.</summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in Names)
            foreach (var (w, h) in Shapes) data.Add(name, w, h);
        return data;
    }

    /// <summary>One part of a window: what it is, its rect, its colour, and the button a click on it must reach (none for a title or panel).</summary>
    public sealed record Part(string Name, RectTransform Rect, Color Color, Button? Button);

    /// <summary>Opens <paramref name="window"/> and lets its show animations finish.</summary>
    public static void Open(LevelUiWorld world, string window)
    {
        switch (window)
        {
            case Reward:
                world.Rewards.ToggleTime(false);
                world.Rewards.OnProvideReward.Dispatch(
                [
                    LevelUiWorld.Reward(RewardType.WeaponUpgrade, "Damage +25%", 3, "Burst"),
                    LevelUiWorld.Reward(RewardType.OpenNewWeapon, "Open new weapon: Drone", 0, "Drone"),
                    LevelUiWorld.Reward(RewardType.PlayerUpgrade, "Max health +20"),
                ]);
                world.Frames(100);
                Assert.True(world.Ui.Reward.IsOpen, "the reward choice opened");
                break;
            case End:
                world.ExtractionSignals.OnExtractionSucces.Dispatch();
                world.Frames(300);
                Assert.True(world.Ui.End._continueBtn.GameObject.ActiveInHierarchy, "the end window shows its continue button");
                break;
            case Pause:
                world.Hud<PauseUI>()._pauseBtn.OnClick.Invoke();
                world.Frames(40);
                Assert.True(world.Hud<PauseUI>().IsShown, "the pause window opened");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(window), window, "Use one of LevelWindows.Names.");
        }
    }

    public static List<Part> Parts(LevelUiWorld world, string window)
    {
        switch (window)
        {
            case Reward:
                var reward = world.Ui.Reward;
                var parts = new List<Part> { new("LEVEL UP title", Child(reward._chooseText, "Caption"), Gold, null) };
                for (int i = 0; i < reward._cells.Count; i++)
                    parts.Add(new Part($"card {i + 1}", reward._cells[i]._btn.GameObject.GetComponent<RectTransform>()!, Panel, reward._cells[i]._btn));
                parts.Add(new Part("REROLL button", Rect(reward._rerollBtn.Transform), Blue, reward._rerollBtn));
                return parts;
            case End:
                var end = world.Ui.End;
                return
                [
                    new("EXTRACTED banner", Rect(end._lvlCompleteHolder), Green, null),
                    new("results panel", Rect(end._statsHolder), Panel, null),
                    new("CONTINUE button", Rect(end._continueBtn.Transform), Green, end._continueBtn),
                ];
            default:
                var pause = world.Hud<PauseUI>();
                return
                [
                    new("PAUSED title", Child(pause._content, "Title"), Gold, null),
                    new("pause panel", Rect(pause._content), Panel, null),
                    new("RESUME button", Rect(pause._resumeBtn.Transform), Green, pause._resumeBtn),
                    new("EXIT button", Rect(pause._exitBtn.Transform), Red, pause._exitBtn),
                ];
        }
    }

    /// <summary>Every part lies whole on a <paramref name="width"/> × <paramref name="height"/> screen, and every button is big enough to click.</summary>
    public static void AssertFits(IEnumerable<Part> parts, int width, int height)
    {
        const float slack = 0.5f, clickable = 30f;
        foreach (var part in parts)
        {
            var r = part.Rect.GetScreenRect();
            Assert.True(r.XMin >= -slack && r.YMin >= -slack && r.XMax <= width + slack && r.YMax <= height + slack,
                $"The {part.Name} covers {r}, outside the {width}x{height} window.");
            if (part.Button is not null)
                Assert.True(r.Height >= clickable && r.Width >= clickable, $"The {part.Name} is only {r.Width:0}x{r.Height:0} pixels on a {width}x{height} window.");
        }
    }

    /// <summary>A press at the centre of each button lands on that button (or on something inside it), not on what lies around.</summary>
    public static void AssertReachable(IEnumerable<Part> parts)
    {
        var results = new List<RaycastResult>();
        foreach (var part in parts)
        {
            if (part.Button is null) continue;
            var centre = part.Rect.GetScreenRect().Center;
            results.Clear();
            EventSystem.Current!.RaycastAll(new PointerEventData(EventSystem.Current) { Position = centre }, results);
            var top = results.Count > 0 ? results[0].GameObject : null;
            Assert.True(top is not null && IsWithin(top.Transform, part.Button.Transform),
                $"A press on the {part.Name} at {centre} lands on {top?.Name ?? "nothing"}.");
        }
    }

    private static bool IsWithin(Transform? t, Transform ancestor)
    {
        for (; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    private static RectTransform Rect(Transform t) => t.GameObject.GetComponent<RectTransform>()!;

    /// <summary>The first object named <paramref name="name"/> under <paramref name="t"/>, depth first.</summary>
    private static RectTransform Child(Transform t, string name) =>
        Find(t, name) is { } found ? Rect(found) : throw new InvalidOperationException($"{t.GameObject.Name} has nothing named \"{name}\".");

    private static Transform? Find(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.Name == name) return child;
            if (Find(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}
