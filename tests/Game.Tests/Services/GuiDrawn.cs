using Engine.Core;
using Engine.Gui;
using Engine.Hosting;

namespace Game.Tests.Services;

/// <summary>Reads what the last GUI pass drew and clicks on it as a player would.</summary>
internal static class GuiDrawn
{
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
