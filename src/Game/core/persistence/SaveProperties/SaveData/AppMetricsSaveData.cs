using System.Text.Json.Serialization;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.SaveProperties.SaveData;

/// <summary>Sessions, their start times and play times, in the domain "App".</summary>
public class AppMetricsSaveData : FileSavePropertyData<AppMetricsSaveData.InternalSaveData>
{
    public const string Domain = "App";

    public AppMetricsSaveData() => domain = Domain;

    public override string key => "AppMetrics";

    /// <summary>
    /// One entry per session, in session order. Storing for a session beyond the end of a list pads the gap
    /// (0 for play times, the minimum date-time for start times) so every index stays its session.
    /// </summary>
    [SaveRecord("AppMetricsSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private List<int>? _playtimes;

        [JsonInclude]
        private int _session = -1;

        private bool _isIncrementedInThisRun;

        [JsonInclude]
        private List<DateTime>? _runDateTimes;

        /// <summary>The current session, counted from 0; the first call of a run advances it and writes the record.</summary>
        public int GetSessionCount()
        {
            if (!_isIncrementedInThisRun)
            {
                _isIncrementedInThisRun = true;
                _session++;
                DispatchChange();
            }
            return _session;
        }

        internal void SetPlaytimeForThisSession(int value) => SetPlaytime(GetSessionCount(), value);

        internal void SetPlaytime(int sessionCount, int value)
        {
            _playtimes ??= [];
            PutAt(_playtimes, sessionCount, value, 0);
            DispatchChange();
        }

        /// <summary>Sum of the play times; without the last (current) session unless <paramref name="sumLast"/>.</summary>
        public int GetTotalPlaytime(bool sumLast)
        {
            if (_playtimes is null)
                return 0;
            var count = sumLast ? _playtimes.Count : _playtimes.Count - 1;
            var total = 0;
            for (var i = 0; i < count; i++)
                total += _playtimes[i];
            return total;
        }

        public DateTime GetFirstRunDateTime() => _runDateTimes.IsNullOrEmpty() ? DateTime.MinValue : _runDateTimes![0];

        public DateTime GetPrevRunDateTime()
        {
            if (_runDateTimes.IsNullOrEmpty())
                return DateTime.MinValue;
            return _runDateTimes!.Count == 1 ? _runDateTimes[0] : _runDateTimes[^2];
        }

        public DateTime GetLastRunDateTime() => _runDateTimes.IsNullOrEmpty() ? DateTime.MinValue : _runDateTimes![^1];

        internal void SetRunDateTimeForThisSession(DateTime value) => SetRunDateTime(GetSessionCount(), value);

        internal void SetRunDateTime(int sessionCount, DateTime value)
        {
            _runDateTimes ??= [];
            PutAt(_runDateTimes, sessionCount, value, DateTime.MinValue);
            DispatchChange();
        }

        private static void PutAt<T>(List<T> list, int index, T value, T gap)
        {
            while (list.Count < index)
                list.Add(gap);
            list.Set(index, value);
        }
    }
}
