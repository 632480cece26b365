namespace Engine.Gui;

/// <summary>What the last GUI pass drew, in drawing order; the desktop host draws it, tests read it.</summary>
public sealed class GuiDrawList
{
    private readonly List<GuiDrawCommand> _commands = new(256);

    public IReadOnlyList<GuiDrawCommand> Commands => _commands;

    public int Count => _commands.Count;

    internal void Add(in GuiDrawCommand command) => _commands.Add(command);

    internal void Clear() => _commands.Clear();

    /// <summary>The first text command with exactly this text, or null.</summary>
    public GuiDrawCommand? FindText(string text)
    {
        foreach (var c in _commands)
            if (c.Kind == GuiDrawKind.Text && c.Text == text) return c;
        return null;
    }

    /// <summary>Commands of one element kind and draw kind, in order.</summary>
    public List<GuiDrawCommand> Where(GuiElement element, GuiDrawKind kind = GuiDrawKind.Fill)
    {
        var result = new List<GuiDrawCommand>();
        foreach (var c in _commands)
            if (c.Element == element && c.Kind == kind) result.Add(c);
        return result;
    }
}
