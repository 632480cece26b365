namespace Engine.Services.Ads;

/// <summary>The player's tracking consent, as ad and analytics code asks for it.</summary>
public interface IConsentProvider
{
    bool IsAnalyticsTrackingEnabled { get; }

    bool IsAdvertisingTrackingEnabled { get; }
}
