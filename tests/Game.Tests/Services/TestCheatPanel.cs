using Engine.Gui;
using QueltCore.Game.API;
using QueltSignals;

namespace Game.Tests.Services;

/// <summary>A cheat panel that draws its sections every GUI pass at a fixed size, and reads back what was drawn.</summary>
internal sealed class TestCheatPanel : ICheatPanelGUI, IDisposable
{
    public const float Width = 520f;

    private readonly IDisposable _gui;

    public TestCheatPanel() => _gui = Gui.AddCallback(OnGUI);

    public bool active { get; private set; } = true;

    public TheSignal<float, float> onDraw { get; } = new();

    public TheSignal onShow { get; } = new();

    public TheSignal onHide { get; } = new();

    public void SetActive(bool value) => active = value;

    public void OnGUI() => onDraw.Dispatch(Width, 900f);

    public void Dispose() => _gui.Dispose();
}
