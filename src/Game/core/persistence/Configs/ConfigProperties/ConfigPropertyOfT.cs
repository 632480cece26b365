using System.Globalization;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.SaveProperties.SaveData;

namespace QueltCore.Game.Configs.ConfigProperties;

/// <summary>
/// A value taken from one chosen source: its default, the remote configuration (bool, int, float or string only)
/// or the player's saved config values. A saved value of another type than <typeparamref name="T"/> (a property whose
/// type changed between versions) is converted when it is a number or text that converts, else the default is used
/// with a warning.
/// </summary>
public abstract class ConfigProperty<T> : ConfigProperty
{
    [Inject(Optional = true)]
    public RemoteConfigsAdaptController? remoteConfigsAdaptController { get; set; }

    [Inject]
    public ConfigPropertiesSaveData configPropertiesSaveData { get; set; } = null!;

    /// <summary>The current value; the type's zero until the first <see cref="SetValueFromSource"/>.</summary>
    public T value { get; private set; } = default!;

    protected abstract Source source { get; }

    protected abstract string key { get; }

    protected abstract T defaultValue { get; }

    [Inject]
    public void Construct() => SetValueFromSource();

    /// <exception cref="ArgumentOutOfRangeException"><see cref="source"/> is not a known source.</exception>
    public void SetValueFromSource()
    {
        switch (source)
        {
            case Source.Saves:
                if (configPropertiesSaveData.value.TryGetValue(key, out var saved) && TryTake(saved, out var taken))
                {
                    value = taken;
                    return;
                }
                break;
            case Source.Remote:
                if (remoteConfigsAdaptController is not null)
                {
                    value = remoteConfigsAdaptController.GetConfigValue(key, defaultValue);
                    return;
                }
                Log.Warning("RemoteConfigsAdaptController is not injected. You should inject it or change source for config property " + key + ". For now default value is returned.");
                break;
            case Source.Default:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(source), source, null);
        }
        SetDefault();
    }

    public void SetDefault() => value = defaultValue;

    /// <summary>Changes the value in memory only: nothing is saved or dispatched.</summary>
    public void SetValue(T newValue) => value = newValue;

    /// <summary>Changes the value and, for a saves-sourced property, saves it under <see cref="key"/>.</summary>
    public void SetValueAndSave(T newValue)
    {
        SetValue(newValue);
        if (source == Source.Saves)
            configPropertiesSaveData.value.SetValue(key, value!);
        else
            Log.Warning("Source for config property " + key + " is not set to Saves.");
    }

    private bool TryTake(object? saved, out T taken)
    {
        if (saved is T same)
        {
            taken = same;
            return true;
        }
        try
        {
            if (saved is IConvertible && typeof(IConvertible).IsAssignableFrom(typeof(T)) && !typeof(T).IsEnum)
            {
                taken = (T)Convert.ChangeType(saved, typeof(T), CultureInfo.InvariantCulture);
                return true;
            }
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
        }
        Log.Warning($"[ConfigProperty] Saved value of {key} is {saved?.GetType().Name ?? "nothing"}, not {typeof(T).Name}; default value is used.");
        taken = default!;
        return false;
    }

    public enum Source
    {
        Default = 0,
        Remote = 1,
        Saves = 2,
    }
}
