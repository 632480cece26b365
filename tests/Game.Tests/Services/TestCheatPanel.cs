using Engine.Core;
using Engine.Gui;
using Engine.Hosting;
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

    /// <summary>Every text the last pass drew, in order, joined by blanks (labels wrap into several lines).</summary>
    public static string Texts()
    {
        var texts = new List<string>();
        foreach (var c in Gui.DrawList.Commands)
            if (c.Kind == GuiDrawKind.Text && c.Text is not null) texts.Add(c.Text);
        return string.Join(" ", texts);
    }

    /// <summary>Clicks the centre of the first drawn text that reads exactly <paramref name="text"/>.</summary>
    public static void Click(HeadlessHost host, string text)
    {
        var found = Gui.DrawList.FindText(text);
        Assert.True(found.HasValue, $"\"{text}\" was drawn");
        var rect = found!.Value.Rect;
        host.Click(new System.Numerics.Vector2(rect.Center.X, Screen.Height - rect.Center.Y));
    }
}
