using System.Numerics;

namespace Engine.UI;

/// <summary>A screen-pixel position (Y up) and its texture coordinate (Y up, 0..1).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
