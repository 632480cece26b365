/*
 * Persists one number per product id, created on the first write and read as 0 for an id never
 * set.
 */
using System.Text.Json.Serialization;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltSDK.Modules.IdleArcade.SaveData;

/// <summary>An amount by product id, in the default domain. Offered for game code.</summary>
public class ProductsSaveData : FileSavePropertyData<ProductsSaveData.InternalSaveData>
{
    public ProductsSaveData(string key) => this.key = key;

    public override string key { get; }

    [SaveRecord("ProductsSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private Dictionary<string, int>? _amount;

        public int GetAmount(string id) => _amount is not null && _amount.TryGetValue(id, out var amount) ? amount : 0;

        /// <summary>
        /// Overwrites the earlier amount, so callers add up themselves; setting 0 keeps the entry,
        /// which reads the same as a missing one.
        /// </summary>
        public void SetAmount(string id, int value)
        {
            _amount ??= [];
            _amount[id] = value;
            DispatchChange();
        }
    }
}
