using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A stretch of text with one style, or one inline icon (<see cref="IsSprite"/>: then <see cref="Text"/> is empty
/// and the icon is named by <see cref="SpriteName"/> or, when that is null, by <see cref="SpriteIndex"/>).
/// </summary>
public readonly record struct TextRun(string Text, Color Color, float Size, bool Bold, string? SpriteName = null, int SpriteIndex = -1)
{
    public bool IsSprite => SpriteName is not null || SpriteIndex >= 0;
}
