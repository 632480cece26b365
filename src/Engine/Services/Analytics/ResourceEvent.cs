namespace Engine.Services.Analytics;

/// <summary>A currency earned or spent. Texts are kept exactly as the game passed them.</summary>
public sealed record ResourceEvent(DateTimeOffset Time, ResourceFlow Flow, string Currency, float Amount, string ResourceType, string ResourceId)
    : AnalyticsEvent(Time)
{
    protected override IEnumerable<string> Fields() =>
        ["resource", Flow == ResourceFlow.Earn ? "earn" : "spend", Currency, Number(Amount), ResourceType, ResourceId];
}
