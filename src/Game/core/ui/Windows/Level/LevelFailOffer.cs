using Engine.Tweening;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Models;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Views.UI.Windows.Level;

/// <summary>The rules the fail windows share: when a video is on offer, how one runs, and when a tap may continue.</summary>
public static class LevelFailOffer
{
    public static string LevelFailPlacement => GameCoreNewSettings.def?.rvAd?.placementNames.levelFail ?? "";

    public static string RevivePlacement => GameCoreNewSettings.def?.rvAd?.placementNames.revive ?? "";

    public static float NoThanksDelay => GameCoreNewSettings.def?.rvAd?.delayForNoThanksButtonAppear.value ?? 0f;

    /// <summary>
    /// A runner that has a video, a bonus model that says this is no bonus level, and (when a revive controller is
    /// given) a revive that was not denied.
    /// </summary>
    public static bool IsRvAvailable(IAdsRVRunner? runner, BonusLevelsModel? bonus, ReviveController? revive) =>
        runner is not null && runner.IsAvailable() && bonus is not null && !bonus.isCurrLevelBonus
        && (revive is null || !revive.denyRevive);

    /// <summary>Runs a video at <paramref name="placement"/>; <paramref name="onEarn"/> runs once it closes paid out.</summary>
    public static void Run(IAdsRVRunner? runner, string placement, Action onEarn)
    {
        var result = runner?.TryRun(placement);
        if (result is null) return;
        result.onClose.Once(() =>
        {
            if (result.isEarn) onEarn();
        });
    }

    /// <summary>After the no-thanks delay (real time, bound to the window) a tap on the window continues.</summary>
    public static void AllowClickAfterNoThanksDelay(LevelEndWindow window) =>
        Tween.DelayedCall(NoThanksDelay, () => window.allowOnClick = true, unscaled: true).SetId(window).SetLink(window.GameObject);
}
