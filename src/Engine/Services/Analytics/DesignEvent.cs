namespace Engine.Services.Analytics;

/// <summary>A named design event ("Scenario:Done"), with an optional value.</summary>
public sealed record DesignEvent(DateTimeOffset Time, string Name, float? Value) : AnalyticsEvent(Time)
{
    protected override IEnumerable<string> Fields() =>
        Value is { } value ? ["design", Name, Number(value)] : ["design", Name];
}
