using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.PopUps;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.PopUps;

/// <summary>Runs the processing pop-up (a fill over a time) and emoji pop-ups above world points.</summary>
public class IAPopUpRunController : CoreController
{
    [Inject] public PopUpsController popUpsController = null!;
    [Inject] public RoutineHost uep = null!;

    /// <summary>
    /// Fills a processing pop-up over <paramref name="time"/> seconds; when full it starts disappearing and
    /// <paramref name="onComplete"/> runs at once. Returns the fill so the caller can cancel it; none without a pop-up.
    /// </summary>
    public Tweener<float>? Processing(float time, Transform popUpPoint, Action? onComplete)
    {
        var popUp = popUpsController.SpawnUnderMenu<InteractPopUp>();
        if (popUp is null) return null;
        var settings = IdleArcadeSettings.def;
        popUp.SetIcon(settings ? settings!.processingIcon : null);
        popUp.AppearAnimation(null);
        popUp.fillAmount = 0f;
        popUp.worldSpaceConverter.followWorldObject = popUpPoint;
        return Tween.Virtual(0f, 1f, time, v => popUp.fillAmount = v).SetEase(Ease.Linear).SetLink(uep.GameObject)
            .OnComplete(() =>
            {
                popUp.DisappearAnimation(null);
                onComplete?.Invoke();
            });
    }

    public ImagePopUpView? Emoji(string id, Transform popUpPoint, float width, float height)
    {
        var popUp = popUpsController.SpawnUnderMenu<ImagePopUpView>();
        if (popUp is null) return null;
        var icons = EmojiIconsSettings.def;
        popUp.SetSprite(icons ? icons!.Get(id) : null);
        popUp.SetSize(width, height);
        popUp.AppearAnimation();
        popUp.worldSpaceConverter.followWorldObject = popUpPoint;
        return popUp;
    }
}
