using Engine.Rendering;

namespace QueltCore.Game.Settings;

/// <summary>Emoji pictures by id.</summary>
public class EmojiIconsSettings : Settings<EmojiIconsSettings>
{
    /// <summary>Filled by content code.</summary>
    internal List<Emoji> _emojis = [];

    /// <summary>The icon of the first emoji with this id (ordinal; two absent ids match), or none.</summary>
    public Sprite? Get(string? id)
    {
        foreach (var emoji in _emojis)
        {
            if (string.Equals(emoji.id, id, StringComparison.Ordinal))
                return emoji.icon;
        }
        return null;
    }

    [Serializable]
    public class Emoji
    {
        public string? id;
        public Sprite? icon;
    }
}
