/*
 * Keeps two lists of level indexes in one saved record. The questions are answered from memory,
 * where a missing list means no index, and both setters go through AddOnce, which saves the record
 * only for a new index.
 */
using System.Text.Json.Serialization;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltCore.Game.SaveProperties.SaveData;

/// <summary>Bonus levels already offered and passed.</summary>
public class BonusLevelsSaveData : FileSavePropertyData<BonusLevelsSaveData.InternalSaveData>
{
    public override string key => "BonusLevels";

    [SaveRecord("BonusLevelsSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private List<int>? _promptedIndexes;

        [JsonInclude]
        private List<int>? _passedIndexes;

        public bool IsPrompted(int index) => _promptedIndexes?.Contains(index) ?? false;

        public void SetPrompted(int index) => AddOnce(ref _promptedIndexes, index);

        public bool IsPassed(int index) => _passedIndexes?.Contains(index) ?? false;

        public void SetPassed(int index) => AddOnce(ref _passedIndexes, index);

        /// <summary>
        /// The list comes by ref so that one created here ends up in the field and is saved.
        /// </summary>
        private void AddOnce(ref List<int>? list, int index)
        {
            list ??= [];
            // Setting index 3 twice keeps one 3 and writes once.
            if (list.Contains(index))
                return;
            list.Add(index);
            DispatchChange();
        }
    }
}
