using Engine.Storage;

namespace QueltCore.Game.SaveProperties.Api;

/// <summary>A text preference; an absent text is stored as the empty text, which the preferences keep.</summary>
public class StringPrefsSaveProperty(string key, string? defaultValue = null, string? domain = null)
    : DefaultPrefsSaveProperty<string?>(key, defaultValue, domain)
{
    // A damaged entry reads as the default too; a null default reads as the empty text it would be stored as.
    protected override string? Read() => Preferences.HasKey(key) ? Preferences.GetString(key, defaultValue ?? "") : defaultValue;

    protected override void Write() => Preferences.SetString(key, _value ?? "");
}
