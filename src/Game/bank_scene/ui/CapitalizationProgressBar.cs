using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace GameCore.GameScene.UI;

/// <summary>
/// The vault's segmented progress bar on the screen: one slider, one marker and one flash per vault stage (dome
/// variant). Stages before the current one show full with their marker on; the current slider shows the progress
/// within its milestone, and a full milestone below the last stage pulses its marker until the progress drops or the
/// stage changes. The scene sets the three lists, equally long, in stage order, while the bar's object is inactive (its
/// flashes are hidden as it wakes); the vault's fillment module drives
/// the bar. Tweens are tagged with the bar (slider), each flash, and the marker list, and end with the bar's object.
/// </summary>
public class CapitalizationProgressBar : Behaviour
{
    // The last stage has no next upgrade to point at, so its full marker does not pulse.
    private const int LastPulsedStageBelow = 2;

    public List<Slider> _sliders = [];
    public List<Graphic> _variantDots = [];
    public List<CanvasGroup> _highlights = [];
    public int _variant;
    public Slider? _currSlider;

    public int variant => _variant;

    protected override void Awake()
    {
        foreach (var highlight in _highlights)
        {
            highlight.Alpha = 0f;
            highlight.GameObject.SetActive(false);
        }
    }

    public void SetVaultVariant(int variant)
    {
        _variant = variant;
        foreach (var dot in _variantDots) dot.Enabled = false;
        for (var i = 0; i < _sliders.Count; i++) _sliders[i].Value = i < variant ? 1f : 0f;
        _currSlider = variant >= 0 && variant < _sliders.Count ? _sliders[variant] : null;
        for (var i = 0; i < variant && i < _variantDots.Count; i++) _variantDots[i].Enabled = true;
    }

    public void SetProgress(float value, bool animate)
    {
        Tween.Kill(this);
        foreach (var highlight in _highlights)
        {
            Tween.Kill(highlight);
            highlight.Alpha = 0f;
            highlight.GameObject.SetActive(false);
        }
        if (animate)
        {
            if (_currSlider) _currSlider!.TweenValue(value, 0.2f).SetId(this).SetLink(GameObject);
            if (_variant >= 0 && _variant < _highlights.Count)
            {
                var highlight = _highlights[_variant];
                highlight.GameObject.SetActive(true);
                highlight.TweenFade(1f, 0.1f).SetLoops(2, LoopType.Yoyo).SetId(highlight).SetLink(GameObject)
                    .OnComplete(() => highlight.GameObject.SetActive(false));
            }
        }
        else if (_currSlider) _currSlider!.Value = value;

        StopMarkerPulse();
        if (value >= 1f && _variant < LastPulsedStageBelow && _variant >= 0 && _variant < _variantDots.Count)
        {
            var marker = _variantDots[_variant].Transform;
            marker.LocalScale = System.Numerics.Vector3.One;
            marker.TweenScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetId(_variantDots).SetLink(marker.GameObject);
        }
    }

    /// <summary>True while the marker of a full milestone pulses.</summary>
    public bool isMarkerPulsing => Tween.IsTweening(_variantDots);

    private void StopMarkerPulse()
    {
        if (Tween.Kill(_variantDots) == 0) return;
        // A killed pulse would leave its marker enlarged.
        foreach (var dot in _variantDots) dot.Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
