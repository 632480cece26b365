/*
 * Persists an upgrade's progress as two numbers under a key chosen by the owner. Code changes them
 * through the record's properties, whose setters call DispatchChange to report the change for
 * saving.
 */
using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltSDK.Modules.IdleArcade.SaveData;

/// <summary>The level an upgrade reached and the amount paid towards its next level.</summary>
public class IncUpPayingSaveData : FileSavePropertyData<IncUpPayingSaveData.InternalSaveData>
{
    public IncUpPayingSaveData(string key, GameObject? linkToDispose, string? domain)
    {
        this.key = key;
        this.domain = domain;
        // Linking is optional: a null or destroyed object is skipped.
        if (linkToDispose) LinkToDispose(linkToDispose!);
    }

    public override string key { get; }

    [SaveRecord("IncUpPayingSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        /// <summary>
        /// JsonInclude is needed because the serializer ignores private fields by default.
        /// </summary>
        [JsonInclude]
        private int _rate;

        [JsonInclude]
        private int _payed;

        public int rate
        {
            get => _rate;
            set
            {
                // No equality check here: assigning the same value still dispatches, and setting
                // both properties dispatches twice.
                _rate = value;
                DispatchChange();
            }
        }

        public int payed
        {
            get => _payed;
            set
            {
                _payed = value;
                DispatchChange();
            }
        }
    }
}
