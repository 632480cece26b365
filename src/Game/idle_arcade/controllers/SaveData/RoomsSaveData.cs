using System.Text.Json.Serialization;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltSDK.Modules.IdleArcade.SaveData;

/// <summary>The ids of the active rooms, under "Rooms" in the default domain; bound once for the whole game.</summary>
public class RoomsSaveData : FileSavePropertyData<RoomsSaveData.InternalSaveData>
{
    public override string key => "Rooms";

    [SaveRecord("RoomsSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private List<string>? _active;

        public bool IsRoomActive(string id) => _active is not null && _active.Contains(id);

        /// <summary>Adds the id and saves; an id already active changes and saves nothing.</summary>
        public void SetRoomActive(string id)
        {
            _active ??= [];
            if (_active.Contains(id)) return;
            _active.Add(id);
            DispatchChange();
        }
    }
}
