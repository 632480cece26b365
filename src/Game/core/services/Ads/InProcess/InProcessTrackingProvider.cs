using Engine.Services.Ads;
using QueltCore.Game.API;

namespace QueltCore.Game.Controllers.Ads.InProcess;

/// <summary>The consent flags of the in-process network, as the ads layer asks for them.</summary>
public sealed class InProcessTrackingProvider(AdNetwork network) : IUserDataTrackingProvider
{
    public bool IsAnalyticsTrackingEnabled() => network.Consent.IsAnalyticsTrackingEnabled;

    public bool IsAdvertisingTrackingEnabled() => network.Consent.IsAdvertisingTrackingEnabled;
}
