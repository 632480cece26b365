namespace Engine.Services.Ads;

/// <summary>
/// Every request and outcome of the ad network, in order, for the cheat panel: the records themselves and
/// running counts of loads asked for and filled.
/// </summary>
public sealed class AdLog
{
    private readonly List<AdRecord> _records = new();

    public event Action<AdRecord>? Recorded;

    public IReadOnlyList<AdRecord> Records => _records;

    public int LoadsRequested { get; private set; }

    public int LoadsFilled { get; private set; }

    /// <summary>Filled loads over finished loads; 0 before any load has finished.</summary>
    public float ObservedFillRate
    {
        get
        {
            int finished = LoadsFilled + LoadsFailed;
            return finished == 0 ? 0f : LoadsFilled / (float)finished;
        }
    }

    public int LoadsFailed { get; private set; }

    public void Clear()
    {
        _records.Clear();
        LoadsRequested = LoadsFilled = LoadsFailed = 0;
    }

    internal void Add(AdRecord record)
    {
        _records.Add(record);
        switch (record.Kind)
        {
            case AdRecordKind.LoadRequested: LoadsRequested++; break;
            case AdRecordKind.Loaded: LoadsFilled++; break;
            case AdRecordKind.LoadFailed: LoadsFailed++; break;
        }
        Recorded?.Invoke(record);
    }
}
