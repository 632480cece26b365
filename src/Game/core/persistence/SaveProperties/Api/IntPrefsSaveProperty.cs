/*
 * Stores an int in the preferences unchanged; the read hands defaultValue over as the fallback for
 * a missing entry.
 */
using Engine.Storage;

namespace QueltCore.Game.SaveProperties.Api;

public class IntPrefsSaveProperty(string key, int defaultValue = 0, string? domain = null)
    : DefaultPrefsSaveProperty<int>(key, defaultValue, domain)
{
    protected override int Read() => Preferences.GetInt(key, defaultValue);

    protected override void Write() => Preferences.SetInt(key, _value);
}
