using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using Engine.Hosting;
using QueltCore.CheatAndDebug;
using QueltCore.Content.Cheats;

namespace Game.Tests.Cheats;

/// <summary>
/// A 540 × 960 headless run with the cheat and debug tools as shipped but switched on (hard pattern 1,1,2, easy 2,1
/// unless a test sets others), over a data folder a test may start again on (<see cref="Restart"/>). Taps and holds
/// go through the real hidden buttons; panel controls are clicked where the last GUI pass drew them.
/// </summary>
internal sealed class CheatsWorld : IDisposable
{
    // The hidden buttons are 120 reference units square in the top corners: 60 window pixels here.
    public static readonly Vector2 LeftButton = new(30f, 930f);
    public static readonly Vector2 RightButton = new(510f, 930f);

    public readonly TempDataFolder Folder = new();
    public HeadlessHost Host { get; private set; } = null!;
    public CheatAndDebugSettings Settings { get; private set; } = null!;
    public CheatAndDebugService? Service { get; private set; }

    public CheatsWorld() => Open();

    /// <summary>A fresh host on the same data folder, as the next run of the game.</summary>
    public void Restart()
    {
        Host.Dispose();
        Open();
    }

    private void Open()
    {
        Log.Collector.Clear();
        Host = new HeadlessHost(540, 960, dataPath: Folder.Path);
        Settings = CheatAndDebugContent.Build(true);
        Settings.cheatPanel.hardPattern = "1,1,2";
        Settings.cheatPanel.easyPattern = "2,1";
    }

    public CheatAndDebugService Start()
    {
        Service = CheatAndDebugStarter.Startup(Settings);
        Assert.NotNull(Service);
        Host.Step(2);
        return Service!;
    }

    public void Tap(params int[] taps)
    {
        foreach (int tap in taps)
        {
            Host.Click(tap == 1 ? LeftButton : RightButton);
            Host.Step();
        }
    }

    /// <summary>Presses the right button, steps <paramref name="seconds"/> of real time, lets go.</summary>
    public void HoldRight(float seconds)
    {
        Host.PointerDown(RightButton);
        Host.Step();
        Host.StepSeconds(seconds);
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>
    /// Clicks the first text the last GUI pass drew that reads exactly <paramref name="text"/>, just inside its start:
    /// a long toggle text may run on over its neighbour, but it always starts inside its own control.
    /// </summary>
    public void Click(string text)
    {
        var found = Gui.DrawList.FindText(text);
        Assert.True(found.HasValue, $"\"{text}\" was drawn");
        var r = found!.Value.Rect;
        Host.Click(new Vector2(r.X + MathF.Min(4f, r.Width * 0.5f), Screen.Height - r.Center.Y));
        Host.Step(2);
    }

    public static string Texts() => string.Join(" | ", Gui.DrawList.Commands.Where(c => c.Kind == GuiDrawKind.Text).Select(c => c.Text));

    public static void AssertNoErrors() => Assert.True(Log.Collector.ErrorCount == 0, Log.Collector.GetAllText());

    public void Dispose()
    {
        Host.Dispose();
        Folder.Dispose();
    }
}
