namespace Engine.UI;

public enum UiDrawKind
{
    /// <summary>A textured or plain quad given by four screen corners.</summary>
    Quad,

    /// <summary>A triangle list from the render list's vertices (fills, slices).</summary>
    Triangles,

    /// <summary>A single-style piece of text.</summary>
    Text,
}
