/*
 * Keeps a dictionary of amounts in one saved record; it is created at the first SetAmount, which
 * then saves the whole record.
 */
using System.Text.Json.Serialization;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltCore.Game.SaveProperties.SaveData;

/// <summary>The amount of each booster by id.</summary>
public class BoostersSaveData : FileSavePropertyData<BoostersSaveData.InternalSaveData>
{
    public override string key => "BoostersSaveData";

    [SaveRecord("BoostersSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private Dictionary<string, int>? _boostersAmount;

        /// <summary>
        /// Tells whether an amount was set, even 0; GetAmount returns 0 in both cases.
        /// </summary>
        public bool Has(string boosterId) => _boostersAmount?.ContainsKey(boosterId) ?? false;

        public void SetAmount(string boosterId, int value)
        {
            _boostersAmount ??= [];
            // Replaces the amount: setting 2 over 5 leaves 2, not 7.
            _boostersAmount[boosterId] = value;
            DispatchChange();
        }

        public int GetAmount(string boosterId) =>
            _boostersAmount is not null && _boostersAmount.TryGetValue(boosterId, out var amount) ? amount : 0;
    }
}
