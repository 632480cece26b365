using Engine.Tweening;
using QueltCore.Game.Views.UI.PopUps;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.PopUps;

/// <summary>The module's appear and disappear timing (from <see cref="IdleArcadeSettings"/>, read at each call) for any pop-up.</summary>
public static class PopUpExtensions
{
    public static Sequence AppearAnimation(this PopUpView popUp, Sequence? seq = null)
    {
        var s = IdleArcadeSettings.def;
        return popUp.AppearAnimation(s ? s!.popUpAppearDuration : 0.3f, s ? s!.popUpAppearEase : Ease.OutQuad, seq);
    }

    public static Sequence DisappearAnimation(this PopUpView popUp, Sequence? seq = null)
    {
        var s = IdleArcadeSettings.def;
        return popUp.DisappearAnimation(s ? s!.popUpDisappearDuration : 0.3f, s ? s!.popUpDisappearEase : Ease.InBack, seq);
    }
}
