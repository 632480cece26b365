/*
 * Runs a spinner on two endless tweens: one turns the image, the other is a sequence that fills
 * and empties it. Enabling the component calls Play and disabling it calls Stop. Both tweens carry
 * this component as their id, so one kill by id ends them together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

/// <summary>
/// A loading spinner: the image turns endlessly while its radial fill grows and shrinks, flipping direction
/// after each, all in real time. Runs while enabled.
/// </summary>
public sealed class LoadingCircleAnimation : Behaviour
{
    public Image? _imgCircle;
    public float _rotatingDuration = 1f;
    public Ease _rotatingEase = Ease.Linear;
    public float _fillingDuration = 1f;
    public Ease _fillingEase = Ease.OutQuad;

    protected override void OnEnable() => Play();

    protected override void OnDisable() => Stop();

    public void Play()
    {
        // Without this kill, a second Play would stack another rotation and fill on those already
        // running.
        Tween.Kill(this);
        if (!_imgCircle) return;
        var image = _imgCircle!;
        image.Transform.TweenLocalRotate(new Vector3(0f, 0f, -360f), _rotatingDuration, RotateMode.LocalAxisAdd)
            .SetEase(_rotatingEase).SetLoops(-1, LoopType.Incremental).SetUpdate(true).SetId(this).SetLink(GameObject);
        // Start from empty and clockwise, because a killed run can leave the fill part way and the
        // direction flipped. The two flips per loop cancel out, so each restart begins clockwise
        // again.
        image.FillAmount = 0f;
        image.FillClockwise = true;
        Tween.Sequence().SetUpdate(true).SetLink(GameObject).SetId(this).SetLoops(-1, LoopType.Restart)
            .Append(Fill(image, 1f))
            .AppendCallback(() => image.FillClockwise = !image.FillClockwise)
            .Append(Fill(image, 0f))
            .AppendCallback(() => image.FillClockwise = !image.FillClockwise);
    }

    public void Stop() => Tween.Kill(this);

    private Tweener<float> Fill(Image image, float amount) =>
        Tween.To(image, static i => ((Image)i).FillAmount, static (i, v) => ((Image)i).FillAmount = v, amount, _fillingDuration)
            .SetEase(_fillingEase).SetUpdate(true).SetLink(GameObject).SetId(this);
}
