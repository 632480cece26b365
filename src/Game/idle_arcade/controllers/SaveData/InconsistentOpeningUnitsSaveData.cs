/*
 * Persists, per unit index, whether a unit is open and how much was paid towards it. The two index
 * lists and the amounts are independent: writing one leaves the others as they were. Collections
 * stay null until first written, and the readers treat null as not open or 0.
 */
using System.Text.Json.Serialization;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltSDK.Modules.IdleArcade.SaveData;

/// <summary>Which units of an unordered set are open, and the amounts paid towards the others; in the default domain.</summary>
public class InconsistentOpeningUnitsSaveData : FileSavePropertyData<InconsistentOpeningUnitsSaveData.InternalSaveData>
{
    private readonly int[] _defaultPayedIndexes;

    public InconsistentOpeningUnitsSaveData(string key, int[] defaultPayedIndexes)
    {
        this.key = key;
        _defaultPayedIndexes = defaultPayedIndexes;
    }

    public override string key { get; }

    /// <summary>
    /// Only a default record gets these indexes, so changing them later does not open units in a
    /// record that already exists.
    /// </summary>
    protected override InternalSaveData CreateDefault()
    {
        var record = new InternalSaveData();
        record.SetDefaultPayedIndexes(_defaultPayedIndexes);
        return record;
    }

    [SaveRecord("InconsistentOpeningUnitsSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        /// <summary>
        /// Holds unit indexes, not amounts; the order is that of opening.
        /// </summary>
        [JsonInclude]
        private List<int>? _payed;

        [JsonInclude]
        private List<int>? _rvPayed;

        [JsonInclude]
        private Dictionary<int, int>? _payedAmount;

        public bool IsPayed(int index) => _payed is not null && _payed.Contains(index);

        public bool IsRvPayed(int index) => _rvPayed is not null && _rvPayed.Contains(index);

        /// <summary>Marks the unit open and saves, even when it already was.</summary>
        public void SetPayed(int index)
        {
            _payed ??= [];
            if (!_payed.Contains(index)) _payed.Add(index);
            DispatchChange();
        }

        /// <summary>
        /// Unlike SetPayed, a repeated call returns early and dispatches nothing.
        /// </summary>
        public void SetRvPayed(int index)
        {
            _rvPayed ??= [];
            if (_rvPayed.Contains(index)) return;
            _rvPayed.Add(index);
            DispatchChange();
        }

        public int GetPayedAmount(int index) =>
            _payedAmount is not null && _payedAmount.TryGetValue(index, out var amount) ? amount : 0;

        /// <summary>
        /// Replaces the stored amount rather than adding to it: 30 followed by 50 leaves 50, so the
        /// caller passes the running total. Reaching a price does not open the unit; that takes a
        /// separate SetPayed.
        /// </summary>
        public void SetPayedAmount(int index, int value)
        {
            _payedAmount ??= [];
            _payedAmount[index] = value;
            DispatchChange();
        }

        /// <summary>Adds each index not yet open, without saving; for the default record.</summary>
        public void SetDefaultPayedIndexes(int[] indexes)
        {
            // May run on a record with no list yet; the check below also drops duplicates, so 0,
            // 0, 2 stores 0 and 2.
            _payed ??= [];
            foreach (var index in indexes)
            {
                if (!_payed.Contains(index)) _payed.Add(index);
            }
        }
    }
}
