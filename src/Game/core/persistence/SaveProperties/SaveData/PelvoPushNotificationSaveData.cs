/*
 * Keeps a date-time and a count in one saved record. Assigning either property changes the field
 * first and then saves and announces the whole record, so setting both writes twice.
 */
using System.Text.Json.Serialization;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace QueltCore.Game.SaveProperties.SaveData;

/// <summary>When the push notification was scheduled and how often.</summary>
public class PelvoPushNotificationSaveData : FileSavePropertyData<PelvoPushNotificationSaveData.InternalSaveData>
{
    public override string key => "PelvoPushNotification";

    [SaveRecord("PelvoPushNotificationSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private DateTime _scheduled = DateTime.MinValue;

        /// <summary>
        /// A fresh record already counts 1, not 0.
        /// </summary>
        [JsonInclude]
        private int _scheduleCount = 1;

        public DateTime scheduled
        {
            get => _scheduled;
            set
            {
                // No check for an equal value: assigning the same date-time again also writes and
                // dispatches.
                _scheduled = value;
                DispatchChange();
            }
        }

        public int scheduleCount
        {
            get => _scheduleCount;
            set
            {
                _scheduleCount = value;
                DispatchChange();
            }
        }
    }
}
