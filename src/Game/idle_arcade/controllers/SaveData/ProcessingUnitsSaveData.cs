using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltSDK.Modules.IdleArcade.SaveData;

/// <summary>
/// Visitors and products held by each processing unit, by unit index, in the default domain. Offered for game code.
/// Writers fill the lists in index order: an index outside 0 to the current length is logged and ignored.
/// </summary>
public class ProcessingUnitsSaveData : FileSavePropertyData<ProcessingUnitsSaveData.InternalSaveData>
{
    public ProcessingUnitsSaveData(string key) => this.key = key;

    public override string key { get; }

    [SaveRecord("ProcessingUnitsSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private List<int>? _visitorsAmount;

        [JsonInclude]
        private List<int>? _productsAmount;

        public int GetVisitorsAmount(int index) => Get(_visitorsAmount, index);

        public int GetProductsAmount(int index) => Get(_productsAmount, index);

        public void SetVisitorsAmount(int index, int value) => Set(ref _visitorsAmount, index, value);

        public void SetProductsAmount(int index, int value) => Set(ref _productsAmount, index, value);

        private static int Get(List<int>? list, int index) =>
            list is null || index < 0 || index >= list.Count ? 0 : list[index];

        private void Set(ref List<int>? list, int index, int value)
        {
            list ??= [];
            if (index < 0 || index > list.Count)
            {
                Log.Error($"Index {index} is out of 0..{list.Count}: set amounts in index order.");
                return;
            }
            if (index == list.Count) list.Add(value);
            else list[index] = value;
            DispatchChange();
        }
    }
}
