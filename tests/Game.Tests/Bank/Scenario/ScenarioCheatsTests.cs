using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using QueltSignals;
using Game.Tests.Services;
using QueltCore.Game.API;
using static Game.Tests.Bank.Scenario.ScenarioWorld;

namespace Game.Tests.Bank.Scenario;

/// <summary>The scenario's section of the cheat panel, drawn with the immediate-mode GUI and clicked as a tester would.</summary>
public sealed class ScenarioCheatsTests : IDisposable
{
    private readonly ScenarioWorld _w = new();
    private readonly NarrowCheatPanel _panel = new();

    /// <summary>A cheat panel as wide as the test window, so every button can be clicked.</summary>
    private sealed class NarrowCheatPanel : ICheatPanelGUI, IDisposable
    {
        private readonly IDisposable _gui;

        public NarrowCheatPanel() => _gui = Gui.AddCallback(OnGUI);

        public bool active => true;
        public TheSignal<float, float> onDraw { get; } = new();
        public TheSignal onShow { get; } = new();
        public TheSignal onHide { get; } = new();
        public void SetActive(bool value) { }
        public void OnGUI() => onDraw.Dispatch(Screen.Width - 10f, Screen.Height);
        public void Dispose() => _gui.Dispose();
    }

    public ScenarioCheatsTests() => _w.World.Container.Bind<ICheatPanelGUI>().FromInstance(_panel);

    public void Dispose()
    {
        _panel.Dispose();
        _w.Dispose();
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Theory]
    // saved index of three tasks of 5 each, button clicked, saved (index, amount done) after it, scene restarts
    [InlineData(1, "+1", 2, 0, 1)]
    [InlineData(1, "-10", 0, 0, 1)]
    [InlineData(1, "v-1", 1, 4, 1)]
    [InlineData(1, "0", 1, 0, 1)]
    [InlineData(3, "+1", 3, 2, 0)]
    [InlineData(3, "+10", 3, 2, 0)]
    [InlineData(3, "v-1", 3, 2, 0)]
    [InlineData(3, "-1", 2, 0, 1)]
    public void A_cheat_button_moves_the_task_or_its_amount_and_restarts_and_at_the_end_forward_and_almost_done_do_nothing(
        int saved, string button, int index, int amountDone, int restarts)
    {
        Save(saved, 2);
        _w.Start(_w.Probes((5, true, false), (5, true, false), (5, true, false)));
        _w.World.Host.Step(2);
        Assert.Contains($"Game Scenario. Task: {saved}/3", GuiDrawn.Texts());
        Assert.Contains("Set Done Amount:", GuiDrawn.Texts());

        GuiDrawn.Click(_w.World.Host, button);
        _w.World.Host.Step(2);
        Assert.Equal(((index, amountDone), restarts), (Saved(), _w.restarts));
    }
}
