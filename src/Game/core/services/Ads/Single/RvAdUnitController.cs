using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Levels;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Ads.Single;

/// <summary>
/// Rewarded videos: gates the runner's availability on the level (available once the current level reaches the
/// module's <c>startsFromLevel</c>) and holds the game paused while a video is on screen. Callers run videos
/// through the runner themselves. Without a runner it makes no calls.
/// </summary>
public class RvAdUnitController : AdUnitController
{
    private Func<bool>? _condition;

    [Inject(Optional = true)] public IAdsRVRunner? rvRunner { get; private set; }

    public override bool canRun => true;

    public RvAdGCSModule? settings => GameCoreNewSettings.def is { } s && s.IsRvAdModuleAdded() ? s.rvAd : null;

    public bool IsRewardedAllowedInLevel() => adsController.currLevel >= (settings?.startsFromLevel.value ?? -1);

    protected override void InitializeInternal()
    {
        if (rvRunner is null) return;
        _condition ??= IsRewardedAllowedInLevel;
        rvRunner.AddConditionOfAvailability(_condition);
        rvRunner.onOpen.On(RequestGamePause);
        rvRunner.onClose.On(RequestGameResume);
        rvRunner.onFail.On(RequestGameResume);
    }

    protected override void StartInternal(Level level) => rvRunner?.TryPreload();

    protected override void DisposeInternal()
    {
        if (rvRunner is null) return;
        if (_condition is not null) rvRunner.RemoveConditionOfAvailability(_condition);
        rvRunner.onOpen.Off(RequestGamePause);
        rvRunner.onClose.Off(RequestGameResume);
        rvRunner.onFail.Off(RequestGameResume);
    }
}
