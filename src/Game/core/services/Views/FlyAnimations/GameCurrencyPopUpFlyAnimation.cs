using System.Numerics;
using Engine.Tweening;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Views.UI.PopUps.GameCurrency.FlyAnimations;

/// <summary>
/// How one flying currency icon travels from a world point to a point of the canvas; looked up by <see cref="id"/>.
/// <see cref="Play"/> returns a sequence tagged with the pop-up and tied to its object, so a pop-up destroyed
/// mid-flight ends its flight and never completes. The steps inside carry this asset as id; killing by it stops only
/// top-level tweens, so a new flight never cuts short the icons already under way.
/// </summary>
public abstract class GameCurrencyPopUpFlyAnimation : DataConfig
{
    public string _id = "";

    public string id => _id;

    public Sequence Play(GameCurrencyFlyingPopUpView popUp, int index, Vector3 startWorldPos, Vector3 endCanvasWorldPos, Sequence? seq = null)
    {
        Tween.Kill(this);
        var s = seq ?? Tween.Sequence();
        s.SetId(popUp).SetLink(popUp.GameObject);
        PlayInternal(popUp, index, startWorldPos, endCanvasWorldPos, s);
        return s;
    }

    protected abstract void PlayInternal(GameCurrencyFlyingPopUpView popUp, int index, Vector3 startWorldPos, Vector3 endCanvasWorldPos, Sequence seq);
}
