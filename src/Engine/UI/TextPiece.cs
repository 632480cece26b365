using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One laid-out piece of text or one icon. <see cref="X"/> and <see cref="Top"/> are in the text rectangle's local
/// units from its lower-left corner (Y up): the left edge and the top of the piece's line box of
/// <see cref="Height"/>. <see cref="Size"/> is the font size. <see cref="CharIndex"/> is the position of its first
/// character among the text's characters (markup and line breaks not counted, an icon counting one), so that a
/// label can show only a leading part of its text (<see cref="Text.MaxVisibleCharacters"/>).
/// </summary>
public readonly record struct TextPiece(string Text, float X, float Top, float Width, float Height, Color Color, float Size, bool Bold, Sprite? Sprite, int CharIndex = 0);
