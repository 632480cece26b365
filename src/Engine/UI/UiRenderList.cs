namespace Engine.UI;

/// <summary>A frame's flattened UI: draw commands in paint order (first drawn first) and their shared vertices.</summary>
public sealed class UiRenderList
{
    public List<UiDrawCommand> Commands { get; } = new();
    public List<UiVertex> Vertices { get; } = new();
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }

    public void Clear()
    {
        Commands.Clear();
        Vertices.Clear();
    }
}
