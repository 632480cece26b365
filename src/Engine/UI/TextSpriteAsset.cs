using Engine.Rendering;

namespace Engine.UI;

/// <summary>The icon atlas inline <c>&lt;sprite&gt;</c> tags read from, by name (ordinal) or by index.</summary>
public sealed class TextSpriteAsset
{
    /// <summary>The atlas texts use when they have none of their own.</summary>
    public static TextSpriteAsset? Default { get; set; }

    public string Name { get; set; } = "";

    public List<Sprite> Sprites { get; } = new();

    public Sprite? Find(string? name, int index)
    {
        if (name is not null)
        {
            foreach (var s in Sprites)
                if (s && string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
            return null;
        }
        return index >= 0 && index < Sprites.Count ? Sprites[index] : null;
    }
}
