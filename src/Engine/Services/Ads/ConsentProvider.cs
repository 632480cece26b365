namespace Engine.Services.Ads;

/// <summary>
/// Consent held as two flags. Both start true: with no consent step, tracking counts as allowed, which is what
/// a game without a provider assumes too. A build that shows a consent dialog must set the flags from the
/// player's answer before ads or analytics start.
/// </summary>
public sealed class ConsentProvider : IConsentProvider
{
    public bool IsAnalyticsTrackingEnabled { get; set; } = true;

    public bool IsAdvertisingTrackingEnabled { get; set; } = true;

    /// <summary>True when both kinds of tracking are enabled.</summary>
    public bool IsTrackingAllowed => IsAnalyticsTrackingEnabled && IsAdvertisingTrackingEnabled;
}
