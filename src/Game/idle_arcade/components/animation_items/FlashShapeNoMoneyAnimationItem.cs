using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>
/// Flashes its shape towards the alert colour <see cref="_loops"/> times and back, ending in the colour the shape
/// had when the item started, then stops. A new play restarts the flash.
/// </summary>
public class FlashShapeNoMoneyAnimationItem : NoMoneyAnimationItem
{
    public ShapeRenderer? _shapeRenderer;
    public Color _alertColor = Color.Red;
    public float _durationPerFlash = 0.1f;
    public int _loops = 3;
    public Color _originColor;

    protected override bool resetByPlay => true;
    protected override bool stopOnComplete => true;

    protected override void Start()
    {
        if (_shapeRenderer) _originColor = _shapeRenderer!.Color;
    }

    protected override void PlayInternal(Sequence seq)
    {
        if (!_shapeRenderer) return;
        var shape = _shapeRenderer!;
        shape.Color = _originColor;
        seq.Append(Tween.Virtual(0f, 1f, _durationPerFlash * 0.5f, v => shape.Color = Color.Lerp(_originColor, _alertColor, v))
            .SetEase(Ease.Linear).SetLoops(2 * _loops, LoopType.Yoyo));
    }
}
