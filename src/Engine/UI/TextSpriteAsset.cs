using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The icon atlas inline <c>&lt;sprite&gt;</c> tags read from, by name (ordinal) or by index. A name given to
/// <see cref="Register"/> wins over a sprite's own name, so a game can file a generated icon under the short code
/// its texts use ("coin") whatever its texture is called. Decide: registering a name again replaces the icon in
/// place (same index), so texts already showing it pick up the new one on their next layout.
/// </summary>
public sealed class TextSpriteAsset
{
    private readonly Dictionary<string, Sprite> _named = new(StringComparer.Ordinal);

    /// <summary>The atlas texts use when they have none of their own.</summary>
    public static TextSpriteAsset? Default { get; set; }

    public string Name { get; set; } = "";

    public List<Sprite> Sprites { get; } = new();

    /// <summary>Files <paramref name="sprite"/> under <paramref name="name"/>, replacing what had that name.</summary>
    public void Register(string name, Sprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sprite);
        if (_named.TryGetValue(name, out var old))
        {
            int at = Sprites.IndexOf(old);
            if (at >= 0) Sprites[at] = sprite;
            else Sprites.Add(sprite);
        }
        else Sprites.Add(sprite);
        _named[name] = sprite;
    }

    public Sprite? Find(string? name, int index)
    {
        if (name is not null)
        {
            if (_named.TryGetValue(name, out var registered)) return registered ? registered : null;
            foreach (var s in Sprites)
                if (s && string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
            return null;
        }
        return index >= 0 && index < Sprites.Count ? Sprites[index] : null;
    }
}
