/*
 * Persists progress through units that open in order, as counts rather than a set of indexes.
 * CreateDefault seeds the opened count, and from then on the property setters change the record
 * and dispatch each change. The three numbers are independent, so code that raises payedCount must
 * reset payed itself if the next unit is to start from 0.
 */
using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltSDK.Modules.IdleArcade.SaveData;

/// <summary>How far a sequence of units is opened and paid; a fresh record starts with the owner's default count opened.</summary>
public class SequentialOpeningUnitsSaveData : FileSavePropertyData<SequentialOpeningUnitsSaveData.InternalSaveData>
{
    /// <summary>
    /// Despite the name, this is a number of opened units: it ends up in _payedCount, not in
    /// _payed.
    /// </summary>
    private readonly int _defaultPayedAmount;

    public SequentialOpeningUnitsSaveData(string key, int defaultPayedAmount, string? domain, GameObject? linkToDispose)
    {
        this.key = key;
        _defaultPayedAmount = defaultPayedAmount;
        this.domain = domain;
        if (linkToDispose) LinkToDispose(linkToDispose!);
    }

    public override string key { get; }

    /// <summary>
    /// With a default of 2, a new record reads payedCount 2, with rvPayedCount and payed at 0.
    /// </summary>
    protected override InternalSaveData CreateDefault()
    {
        var record = new InternalSaveData();
        record.SetDefaultPayedAmount(_defaultPayedAmount);
        return record;
    }

    [SaveRecord("SequentialOpeningUnitsSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private int _payedCount;

        [JsonInclude]
        private int _rvPayedCount;

        [JsonInclude]
        private int _payed;

        public int payedCount
        {
            get => _payedCount;
            set
            {
                // The value is stored as given, with no range check, and dispatched even when
                // unchanged.
                _payedCount = value;
                DispatchChange();
            }
        }

        public int rvPayedCount
        {
            get => _rvPayedCount;
            set
            {
                _rvPayedCount = value;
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

        /// <summary>Sets the opened count without saving; for the default record.</summary>
        public void SetDefaultPayedAmount(int value) => _payedCount = value;
    }
}
