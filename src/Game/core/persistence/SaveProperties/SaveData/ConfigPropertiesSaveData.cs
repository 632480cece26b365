using System.Text.Json.Serialization;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltCore.Game.SaveProperties.SaveData;

/// <summary>Saved values of config properties by their keys, each kept with its own type.</summary>
public class ConfigPropertiesSaveData : FileSavePropertyData<ConfigPropertiesSaveData.InternalSaveData>
{
    public override string key => "ConfigProperties";

    [SaveRecord("ConfigPropertiesSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private Dictionary<string, object>? _configs;

        public bool TryGetValue(string key, out object? value)
        {
            value = null;
            return _configs is not null && _configs.TryGetValue(key, out value);
        }

        /// <summary>Sets the value under <paramref name="key"/> and writes the record.</summary>
        /// <exception cref="ArgumentException">The value is not a bool, int, long, float, double or string, which the save file can't hold.</exception>
        public void SetValue(string key, object value)
        {
            // Refused before it enters the record: one value the file can't hold would make every later write fail.
            if (value is not (bool or int or long or float or double or string))
                throw new ArgumentException($"Config \"{key}\" holds {value?.GetType().Name ?? "nothing"}; only bool, int, long, float, double and string can be saved.", nameof(value));
            _configs ??= [];
            _configs[key] = value;
            DispatchChange();
        }
    }
}
