/*
 * Keeps two whole numbers in one saved record, with one holder per key and domain. Each setter
 * stores its number as given, without a range check, and then saves and announces the record.
 */
using System.Text.Json.Serialization;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltCore.Game.SaveProperties.SaveData;

/// <summary>Level and milestone of one upgrade, under the key and domain its model gives.</summary>
public class UpgradePropertySaveData : FileSavePropertyData<UpgradePropertySaveData.InternalSaveData>
{
    public UpgradePropertySaveData(string key, string? domain)
    {
        this.key = key;
        // Moves the holder from the default file to the domain's; null stays with the default
        // file.
        this.domain = domain;
    }

    public override string key { get; }

    [SaveRecord("UpgradePropertySaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        /// <summary>
        /// A fresh record starts at level 1 but milestone 0.
        /// </summary>
        [JsonInclude]
        private int _level = 1;

        [JsonInclude]
        private int _milestone;

        public int level
        {
            get => _level;
            set
            {
                _level = value;
                DispatchChange();
            }
        }

        public int milestone
        {
            get => _milestone;
            set
            {
                _milestone = value;
                DispatchChange();
            }
        }
    }
}
