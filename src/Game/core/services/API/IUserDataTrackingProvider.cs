namespace QueltCore.Game.API;

/// <summary>The player's consent flags, as ads and analytics ask for them.</summary>
public interface IUserDataTrackingProvider
{
    bool IsAnalyticsTrackingEnabled();
    bool IsAdvertisingTrackingEnabled();
}
