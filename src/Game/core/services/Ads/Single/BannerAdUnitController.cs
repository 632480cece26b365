using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Controllers.Ads.Single;

/// <summary>The banner: requested at initialisation once the saved level reaches <c>startsFromLevel</c>; taken down for good at disposal.</summary>
public class BannerAdUnitController : AdUnitController
{
    [Inject(Optional = true)] public IAdsBannerRunner? runner { get; private set; }

    public override bool canRun => true;

    protected override void InitializeInternal()
    {
        var settings = GameCoreNewSettings.def is { } s && s.IsBannerAdModuleAdded() ? s.bannerAd : null;
        int startsFrom = settings?.startsFromLevel.value ?? -1;
        if (runner is not null && adsController.savedLevelNum + 1 >= startsFrom) runner.Request();
    }

    protected override void DisposeInternal()
    {
        if (runner is null) return;
        runner.Hide();
        runner.Destroy();
    }
}
