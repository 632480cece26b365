using System.Numerics;

namespace QueltCore.Game.Settings;

/// <summary>Slide controls by id: how input deltas map to output and how far the output may go.</summary>
[DoNotAutoCreateSettingsAsset]
public class SlideControlSettings : Settings<SlideControlSettings>
{
    public List<Settings> settings = [];

    /// <summary>The first record with this id (ordinal; two absent ids match), or none.</summary>
    public Settings? GetById(string? id)
    {
        foreach (var record in settings)
        {
            if (string.Equals(record.id, id, StringComparison.Ordinal))
                return record;
        }
        return null;
    }

    /// <summary>One slide control's values; a plain record, not an asset.</summary>
    [Serializable]
    public class Settings
    {
        public string? id;
        public Vector2 sensitivityDeltaInput = new(0f, 1f);
        public Vector2 sensitivityDeltaOutput = new(1f, 10f);
        public bool clampOffset = true;

        /// <summary>Minimum and maximum offset.</summary>
        public Vector2 offsetMinMax = new(-4f, 4f);
    }
}
