/*
 * Persists one unit's opening state, an open flag and a paid amount, under the key and domain
 * given at construction. JsonInclude makes the serializer include the private fields, while game
 * code goes through the properties.
 */
using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltSDK.Modules.IdleArcade.SaveData;

/// <summary>Whether one unit is open and how much was paid towards it.</summary>
public class SingleUnitOpeningSaveData : FileSavePropertyData<SingleUnitOpeningSaveData.InternalSaveData>
{
    public SingleUnitOpeningSaveData(string key, GameObject? linkToDispose, string? domain)
    {
        this.key = key;
        this.domain = domain;
        if (linkToDispose) LinkToDispose(linkToDispose!);
    }

    public override string key { get; }

    [SaveRecord("SingleUnitOpeningSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private bool _open;

        [JsonInclude]
        private int _payed;

        public bool open
        {
            get => _open;
            set
            {
                // The value is stored before the change is dispatched, so listeners read the new
                // one; writing an equal value still dispatches.
                _open = value;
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
