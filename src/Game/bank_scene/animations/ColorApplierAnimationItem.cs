/*
 * Fades one renderer's colour through its applier: prepare writes the start colour, play adds a
 * delayed tween to the sequence it is handed, and complete writes the end colour directly; without
 * an applier all three do nothing.
 */
using Engine.Mathematics;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers.RendererPropertyAppliers;

namespace GameCore.GameScene.Components.Animations;

/// <summary>Tints a renderer from <see cref="_startColor"/> to <see cref="_endColor"/>; every play starts again from the start colour.</summary>
public class ColorApplierAnimationItem : AnimationItem
{
    public ColorRendererPropertyApplier? _applier;
    public Color _startColor = new(1f, 1f, 1f, 1f);
    public Color _endColor = new(0f, 0f, 0f, 1f);
    public float _duration = 0.5f;
    public float _startDelay;

    protected override bool prepareOnPlayStart => true;

    protected override void PrepareInternal()
    {
        if (_applier) _applier!.color = _startColor;
    }

    protected override void PlayInternal(Sequence seq)
    {
        // Only the end colour is passed here, so the fade relies on PrepareInternal having set the
        // start. Insert takes a time within the sequence: a delay of 0.2 with the default duration
        // ends at 0.7 s.
        if (_applier) seq.Insert(_startDelay, _applier!.DOColor(_endColor, _duration));
    }

    protected override void CompleteInternal()
    {
        // Same colour the tween ends on, so skipping the animation leaves the same look.
        if (_applier) _applier!.color = _endColor;
    }
}
