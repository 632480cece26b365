using System.Globalization;

namespace Engine.Services.Analytics;

/// <summary>A level report: its status, the level type ("regular"), the level number and a free text (often empty).</summary>
public sealed record LevelEvent(DateTimeOffset Time, LevelStatus Status, string LevelType, int LevelNumber, string Text)
    : AnalyticsEvent(Time)
{
    protected override IEnumerable<string> Fields() =>
        ["level", Status.ToString().ToLowerInvariant(), LevelType, LevelNumber.ToString(CultureInfo.InvariantCulture), Text];
}
