/*
 * Stores a float in the preferences as it is; while the key has no entry, defaultValue goes in as
 * the fallback.
 */
using Engine.Storage;

namespace QueltCore.Game.SaveProperties.Api;

public class FloatPrefsSaveProperty(string key, float defaultValue = 0f, string? domain = null)
    : DefaultPrefsSaveProperty<float>(key, defaultValue, domain)
{
    protected override float Read() => Preferences.GetFloat(key, defaultValue);

    protected override void Write() => Preferences.SetFloat(key, _value);
}
