using Engine.Tweening;

namespace QueltCore.Game.DataConfigs;

/// <summary>Timing of the scene transition overlay, in seconds.</summary>
public class TransitionOverlayDataConfig : DataConfig
{
    public float showDuration = 0.35f;
    public float hideDuration = 0.5f;
    public float showDelay;
    public float hideDelay = 0.35f;
    public Ease showEase = Ease.OutQuad;
    public Ease hideEase = Ease.OutQuad;
}
