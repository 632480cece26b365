using System.Text.Json.Serialization;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace GameCore.GameScene.Spine;

/// <summary>
/// The game's floor progress, saved under "GameData": the floor last entered, the highest floor index the player
/// may enter and the floor index chosen for the next level. Every assignment is written to storage at once and
/// announced through <c>onChange</c>, so a crash never loses a choice already made.
/// </summary>
public class GameSaveData : FileSavePropertyData<GameSaveData.InternalSaveData>
{
    public override string key => "GameData";

    [SaveRecord("GameSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private string _lastPlayedFloor = "";

        [JsonInclude]
        private int _maxPossiblePlayerFloor;

        [JsonInclude]
        private int _targetLvlIndex;

        /// <summary>Id of the floor last entered; empty before the first level.</summary>
        [JsonIgnore]
        public string lastPlayedFloor
        {
            get => _lastPlayedFloor;
            set
            {
                _lastPlayedFloor = value ?? "";
                DispatchChange();
            }
        }

        /// <summary>Index of the highest floor the player may enter.</summary>
        [JsonIgnore]
        public int maxPossiblePlayerFloor
        {
            get => _maxPossiblePlayerFloor;
            set
            {
                _maxPossiblePlayerFloor = value;
                DispatchChange();
            }
        }

        /// <summary>Index of the floor chosen for the next level.</summary>
        [JsonIgnore]
        public int targetLvlIndex
        {
            get => _targetLvlIndex;
            set
            {
                _targetLvlIndex = value;
                DispatchChange();
            }
        }
    }
}
