using Engine.Storage;

namespace QueltCore.Game.SaveProperties.Api;

/// <summary>A bool kept as the integer 1 or 0; any stored integer above 0 reads true.</summary>
public class BoolPrefsSaveProperty(string key, bool defaultValue = false, string? domain = null)
    : DefaultPrefsSaveProperty<bool>(key, defaultValue, domain)
{
    protected override bool Read() => Preferences.GetInt(key, defaultValue ? 1 : 0) > 0;

    protected override void Write() => Preferences.SetInt(key, _value ? 1 : 0);
}
