/*
 * Checks how a GUI pass runs its callbacks: their order, removal, recovery after an exception, and
 * when a GuiBehaviour component draws. Each test sets up callbacks or a component on its own
 * headless host, steps frames, then reads what was recorded or the draw list. A callback runs more
 * than once a frame, so order and draw counts are taken only in the Repaint pass.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using Engine.Hosting;
using Engine.Mathematics;
using G = Engine.Gui.Gui;

namespace Engine.Tests.Gui;

public sealed class GuiPassTests : IDisposable
{
    private readonly HeadlessHost _host = new(400, 300);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Callbacks_run_higher_priority_first_in_both_runs_and_stop_once_removed()
    {
        var order = new List<string>();
        void Add(string name, int priority) => G.AddCallback(() => { if (G.Pass == GuiPass.Repaint) order.Add(name); }, priority);
        Add("last", int.MinValue);
        Add("low", -1000);
        Add("zero", 0);
        Add("high", 200);
        Add("zero2", 0);
        // Records in whichever pass it is called, so a single call after Dispose would add an
        // entry and fail the comparison.
        var removed = G.AddCallback(() => order.Add("removed"));
        removed.Dispose();
        _host.Step();
        Assert.Equal(["high", "zero", "zero2", "low", "last"], order);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_draw_with_fresh_state()
    {
        Log.Collector.Clear();
        G.AddCallback(() =>
        {
            // Scale, enabled state and group are all left changed by the throw. If any leaked, the
            // button below would be three times as large, shifted and clipped by the group, or
            // drawn disabled.
            G.SetScale(3f);
            G.Enabled = false;
            G.BeginGroup(new Rect(50, 50, 10, 10));
            throw new InvalidOperationException("broken panel");
        }, 200);
        G.AddCallback(() => G.Button(new Rect(0, 0, 40, 20), "after"));
        _host.Step();

        Assert.Contains(Log.Collector.GetEntries(LogType.Exception), e => e.Message.Contains("broken panel"));
        var button = G.DrawList.Where(GuiElement.Button)[0];
        Assert.Equal(new Rect(0, 0, 40, 20), button.Rect);
        Assert.False(button.Disabled);
    }

    private sealed class Panel : GuiBehaviour
    {
        public int Draws;

        public override void OnGui()
        {
            if (G.Pass == GuiPass.Repaint) Draws++;
            GuiLayout.Label("panel");
        }
    }

    [Fact]
    public void A_gui_behaviour_draws_while_enabled_and_live()
    {
        var panel = new GameObject("p").AddComponent<Panel>();
        _host.Step(2);
        Assert.Equal(2, panel.Draws);
        Assert.NotNull(G.DrawList.FindText("panel"));

        panel.Enabled = false;
        _host.Step();
        // Enabled again before the object is deactivated, so this second frame tests the inactive
        // object alone.
        panel.Enabled = true;
        panel.GameObject.SetActive(false);
        _host.Step();
        Assert.Equal(2, panel.Draws);
        Assert.Null(G.DrawList.FindText("panel"));

        panel.GameObject.SetActive(true);
        _host.Step();
        Assert.Equal(3, panel.Draws);
        // Destroying takes effect at the end of the frame, after that frame's pass.
        EngineObject.Destroy(panel.GameObject);
        // Of these three frames only the first draws, which takes the count from 3 to 4.
        _host.Step(3);
        Assert.Equal(4, panel.Draws);
    }
}
